namespace Fairlead.Tests;

/// <summary>The game's water and wind on a bare host.</summary>
internal static class SeaRig
{
    public const int Flat = 0;
    public const int Full = 1;
    public const int Cheap = 3;

    /// <summary>Starts the manager, and with a variant also runs that through both stages of its activation.</summary>
    public static void Start(int? variant)
    {
        Catalog.Register();
        World.Create("Camera").Add<Camera>();
        var stage = new SceneObject("Stage");
        stage.AddChild("WeatherControl").Add<WeatherControl>();
        OceanTemplates.AddTo(stage);
        World.Add(stage);
        Frames.Step(2);
        if (variant is { } index)
        {
            Select(index);
        }
    }

    public static void Select(int variant)
    {
        OceanManager.SetVariant(variant, verbose: false);
        Frames.Run(3.5f);
    }

    public static void Blow(float knots, float from)
    {
        var weather = WeatherControl.Instance;
        (weather.Speed, weather.Gust, weather.Drift, weather.Direction) = (knots, 0f, 0f, from);
        weather.UpdateNow();
        Frames.Run(10f);
    }

    public static int LiveMarks() => Sea.Current!.Marks.All.ToArray().Count(mark => Clock.Time - mark.BornAt < mark.Life);
}
