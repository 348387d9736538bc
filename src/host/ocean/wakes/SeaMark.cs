namespace Fairlead.Host;

/// <summary>A round patch of foam and small waves that drifts, spreads and fades. Marks are drawn, and move no body.</summary>
public record struct SeaMark
{
    /// <summary>World x and z at birth.</summary>
    public Vector2 Position;

    public Vector2 Velocity;

    /// <summary>The share of its speed that the patch loses each second.</summary>
    public float Drag;

    public float Radius;

    /// <summary>World units a second by which the radius grows.</summary>
    public float Spread;

    public float Life;
    public float FadeIn;

    /// <summary>1 is solid white.</summary>
    public float Foam;

    /// <summary>Air stirred into the water, which turns it pale; it outlasts the foam.</summary>
    public float Bubbles;

    /// <summary>The steepest slope of the patch's waves.</summary>
    public float Slope;

    /// <summary>The waves' direction divided by their length; zero makes rings.</summary>
    public Vector2 WaveVector;

    /// <summary>Waves a second that pass a fixed point.</summary>
    public float Frequency;

    public float BornAt;

    public readonly Vector2 PositionAt(float age) => Position + Velocity * (Drag > 0f ? (1f - MathF.Exp(-Drag * age)) / Drag : age);

    public readonly float RadiusAt(float age) => Radius + Spread * age;

    /// <summary>From 0 at birth up towards 1, and back to 0 at the end of its life.</summary>
    public readonly float StrengthAt(float age) => Maths.Clamp01(age / MathF.Max(FadeIn, 0.05f)) * Maths.Clamp01(1f - age / Life);
}
