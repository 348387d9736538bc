namespace Fairlead.Game;

/// <summary>Formats times for display.</summary>
public static class TimeTool
{
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHour = 60;

    /// <summary>Minutes and seconds, such as 1'05. Whole hours are dropped.</summary>
    public static string SecondsToMMSS(double seconds)
    {
        var whole = (long)Math.Round(seconds, digits: 3, MidpointRounding.AwayFromZero);
        return $"{whole / SecondsPerMinute % MinutesPerHour}'{whole % SecondsPerMinute:00}";
    }
}
