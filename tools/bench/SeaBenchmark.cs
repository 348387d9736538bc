/*
 * Sets up one wave field in a strong wind, then times the same batch of height queries at full and
 * at low exposure. The fastest of several rounds counts, which leaves out warm-up and
 * interruptions.
 */
using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>What it costs to ask for the water's height, which every floating body does at several points in each physics step.</summary>
internal sealed class SeaBenchmark : IBenchmark
{
    private const int Queries = 200_000;
    private const int Rounds = 8;

    public IEnumerable<Figure> Run()
    {
        var field = new WaveField();
        field.SetWeather(new WaveSpectrum { Multiplier = 1.7f }, windKmh: 45f, heading: 0f);
        field.Blend(60f);
        field.SetTime(0.0);
        foreach (var (place, exposure) in new[] { ("open water", 1f), ("harbour", 0.1f) })
        {
            var fastest = Enumerable.Range(0, Rounds).Min(_ => NanosecondsPerQuery(field, exposure));
            yield return new Figure("Sea", $"height query, {place}", fastest, "ns", Max: 1000);
        }
    }

    private static double NanosecondsPerQuery(WaveField field, float exposure)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Queries; i++)
        {
            // The points form a grid of 500 by 400, one unit apart: query 1234 asks at (234, 2).
            field.Sample(new Vector2(i % 500, i / 500), shortestLength: 0f, exposure);
        }

        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / Queries;
    }
}
