namespace Fairlead.Game;

/// <summary>
/// For developers: keeps a player's line between two objects while it is enabled, and changes its length when a switch is set.
/// </summary>
public sealed class RopeLaboratory : Component
{
    public required SceneObject GobA;
    public required SceneObject GobB;

    /// <summary>Throws the line instead of tying it at once.</summary>
    public bool UseDraggingHandle = true;

    /// <summary>Internal units.</summary>
    public float DesiredLength;

    public float AdaptTowForce;
    public bool Add1AtA;
    public bool Remove1AtA;
    public bool Add1AtB;
    public bool Remove1AtB;

    public Rope? myRope { get; private set; }

    protected override void OnEnable() =>
        myRope = Rope.Create(GobA, GobB, Rope.Owner.Player, desiredLength: DesiredLength, restoreMode: !UseDraggingHandle);

    protected override void OnDisable()
    {
        if (myRope is { IsLive: true })
        {
            myRope.UnmountAndDestroy();
        }
    }

    protected override void OnFrame()
    {
        if (!myRope.Exists())
        {
            return;
        }

        if (Add1AtA || Remove1AtA)
        {
            myRope.AdaptLengthMeterAtA(Add1AtA ? 1f : -1f, Add1AtA ? 0f : AdaptTowForce);
        }

        if (Add1AtB || Remove1AtB)
        {
            myRope.AdaptLengthMeterAtB(Add1AtB ? 1f : -1f, Add1AtB ? 0f : AdaptTowForce);
        }

        Add1AtA = Remove1AtA = Add1AtB = Remove1AtB = false;
    }
}
