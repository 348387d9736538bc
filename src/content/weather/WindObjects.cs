/*
 * Adds to the stage a wind map centred on the player, a second one for the chart, and the
 * WeatherControl, which is given the first map and the weather effects. Both maps take their
 * common values from NewMap and their cells from WindCells, sharing one settings instance, and
 * AddTo then sets what differs. Each of these three objects also carries a RemoteConfigLink with a
 * prefix of its own.
 */
namespace Fairlead.Content;

/// <summary>The objects of the game stage that make the wind, shelter it behind land and show it.</summary>
public static class WindObjects
{
    public static void AddTo(SceneObject stage)
    {
        // Each height's shadow counts twice, so the bias is mild: a berth under a hill should still have some wind.
        var settings = new WindPixelSettings { Heights = [10f, 20f, 40f], DampingMinimumBias = 0.6f };
        var map = NewMap(WindCells.InWorld(settings));
        (map.CenterToPlayer, map.IsVisible, map.Interval) = (true, false, 1f);
        stage.AddChild("WindMap").With(map, new WindMapPlayerConnector(), new RemoteConfigLink { ParameterPrefix = "windmap." });

        // The thresholds for change are ten times those from NewMap: 1 instead of 0.1 for speed,
        // and 5 instead of 0.5 for direction.
        var chartMap = NewMap(WindCells.OnChart(settings));
        (chartMap.MaxShowHeight, chartMap.MinChangeSpeed, chartMap.MinChangeDirection) = (0.5f, 1f, 5f);
        stage.AddChild("ChartWindMap").With(chartMap, new WindMapChartConnector(), new RemoteConfigLink { ParameterPrefix = "chartwind." });

        // AddEffects runs inside this initialiser, so the effects are on the stage before the
        // control that holds them.
        var weather = new WeatherControl { WindMap = map, Effects = AddEffects(stage) };
        stage.AddChild("WeatherControl").With(weather, new RemoteConfigLink { ParameterPrefix = "wind." });
    }

    private static WindMap NewMap(SceneObject cell) => new()
    {
        WindPixelTemplate = new Template(cell),
        GridSize = 280f,
        CellCount = 7,
        MinChangeSpeed = 0.1f,
        MinChangeDirection = 0.5f,
        FieldNeighborWeight = 0.15f,
        FieldReflectionWeight = 0.4f,
    };

    private static WeatherEffects AddEffects(SceneObject stage)
    {
        var carrier = stage.AddChild("WeatherEffects");
        var mist = carrier.AddChild("WindMist");
        (mist.LocalPosition, mist.LocalEuler) = (new Vector3(0f, 2f, 45f), new Vector3(0f, 180f, 0f));
        mist.With(
            new ParticleEmitter
            {
                Area = new Vector3(170f, 3f, 130f),
                RateOverTime = 0f,
                MaxParticles = 400,
                Lifetime = 3f,
                StartSpeed = 18f,
                StartSize = 1.7f,
                Streak = 11f,
                Growth = 1.8f,
                Spread = 3f,
                Fade = new Curve((0f, 0f), (0.35f, 1f), (1f, 0f)),
            },
            new WindMist { MaxY = 3.5f, OffsetY = -2f, AmountScale = 10f, ColorStart = 0.16f, ColorSpeedScale = 0.008f });
        return carrier.Add<WeatherEffects>();
    }
}
