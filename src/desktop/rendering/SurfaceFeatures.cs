namespace Fairlead.Desktop;

/// <summary>What a surface's shader must do. Each combination in use is compiled apart, so that no pixel pays for more.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Shadowed = 2,
    Glossy = 4,
    Lamps = 8,
    Textured = 16,
    Grain = 32,
    Splat = 64,
    Blended = 128,
    Cutout = 256,
    Backlit = 512,
    Wire = 1024,
    Dissolving = 2048,

    /// <summary>A lit picture whose half-transparent texels are panes, which the material's light shines through.</summary>
    Windows = 4096,

    /// <summary>Lays the fog over the picture on an opaque surface as it is drawn, instead of in a pass of its own afterwards.</summary>
    /// <remarks>Only the painter adds it, so it stays out of the draw list's sort keys, which have room for the features below.</remarks>
    PictureFog = 8192,
}
