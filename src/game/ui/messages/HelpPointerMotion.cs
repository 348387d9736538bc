namespace Fairlead.Game;

/// <summary>
/// Flies the help pointer to what a help text speaks of, and lets its first child bob back from there now and then. The pointer comes
/// from the middle of the screen and stops at the widget's edge, so that it never covers the widget's own label, nor touches it.
/// </summary>
internal static class HelpPointerMotion
{
    private const float StepSeconds = 0.05f;
    private const float ShareOfWayPerStep = 0.25f;
    private const float ArrivedPixelsSquared = 2f;
    private const float RightwardDegrees = 50f;
    private const float LeftwardDegrees = 130f;
    private const float WiggleUnits = 15f;
    private const float WiggleDecay = 0.95f;
    private const float WiggleRadiansPerStep = 0.8f;
    private const float RestSeconds = 5f;

    /// <summary>How far short of a point the tip stops, in screen units: clear of the mark at the middle of a lever.</summary>
    private const float PointClearance = 8f;

    public static IEnumerator<Wait> PointTo(SceneObject pointer, SceneObject target, Vector3 origin)
    {
        var tip = pointer.Children[0];
        pointer.Active = true;
        tip.LocalPosition = Vector3.Zero;
        var degrees = DegreesTowards(target, origin, pointer.Parent?.Get<WidgetRect>()?.ScreenArea.Center.Y ?? origin.Y);
        var rotation = Quaternion.FromEuler(0f, 0f, degrees);
        using var wiggle = Wiggle().GetEnumerator();
        var hasArrived = false;
        while (true)
        {
            // It keeps going after its target once there, so that it follows the widget when a resized window lays the screen out anew.
            if (target.Exists())
            {
                var place = PlaceOf(target, degrees);
                hasArrived |= Vector3.DistanceSquared(pointer.Position, place) <= ArrivedPixelsSquared;
                pointer.Position = Vector3.Lerp(pointer.Position, place, ShareOfWayPerStep);
                pointer.LocalRotation = Quaternion.Slerp(pointer.LocalRotation, rotation, ShareOfWayPerStep);
            }
            else
            {
                hasArrived = true;
            }

            if (hasArrived && wiggle.MoveNext())
            {
                tip.LocalPosition = Vector3.Left * wiggle.Current;
            }

            yield return Wait.RealSeconds(StepSeconds);
        }
    }

    /// <summary>How far the tip stands back from its place at each step: a bob that dies away, then a rest, over and over.</summary>
    private static IEnumerable<float> Wiggle()
    {
        while (true)
        {
            var phase = 0f;
            for (var amplitude = WiggleUnits; amplitude > 1f; amplitude *= WiggleDecay)
            {
                yield return amplitude * MathF.Abs(MathF.Sin(phase));
                phase += WiggleRadiansPerStep;
            }

            for (var rest = 0f; rest < RestSeconds; rest += StepSeconds)
            {
                yield return 0f;
            }
        }
    }

    /// <summary>The pointer's direction in screen degrees (y up): towards the target's side, downwards in the lower half.</summary>
    public static float DegreesTowards(SceneObject target, Vector3 origin, float middleY)
    {
        var centre = Centre(target);
        var degrees = centre.X > origin.X ? RightwardDegrees : LeftwardDegrees;
        return centre.Y < middleY ? -degrees : degrees;
    }

    /// <summary>
    /// Where the tip rests: on the edge of a widget that the pointer crosses coming in at those degrees, or a little short of a point
    /// that stands for a control.
    /// </summary>
    public static Vector3 PlaceOf(SceneObject target, float degrees)
    {
        if (target.Get<WidgetRect>() is not { } rect)
        {
            return target.Position;
        }

        var area = rect.ScreenArea;
        var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        var back = MathF.Min(area.Width / 2f / MathF.Abs(direction.X), area.Height / 2f / MathF.Abs(direction.Y));
        var clearance = area.Width > 0f || area.Height > 0f ? 0f : PointClearance * WidgetCanvas.Scale;
        return new Vector3(area.Center - direction * (back + clearance), 0f);
    }

    // A widget's position is its pivot, which is often a corner.
    private static Vector2 Centre(SceneObject target) =>
        target.Get<WidgetRect>() is { } rect ? rect.ScreenArea.Center : target.Position.XY;
}
