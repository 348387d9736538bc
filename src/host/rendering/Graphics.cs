using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>Everything that is there to be drawn, and the renderer that draws it, if the game has one.</summary>
public static class Graphics
{
    /// <summary>Null when the game runs with no window.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Multiplies the quality level's render scale.</summary>
    public static float BufferScale { get; set; } = 1f;

    public static ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(LiveViews);

    public static ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(LiveLights);

    public static ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(LiveCameras);

    internal static List<View> LiveViews { get; } = [];

    internal static List<Light> LiveLights { get; } = [];

    internal static List<Camera> LiveCameras { get; } = [];
}
