/*
 * Keeps a table of presets and an index into it, which is clamped on assignment so that looking up
 * the current preset stays in range.
 */
namespace Fairlead.Host;

/// <summary>The quality levels, from the fastest up, and the one in use.</summary>
public static class Quality
{
    public const int DefaultLevel = 2;

    /// <summary>
    /// An entry's position is its level number, so reordering changes what DefaultLevel picks, here
    /// Balanced. Omitted values keep QualityLevel's defaults: Fastest gets no shadows.
    /// </summary>
    public static ImmutableArray<QualityLevel> Levels { get; } =
    [
        new() { Name = "Fastest", SmoothsEdges = false, FogsPicture = false, Detail = 0.5f },
        new() { Name = "Fast", ShadowResolution = 1024, ShadowDistance = 90f, Lamps = 2, Detail = 0.75f },
        new() { Name = "Balanced", Samples = 4, ShadowResolution = 1024, ShadowDistance = 130f, Lamps = 4 },
        new() { Name = "Fine", Samples = 4, SoftwareSamples = 4, ShadowResolution = 2048, ShadowDistance = 260f, Lamps = 8, Detail = 1.8f },
        new() { Name = "Finest", Samples = 8, SoftwareSamples = 4, ShadowResolution = 4096, ShadowDistance = 420f, Lamps = 8, Detail = 3f },
    ];

    /// <summary>
    /// With five levels, 7 is stored as 4 and -1 as 0.
    /// </summary>
    public static int Level { get; set => field = Maths.Clamp(value, 0, Levels.Length - 1); } = DefaultLevel;

    public static QualityLevel Current => Levels[Level];
}
