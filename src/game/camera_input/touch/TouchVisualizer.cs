/*
 * Polls the fingers each frame and keeps one marker per finger id in a dictionary: a press pops up
 * a copy of the template, moves shift it, and the end of the touch shrinks and destroys it.
 */
namespace Fairlead.Game;

/// <summary>Draws a marker under every finger, also while the touch broadcast is suspended.</summary>
public sealed class TouchVisualizer : Component
{
    private const float GrowSeconds = 0.02f;
    private const float SettleSeconds = 0.05f;
    private const float ShrinkSeconds = 0.3f;
    /// <summary>
    /// Must stay longer than the shrinking, or the marker would vanish before reaching zero size.
    /// </summary>
    private const float RemovalSeconds = 0.5f;
    private const float Overshoot = 1.1f;

    public SceneObject FingerTemplate = null!;

    private readonly Dictionary<int, SceneObject> _markers = [];

    protected override void OnFrame()
    {
        foreach (var finger in Fingers.All)
        {
            switch (finger.Phase)
            {
                case FingerPhase.Began:
                    // A marker still stored under this id would be overwritten below and stay on
                    // screen, as nothing else refers to it.
                    Remove(finger.Id);
                    _markers[finger.Id] = PopUp(finger.Position);
                    break;
                case FingerPhase.Moved:
                    _markers.GetValueOrDefault(finger.Id)?.Position = new Vector3(finger.Position, 0f);
                    break;
                case FingerPhase.Ended:
                    Remove(finger.Id);
                    break;
            }
        }
    }

    private static void Scale(SceneObject marker, Vector3 from, Vector3 to, float seconds, TimedAnimation.DoneCallback? done = null) =>
        TimedAnimation.Start(marker, seconds, progress => marker.LocalScale = Vector3.Lerp(from, to, progress), done);

    private SceneObject PopUp(Vector2 screenPoint)
    {
        var marker = FingerTemplate.Copy(SceneObject);
        marker.Active = true;
        marker.Position = new Vector3(screenPoint, 0f);
        // Read before the animation starts from zero, since this is the size to settle at: 1 grows
        // to 1.1 in 0.02 s, then returns to 1 in 0.05 s.
        var size = marker.LocalScale;
        Scale(marker, Vector3.Zero, size * Overshoot, GrowSeconds, () => Scale(marker, size * Overshoot, size, SettleSeconds));
        return marker;
    }

    private void Remove(int fingerId)
    {
        // The entry goes at once, so a new press with this id gets its own marker while the old
        // one shrinks.
        if (_markers.Remove(fingerId, out var marker))
        {
            Scale(marker, marker.LocalScale, Vector3.Zero, ShrinkSeconds);
            marker.Destroy(RemovalSeconds);
        }
    }
}
