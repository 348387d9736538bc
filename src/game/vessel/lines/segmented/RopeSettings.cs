namespace Fairlead.Game;

/// <summary>How a <see cref="SegmentedRopeV3"/> hangs, pulls and breaks. Lengths are world units.</summary>
public sealed class RopeSettings : Asset
{
    public string RemoteConfigPrefix = "";

    /// <summary>A particle: a body with a small collider.</summary>
    public required Template SegmentObject;

    /// <summary>Shown where the line is being hauled in.</summary>
    public required Template TowFunnelObject;

    /// <summary>The most particles that a new line has; paying out can add more.</summary>
    public int MaxNumberOfSegments = 60;

    public float LengthPerSegement = 0.25f;
    public float SegmentMass = 0.1f;
    public float SegmentMaxVelocity = 4f;

    /// <summary>How many particles at each end are weightless and report no contacts.</summary>
    public int InnerSegments = 2;

    /// <summary>The upward acceleration under water, where there is no gravity; negative for a chain.</summary>
    public float FloatForce = 9f;

    /// <summary>How fast gravity fades as the line stretches, which lets a loaded line run straight.</summary>
    public float GravityShrinkFactor = 20f;

    public float DragAir = 1f;
    public float DragWater = 3f;

    /// <summary>Velocity change per unit of stretch in each step. Above 50 the chain shakes itself apart.</summary>
    public float SpringForce = 50f;

    public float SpringDistanceThreshold = 0.0005f;
    public float SpringDistanceMax = 0.1f;

    /// <summary>The pull towards the midpoint of a particle's neighbours, which stiffens the line.</summary>
    public float SpringForceSideward;

    /// <summary>Below 1, smooths the springs over time.</summary>
    public float LerpForce = 1f;

    /// <summary>Scales the pull on the end bodies of a line that is made fast.</summary>
    public float TowForce = 70000f;

    /// <summary>Takes the place of <see cref="TowForce"/> while the thrown end flies.</summary>
    public float ConnectDragForce = 10000f;

    public float TowDistanceThreshold = 0.001f;

    /// <summary>The share of its pull that the line keeps while it contracts, so that it does not catapult the boat.</summary>
    public float TowForceFactorWhenApproach = 0.05f;

    public float GetTensionForceFactor = 0.001f;
    public float ForceOverload = 20000f;
    public float ForceBreak = 40000f;

    /// <summary>Seconds for which a haul goes on without gaining anything.</summary>
    public float AdaptTowingTimeout = 5f;

    /// <summary>Seconds per particle of a change of length.</summary>
    public float AdaptSpeed = 0.1f;

    /// <summary>The speed limit of end A's body while it is pulled; 0 for none.</summary>
    public float MaxVelocityBodyA;

    public float MaxVelocityBodyB;

    /// <summary>Whether the line pulls from where it leaves end A's body instead of from its first particle.</summary>
    public bool UseTouchingSegmentOnA = true;

    public bool UseTouchingSegmentOnB = true;

    /// <summary>Lets the remote configuration replace the values from now on.</summary>
    public RopeSettings Registered()
    {
        RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);
        return this;
    }
}
