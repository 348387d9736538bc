using System.Globalization;

namespace Fairlead.Game;

/// <summary>One engine of a boat's configuration.</summary>
public sealed class Engine
{
    /// <summary>Where the thrust acts.</summary>
    public Vector3 Position;
    public float Power;
    public string ThrottleModelName = "";

    /// <summary>How far behind the engine its wash appears, in world units.</summary>
    public float Offset;

    /// <summary>The buoyancy point that has to be in the water for this engine to push.</summary>
    public int BouyPointIdx = -1;

    /// <summary>Keys of the form "throttle,power". With fewer than two, the power eases in and out.</summary>
    public string[] Curve = [];
    public float AirSoundPitch = 1.2f;

    private Curve? _curve;

    public bool HasReadableCurve => Curve.Length < 2 || Curve.All(key => ParseKey(key) is not null);

    /// <summary>The power for a throttle value. Astern mirrors ahead.</summary>
    public float EvaluateCurve(float v) => Maths.Sign(v) * PowerAt(MathF.Abs(v));

    private static (float, float)? ParseKey(string key) =>
        key.Split(',') is [var first, var second, ..] && TryParse(first, out var throttle) && TryParse(second, out var power)
            ? (throttle, power)
            : null;

    private static bool TryParse(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    private float PowerAt(float throttle)
    {
        if (Curve.Length < 2)
        {
            return Maths.SmoothStep(0f, 1f, throttle);
        }

        _curve ??= new Curve([.. Curve.Select(key => ParseKey(key) ?? throw new FormatException($"\"{key}\" is no throttle curve key."))]);
        return _curve.Evaluate(throttle);
    }
}
