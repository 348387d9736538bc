namespace Fairlead.Content;

/// <summary>The objects of the game stage that make the wind.</summary>
public static class WindObjects
{
    public static void AddTo(SceneObject stage)
    {
        var map = stage.AddChild("WindMap").Add(new WindMap { CenterToPlayer = true });
        stage.AddChild("WeatherControl").With(new WeatherControl { WindMap = map }, new RemoteConfigLink { ParameterPrefix = "wind." });
    }
}
