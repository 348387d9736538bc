namespace Fairlead.Game;

/// <summary>The spring and the collider of a <see cref="FixedRopeTowingV2"/>.</summary>
public sealed class RopeSettings_Fixed : Asset
{
    public string RemoteConfigPrefix = "rope-fixed.";
    public Surface? RopeMaterial;
    public float SpringForce = 500f;
    public float SpringDamper = 50f;
    public float Tolerance = 1f;
    public float MassScale = 10f;

    /// <summary>The spring sets in at this many times the line's length.</summary>
    public float LengthMultiplicator = 1.2f;

    /// <summary>The collider's thickness, and also its length as a share of the line's.</summary>
    public float ColliderSize = 0.6f;

    /// <summary>The collider's shift towards end A, as a share of the line's length.</summary>
    public float ColliderOffset = -0.1f;

    /// <summary>Seconds.</summary>
    public float ColliderUpdateInterval = 0.3f;

    /// <summary>Lets the remote configuration replace the values from now on.</summary>
    public RopeSettings_Fixed Registered()
    {
        RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);
        return this;
    }
}
