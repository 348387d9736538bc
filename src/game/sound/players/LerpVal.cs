namespace Fairlead.Game;

/// <summary>A mixer parameter that eases towards its target, and can wobble around it with a sine that slows to rest.</summary>
public sealed class LerpVal
{
    private const float lerpValue = 0.1f;
    private const float Settled = 0.01f;
    private const float SlowingPerRun = 0.99f;

    public float curr;
    public float target;

    /// <summary>The range of the wobble's factor on the target.</summary>
    public float low;

    public float high;

    /// <summary>Radians of wobble a run; 0 for none.</summary>
    public float speed;

    private readonly string mixParam;
    private float _q;

    public LerpVal(float first, string parameter)
    {
        (curr, target, mixParam) = (first, first, parameter);
        Mixer.Set(mixParam, curr);
    }

    public void Run()
    {
        var aim = target;
        if (speed > 0f)
        {
            aim *= Maths.Lerp(low, high, 0.5f * MathF.Sin(_q) + 0.5f);
            _q += speed;
            speed *= SlowingPerRun;
        }

        if (MathF.Abs(aim - curr) > Settled)
        {
            curr += (aim - curr) * lerpValue;
            Mixer.Set(mixParam, curr);
        }
    }
}
