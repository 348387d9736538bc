namespace Fairlead.Game;

/// <summary>A turning propeller for each engine, as seen from astern going ahead, which tells to which side it walks the stern.</summary>
public sealed class UIPropellers : Component
{
    private const float NoticeableWalk = 1f;

    public SceneObject[] Propellers = [];

    /// <summary>Degrees per second.</summary>
    public float rotationStep = 60f;

    private BoatFloat? _boat;

    protected override void OnCreate() => BoatFloat.onNotification += OnBoat;

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoat;

    // Reading the boat afresh is cheaper than following the two settings that change its prop walk.
    protected override void OnFrame()
    {
        var walks = _boat.Exists() && _boat.PropWalkForce > NoticeableWalk ? _boat.propwalkForward : [];
        for (var i = 0; i < Propellers.Length; i++)
        {
            Propellers[i].Active = i < walks.Length;
            if (i < walks.Length)
            {
                Turn(Propellers[i], hand: Maths.Sign(walks[i]));
            }
        }
    }

    private void Turn(SceneObject icon, float hand)
    {
        icon.LocalScale = new Vector3(hand, 1f, 1f);
        icon.LocalEuler = new Vector3(0f, 0f, -hand * rotationStep * Clock.RealTime % 360f);
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _boat = boat;
        }
    }
}
