namespace Fairlead.Host;

/// <summary>
/// Fog that a camera draws over its picture, from the distance of each pixel. The sky's global shader parameters give its colour and
/// its depth. With either material missing the picture stays as it is.
/// </summary>
public sealed class FogEffect
{
    /// <summary>Draws the fog alone, into the picture that blended surfaces take their fog from.</summary>
    public Material? BaseMaterial { get; set; }

    /// <summary>Draws the fog over the picture.</summary>
    public Material? ScatteringMaterial { get; set; }

    /// <summary>Whether blended surfaces, which have no depth of their own in the picture, take their fog from the fog picture.</summary>
    public bool ApplyToTransparent { get; set; } = true;

    public bool IsComplete => BaseMaterial is not null && ScatteringMaterial is not null;
}
