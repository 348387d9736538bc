namespace Fairlead.Game;

/// <summary>Flies the help pointer to what a help text speaks of, and lets its first child wiggle there now and then.</summary>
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

    public static IEnumerator<Wait> PointTo(SceneObject pointer, SceneObject target, Vector3 origin)
    {
        var tip = pointer.Children[0];
        pointer.Active = true;
        tip.LocalPosition = Vector3.Zero;
        var rotation = Quaternion.FromEuler(0f, 0f, PlaceOf(target).X > origin.X ? RightwardDegrees : LeftwardDegrees);
        while (target.Exists() && Vector3.DistanceSquared(pointer.Position, PlaceOf(target)) > ArrivedPixelsSquared)
        {
            pointer.Position = Vector3.Lerp(pointer.Position, PlaceOf(target), ShareOfWayPerStep);
            pointer.LocalRotation = Quaternion.Slerp(pointer.LocalRotation, rotation, ShareOfWayPerStep);
            yield return Wait.RealSeconds(StepSeconds);
        }

        while (true)
        {
            var phase = 0f;
            for (var amplitude = WiggleUnits; amplitude > 1f; amplitude *= WiggleDecay)
            {
                tip.LocalPosition = Vector3.Right * amplitude * MathF.Sin(phase);
                phase += WiggleRadiansPerStep;
                yield return Wait.RealSeconds(StepSeconds);
            }

            yield return Wait.RealSeconds(RestSeconds);
        }
    }

    // A widget's position is its pivot, which is often a corner.
    private static Vector3 PlaceOf(SceneObject target) =>
        target.Get<WidgetRect>() is { } rect ? new Vector3(rect.ScreenArea.Center, 0f) : target.Position;
}
