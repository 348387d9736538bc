namespace Fairlead.Host;

/// <summary>The shape of a light's reach.</summary>
public enum LightKind
{
    /// <summary>A lamp that shines all round, up to its range.</summary>
    Point,

    /// <summary>The sun or the moon, shining along its object's forward axis.</summary>
    Directional,
}
