namespace Fairlead.Host;

/// <summary>
/// A smooth curve through keys in ascending order. It never overshoots them and is level beyond its ends; empty, it is 0.
/// </summary>
public sealed class Curve(params (float At, float Value)[] keys) : Asset
{
    public IReadOnlyList<(float At, float Value)> Keys => keys;

    public static Curve Constant(float value) => new((0f, value));

    public float Evaluate(float at)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (at <= keys[i].At)
            {
                return i == 0 ? keys[0].Value : Interpolate(i - 1, at);
            }
        }

        return keys[^1].Value;
    }

    private float Interpolate(int span, float at)
    {
        var width = keys[span + 1].At - keys[span].At;
        var t = (at - keys[span].At) / width;
        var bend = width * t * (1f - t) * (SlopeAtKey(span) * (1f - t) - SlopeAtKey(span + 1) * t);
        return Maths.SmoothStep(keys[span].Value, keys[span + 1].Value, t) + bend;
    }

    private float SlopeAtKey(int key)
    {
        var before = SlopeOfSpan(Math.Max(key - 1, 0));
        var after = SlopeOfSpan(Math.Min(key, keys.Length - 2));

        // The harmonic mean keeps each span monotonic.
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private float SlopeOfSpan(int span) =>
        keys[span + 1].At - keys[span].At is var width and > 0f ? (keys[span + 1].Value - keys[span].Value) / width : 0f;
}
