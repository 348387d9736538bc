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

    /// <summary>
    /// Adds the places in <see cref="Views"/> whose view may have changed in its box, layer, mesh or materials since the last call, or
    /// is new in its place, and forgets them. A view at any other place is as it was then.
    /// </summary>
    public static void TakeChangedPlaces(List<int> places)
    {
        foreach (var view in NotedViews)
        {
            view.ClearNote();
            if (view.PlaceIfLive is >= 0 and var place)
            {
                places.Add(place);
            }
        }

        NotedViews.Clear();
    }

    public static ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(LiveLights);

    public static ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(LiveCameras);

    internal static List<View> LiveViews { get; } = [];

    /// <summary>Views that may have changed since the renderer last took them, each once; some may have left since.</summary>
    internal static List<View> NotedViews { get; } = [];

    internal static List<Light> LiveLights { get; } = [];

    internal static List<Camera> LiveCameras { get; } = [];
}
