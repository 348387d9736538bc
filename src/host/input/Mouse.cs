namespace Fairlead.Host;

/// <summary>The pointer and its wheel. Its left button is reported by <see cref="Fingers"/>.</summary>
public static class Mouse
{
    /// <summary>The screen point of the first finger that is down, else of the mouse.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the user. It is 0 when a widget has scrolled with them.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsOverWindow { get; internal set; }

    internal static Vector2 LatestPosition { get; set; }

    internal static float PendingWheel { get; set; }

    internal static void BeginFrame()
    {
        Position = Fingers.All.IsEmpty ? LatestPosition : Fingers.All[0].Position;
        (Wheel, PendingWheel) = (PendingWheel, 0f);
    }
}
