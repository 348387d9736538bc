/*
 * Each tick moves the previous readings back, then eases the rate towards the newly measured one.
 */
namespace Fairlead.Game;

/// <summary>The smoothed rate of change of a number, per second of game time.</summary>
public sealed class TimedDeltaFloat : TimedDeltaValue
{
    public float ValueLast;
    public float ValueNow;
    public float DeltaLast;
    public float DeltaNow;

    public void Tick(float value)
    {
        Tick();
        (ValueLast, ValueNow, DeltaLast) = (ValueNow, value, DeltaNow);
        if (TimeLast <= 0f)
        {
            (DeltaNow, ValueLast) = (0f, value);
        }
        else if (TimeNow - TimeLast is var elapsed and > 0f)
        {
            // With Lerp 0.5, a rise of 1 in 0.1 s eases a rate of 0 to 0.5.
            DeltaNow = DeltaLast + Lerp * elapsed * ((value - ValueLast) / elapsed - DeltaLast);
        }
    }

    public float Delta() => DeltaNow;
}
