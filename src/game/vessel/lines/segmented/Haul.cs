namespace Fairlead.Game;

/// <summary>A hand that has taken a line off its mount and pulls it straight up with a steady force.</summary>
internal sealed class Haul
{
    private const float HandMass = 100f;
    private const float HandDrag = 10f;

    private readonly Body _hand;
    private readonly SceneObject? _home;
    private readonly SceneObject _funnel;
    private readonly SteadyForce _lift;

    public Haul(Body hand, SceneObject mount, bool isAtA, Template funnel, float force)
    {
        (_hand, _home, Mount, IsAtA) = (hand, hand.SceneObject.Parent, mount, isAtA);
        _funnel = funnel.Spawn(mount.Position, Quaternion.Identity, mount);
        hand.SceneObject.SetParent(_funnel);
        hand.SceneObject.Position = mount.Position;
        (hand.Mass, hand.Drag, hand.Velocity, hand.Frozen) = (HandMass, HandDrag, Vector3.Zero, Freedom.All & ~Freedom.PositionY);
        _lift = hand.SceneObject.Add(new SteadyForce { Force = Vector3.Up * force });
    }

    public SceneObject Mount { get; }

    public bool IsAtA { get; }

    /// <summary>The greatest distance that the hand was seen to reach.</summary>
    public float Gain { get; set; }

    public bool IsRising => _hand.Velocity.Y > 0f;

    /// <summary>From the mount; a hand that the line has dragged below it has gained nothing.</summary>
    public float Distance => MathF.Max(_hand.SceneObject.Position.Y - Mount.Position.Y, 0f);

    /// <summary>Keeps the hand above a mount that moves.</summary>
    public void FollowMount() => _hand.SceneObject.Position = Mount.Position with { Y = _hand.SceneObject.Position.Y };

    public void Finish()
    {
        _hand.SceneObject.RemoveNow(_lift);
        _hand.SceneObject.SetParent(_home.Exists() ? _home : null);
        Abandon();
    }

    /// <summary>Clears up after a line that is being destroyed.</summary>
    public void Abandon() => _funnel.Destroy();
}
