namespace Fairlead.Host;

/// <summary>
/// Where the window, or a test, reports what the user does. It takes effect at the start of the next frame.
/// Positions are screen points of the <see cref="Display"/>.
/// </summary>
public static class InputFeed
{
    private static FingerTrack MouseTrack => Fingers.Tracks[Fingers.MouseId];

    public static void MouseMove(Vector2 position)
    {
        Mouse.LatestPosition = position;
        Mouse.IsOverWindow = true;
        MouseTrack.Move(position);
    }

    /// <summary>The left button went down.</summary>
    public static void MouseDown(Vector2 position)
    {
        MouseMove(position);
        MouseTrack.Press(position);
    }

    public static void MouseUp(Vector2 position)
    {
        MouseMove(position);
        MouseTrack.Release();
    }

    public static void MouseWheel(float notches) => Mouse.PendingWheel += notches;

    public static void MouseLeave() => Mouse.IsOverWindow = false;

    public static void FingerDown(long deviceId, Vector2 position)
    {
        if ((TrackOf(deviceId) ?? Array.Find(Fingers.Tracks, track => track != MouseTrack && !track.IsDown)) is { } free)
        {
            free.DeviceId = deviceId;
            free.Press(position);
        }
    }

    public static void FingerMove(long deviceId, Vector2 position) => TrackOf(deviceId)?.Move(position);

    public static void FingerUp(long deviceId, Vector2 position)
    {
        FingerMove(deviceId, position);
        TrackOf(deviceId)?.Release();
    }

    /// <summary>A key went down, or repeats while it is held.</summary>
    public static void KeyDown(Key key) => Keyboard.Press(key);

    public static void KeyUp(Key key) => Keyboard.Release(key);

    public static void Text(string text) => Keyboard.Type(text);

    /// <summary>The window will hear of no releases now, so everything that is held is let go.</summary>
    public static void LoseFocus()
    {
        Keyboard.ReleaseAll();
        foreach (var track in Fingers.Tracks)
        {
            track.Release();
        }
    }

    internal static void BeginFrame()
    {
        Fingers.BeginFrame();
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
    }

    private static FingerTrack? TrackOf(long deviceId)
    {
        foreach (var track in Fingers.Tracks)
        {
            if (track != MouseTrack && track.IsDown && track.DeviceId == deviceId)
            {
                return track;
            }
        }

        return null;
    }
}
