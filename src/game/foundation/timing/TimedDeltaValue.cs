namespace Fairlead.Game;

/// <summary>Remembers the game time of the last two ticks, for values that measure a rate of change.</summary>
public class TimedDeltaValue
{
    /// <summary>How fast the smoothed rate follows the measured one, per second.</summary>
    public float Lerp = 0.5f;
    public float TimeLast;
    public float TimeNow;

    public void Tick() => (TimeLast, TimeNow) = (TimeNow, Clock.Time);

    /// <summary>Clears the older time only, so the next tick still measures against the latest one.</summary>
    public void Reset() => TimeLast = 0f;
}
