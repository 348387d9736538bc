/*
 * Sets a steady wind, lets the sea build, walls in a basin and compares the waves inside it with
 * those in open water. Run starts one game per wind speed through Measure, which samples the two
 * places one after the other with SignificantHeight. The open-water height is judged against fixed
 * limits and then sets the limit for the harbour.
 */
namespace Fairlead.Tools;

/// <summary>The significant wave height that a boat meets, in open water and in a walled basin whose mouth lies across the wind.</summary>
internal sealed class WaveHeightTrial : ITrial
{
    private const float BasinSide = 240f;
    private const float MouthWidth = 50f;
    private const int MeasuringSeconds = 90;

    // Far from the first scene's own land.
    private static readonly Vector3 OpenWater = new(20000f, 0f, 20000f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// OpenWater.
    /// </summary>
    private static readonly Vector3 Basin = OpenWater + Vector3.Right * 500f;

    public IEnumerable<Figure> Run()
    {
        foreach (var (knots, lowest, highest) in new[] { (10f, 0.2, 0.6), (20f, 0.8, 2.0) })
        {
            var heights = Measure(knots);
            yield return new Figure($"Sea in {knots} kn", "significant height, open water", heights[0], "m", lowest, highest);
            // The harbour may keep a quarter of the open sea's height: 1.2 m outside allows 0.3 m
            // inside.
            yield return new Figure($"Sea in {knots} kn", "significant height, harbour", heights[1], "m", Max: heights[0] / 4.0);
        }
    }

    private static float[] Measure(float knots) => Play.Measure(game =>
    {
        game.Start();
        game.Wait(10f);
        var weather = WeatherControl.Instance;
        (weather.Speed, weather.Gust, weather.Direction) = (knots, 0f, 0f);
        weather.UpdateNow();
        game.Wait(10f);
        BuildBasin();
        game.Wait(5f);
        return new[] { SignificantHeight(game, OpenWater), SignificantHeight(game, Basin) };
    });

    // The depth cache stays over the basin from here on, where it would otherwise follow the boat.
    private static void BuildBasin()
    {
        const float Half = BasinSide / 2f;
        // Five corners make four walls. The first and last both lie at x = 120, at z = -70 and z =
        // -120, and the 50 left open between them is the mouth.
        Vector3[] corners =
            [new(Half, 0f, MouthWidth - Half), new(Half, 0f, Half), new(-Half, 0f, Half), new(-Half, 0f, -Half), new(Half, 0f, -Half)];
        var walls = new Mesh
        {
            Positions = [.. corners.SelectMany(corner => new[] { corner + Vector3.Down, corner + Vector3.Up })],
            Indices = [.. Enumerable.Range(0, 2 * corners.Length - 2).SelectMany(first => Enumerable.Range(first, 3))],
        };
        World.Add(new SceneObject("Basin") { Layer = Layer.Dock, LocalPosition = Basin }.With(new MeshView(walls)));
        var cache = DepthCache.Current!;
        cache.SceneObject.RemoveNow(cache.SceneObject.Require<DepthCacheManager>());
        cache.SceneObject.Position = Basin;
        // Captured last, once the walls are in the world and the cache lies over them.
        cache.Capture();
    }

    private static float SignificantHeight(HeadlessGame game, Vector3 place)
    {
        var sampler = OceanManager.NewSampleHeightHelper();
        var squares = new List<float>();
        for (var second = 0; second < MeasuringSeconds; second++)
        {
            game.Wait(1f);
            // Nine points on a slanting line, at most 60 by 42 from the centre, stay well inside
            // the basin's walls at 120.
            for (var offset = -60f; offset <= 60f; offset += 15f)
            {
                var height = 0f;
                sampler.Init(place + new Vector3(offset, 0f, offset * 0.7f), sampleWidth: 0f);
                sampler.Sample(ref height);
                squares.Add(height * height);
            }
        }

        // Significant height is four times the root mean square of the surface height, here
        // measured from zero and not from the sample's mean: a root mean square of 0.25 m gives 1
        // m.
        return WorldTool.Length_WorldToMeter(4f * MathF.Sqrt(squares.Average()));
    }
}
