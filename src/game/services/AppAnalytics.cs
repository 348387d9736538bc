namespace Fairlead.Game;

/// <summary>Tells the service how long the user stays in a scene.</summary>
public sealed class AppAnalytics : Component
{
    /// <summary>The one place through which the game names events for analytics. Nothing is recorded or sent.</summary>
    public static void Report(string eventName, Dictionary<string, object>? data = null)
    {
    }
}
