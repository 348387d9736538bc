namespace Fairlead.Game;

/// <summary>A circle around the boat in steps, each of which changes the drone's height and distance factors.</summary>
internal sealed record FlyBy(
    float StartHeight, float HeightDelta, float StartDistance, float DistanceDelta, int Steps, float Duration, float Drag)
{
    private const int FullCircle = 360;

    private static readonly FlyBy Standard = new(20f, -2f, 30f, -10f, Steps: 10, Duration: 15f, Drag: 0.5f);

    public float SecondsPerStep => Duration / Math.Clamp(Steps, 1, FullCircle);

    /// <summary>The circle that a scene opens with.</summary>
    public static FlyBy For(VEKScene scene)
    {
        if (scene.startAtPos2)
        {
            return Standard with { Steps = 2, Duration = 2f };
        }

        return scene.Data["Drone"]["FlyBy"] is { IsObject: true } json
            ? new FlyBy(
                json["StartHeight"].AsFloat,
                json["HeightDelta"].AsFloat,
                json["StartDistance"].AsFloat,
                json["DistanceDelta"].AsFloat,
                json["Steps"].AsInt,
                json["Duration"].AsFloat,
                json["Drag"].AsFloat)
            : Standard;
    }

    /// <summary>One more than there are steps, as the circle is closed; none without a step.</summary>
    public IEnumerable<HoverLocation> Locations()
    {
        var (height, distance) = (StartHeight, StartDistance);
        for (var angle = 0; Steps >= 1 && angle <= FullCircle; angle += FullCircle / Math.Min(Steps, FullCircle))
        {
            (height, distance) = (MathF.Max(height + HeightDelta, 1f), MathF.Max(distance + DistanceDelta, 1f));
            yield return new HoverLocation(height, distance, angle);
        }
    }
}
