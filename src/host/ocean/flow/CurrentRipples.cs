/*
 * Scatters short-lived marks along a current so that its run can be seen. OnFrame turns elapsed
 * time into a number of patches due, and AddPatch places each one beside a random span between two
 * neighbouring stations, drifting at that span's speed. It needs a sea with flow and at least two
 * stations, and otherwise adds nothing.
 */
namespace Fairlead.Host;

/// <summary>The small waves and flecks of foam that give away the <see cref="FlowSpline"/> on this object or above it.</summary>
public sealed class CurrentRipples : Component
{
    private const float PatchesPerSecond = 24f;
    private const float SlopePerKmh = 0.018f;
    private const float LifeSeconds = 5f;

    /// <summary>The ripples are as steep as this wind would make them.</summary>
    public float WindSpeedKmh = 20f;

    [Transient]
    private readonly Random _random = new(1);

    [Transient]
    private float _patchesDue;

    protected override void OnFrame()
    {
        if (Sea.Current is not { HasFlow: true } sea || SceneObject.GetAbove<FlowSpline>() is not { Stations.Count: > 1 } spline)
        {
            return;
        }

        // The fraction left over is carried to the next frame, so the rate doesn't depend on the
        // frame rate: 0.1 seconds makes 2.4, which adds two patches and keeps 0.4.
        for (_patchesDue += Clock.DeltaTime * PatchesPerSecond; _patchesDue >= 1f; _patchesDue--)
        {
            AddPatch(sea, spline.Stations);
        }
    }

    private void AddPatch(Sea sea, IReadOnlyList<FlowStation> stations)
    {
        // Next leaves out its upper bound, so both index and index - 1 are valid.
        var index = _random.Next(1, stations.Count);
        var (from, to) = (stations[index - 1], stations[index]);
        var along = (to.Position - from.Position).Normalized;
        var aside = new Vector2(along.Y, -along.X) * ((_random.NextSingle() * 1.6f - 0.8f) * to.Radius);
        sea.Marks.Add(new SeaMark
        {
            Position = Vector2.Lerp(from.Position, to.Position, _random.NextSingle()) + aside,
            Velocity = along * to.Speed,
            Radius = Maths.Clamp(to.Radius * 0.4f, 2f, 9f),
            Life = LifeSeconds,
            FadeIn = LifeSeconds / 3f,
            Foam = 0.45f,
            Bubbles = 0.12f,
            Slope = WindSpeedKmh * SlopePerKmh,
            WaveVector = along / (1.2f + _random.NextSingle()),
            Frequency = 0.6f,
        });
    }
}
