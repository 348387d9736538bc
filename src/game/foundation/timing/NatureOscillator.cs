namespace Fairlead.Game;

/// <summary>A sine whose speed and amplitude change at random, for the slow variations of the weather.</summary>
public sealed class NatureOscillator
{
    /// <summary>The phase speed's range, in radians per tick.</summary>
    public float SpeedLow = 0.1f;
    public float SpeedHi = 0.5f;

    /// <summary>The output's range.</summary>
    public float AmpLow;
    public float AmpHi;

    /// <summary>The phase in radians.</summary>
    public float w;
    public float speed = 0.1f;

    /// <summary>The share of the range that the swing covers at present.</summary>
    public float amp = 1f;

    /// <summary>The chance per tick of a new speed and, separately, of a new amplitude.</summary>
    public float ChangeProbability = 0.2f;

    /// <summary>Swings about the middle of the range instead of upward from its low end.</summary>
    public bool centered;

    public void SetCenteredAmplitude(float centerValue, float range)
    {
        centered = true;
        AmpLow = centerValue - range / 2f;
        AmpHi = centerValue + range / 2f;
    }

    public float GetCenterAmplitude() => (AmpLow + AmpHi) / 2f;

    public float GetRange() => AmpHi - AmpLow;

    public float GetTickValue()
    {
        w += speed;
        if (Rng.Value < ChangeProbability)
        {
            speed = Rng.Range(SpeedLow, SpeedHi);
        }

        if (Rng.Value < ChangeProbability)
        {
            amp = Rng.Value;
        }

        var swing = MathF.Sin(w) / 2f;
        return centered ? GetCenterAmplitude() + amp * GetRange() * swing : AmpLow + amp * GetRange() * (swing + 0.5f);
    }
}
