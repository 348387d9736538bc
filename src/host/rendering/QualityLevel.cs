namespace Fairlead.Host;

/// <summary>One trade between looks and speed.</summary>
public sealed class QualityLevel
{
    /// <summary>The 3D picture's resolution as a share of the window's. Widgets are always sharp.</summary>
    public float RenderScale = 1f;

    /// <summary>Samples a pixel; 1 for no multisampling.</summary>
    public int Samples = 1;

    /// <summary>The same with no graphics card, where multisampling more than doubles the cost of a frame.</summary>
    public int SoftwareSamples = 1;

    /// <summary>Blurs jagged edges when there is no multisampling.</summary>
    public bool SmoothsEdges = true;

    /// <summary>
    /// Lays the haze over the whole picture from its depth; without it each surface mixes its haze in as it draws, and the picture
    /// can go straight to the window.
    /// </summary>
    public bool FogsPicture = true;

    /// <summary>Texels along each side of a shadow map; 0 for no shadows.</summary>
    public int ShadowResolution;

    /// <summary>World units from the camera.</summary>
    public float ShadowDistance;

    /// <summary>How many of the nearest lamps light their surroundings.</summary>
    public int Lamps;

    /// <summary>Stretches the distances at which coarser meshes take over and small things vanish.</summary>
    public float Detail = 1f;

    public required string Name { get; init; }
}
