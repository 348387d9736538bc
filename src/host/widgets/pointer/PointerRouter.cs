/*
 * Runs once per frame over the fingers, passing each to the track with its id, then lets the mouse
 * hover and scroll. Targets that are destroyed come back through Forget, so that no track keeps
 * them pressed.
 */
namespace Fairlead.Host;

/// <summary>Delivers each frame's fingers, the hovering mouse and its wheel to the widgets.</summary>
internal static class PointerRouter
{
    private static readonly PointerTrack[] Tracks = [.. Enumerable.Range(0, Fingers.MaxCount).Select(id => new PointerTrack(id))];

    public static void Route()
    {
        var isMouseDown = false;
        foreach (var finger in Fingers.All)
        {
            isMouseDown |= finger.Id == Fingers.MouseId;
            Tracks[finger.Id].Follow(finger);
        }

        var hovered = Mouse.IsOverWindow ? Widgets.At(Mouse.LatestPosition) : null;
        // A pressed mouse has already hovered in Follow; a second call would wipe out its Delta.
        if (!isMouseDown)
        {
            Tracks[Fingers.MouseId].Hover(hovered, Mouse.LatestPosition);
        }

        if (Mouse.Wheel != 0f && hovered.Exists() && hovered.GetAbove<ScrollView>() is { IsUsable: true } view)
        {
            view.TurnWheel(Mouse.Wheel);
            // Zero marks the wheel as used.
            Mouse.Wheel = 0f;
        }
    }

    public static void Forget(PointerTarget target)
    {
        foreach (var track in Tracks)
        {
            track.Forget(target);
        }
    }
}
