namespace Fairlead.Host;

/// <summary>A ball dragged through the water. It sheds the two feathered arms of a wake and leaves a trail of foam between them.</summary>
public sealed class WakeSphere : Component
{
    private const float NominalWeight = 2f;
    private const float SlowestSpeed = 0.8f;
    private const float FoamingSpeed = 3f;
    private const float TeleportSpeed = 120f;
    private const float ShortestIntervalSeconds = 0.07f;

    // Kelvin's wake: the arms open at 19.5 degrees, and their crests run at 35 degrees to the track.
    private const float ArmSpread = 0.354f;
    private const float CrestCos = 0.816f;
    private const float CrestSin = 0.577f;

    /// <summary>About half the beam of the hull that the ball stands for.</summary>
    public float Radius = 2f;

    /// <summary>How hard it presses on the water: 2 for an ordinary hull. A negative weight starts with a trough.</summary>
    public float Weight = NominalWeight;

    /// <summary>Going faster than this, in world units a second, makes no bigger wake.</summary>
    public float MaxSpeed = 20f;

    /// <summary>Scales the trail of foam: more at a stern, less at a bow.</summary>
    public float Foam = 1f;

    /// <summary>Whether it sheds the arms. One ball of a hull is enough for that.</summary>
    public bool HasArms = true;

    [Transient]
    private Vector2 _lastPosition;

    [Transient]
    private float _lastTime;

    protected override void OnEnable() => (_lastPosition, _lastTime) = (SceneObject.Position.XZ, Clock.Time);

    protected override void OnFrame()
    {
        var (position, seconds) = (SceneObject.Position, Clock.Time - _lastTime);
        var moved = position.XZ - _lastPosition;
        if (seconds < ShortestIntervalSeconds || (moved.Length() < Radius * 0.8f && seconds < Radius / SlowestSpeed))
        {
            return;
        }

        (_lastPosition, _lastTime) = (position.XZ, Clock.Time);
        var hasJumped = moved.Length() > Radius + TeleportSpeed * MathF.Max(Clock.DeltaTime, ShortestIntervalSeconds);
        if (!hasJumped && Sea.Current is { HasDynamicWaves: true } sea)
        {
            var flow = sea.SampleFlow(position).XZ;
            var throughWater = moved / seconds - flow;
            if (throughWater.Length() > SlowestSpeed)
            {
                Shed(sea.Marks, throughWater, flow, moved.Length());
            }
        }
    }

    private void Shed(SeaMarks marks, Vector2 throughWater, Vector2 flow, float gap)
    {
        var (ahead, speed) = (throughWater.Normalized, MathF.Min(throughWater.Length(), MaxSpeed));
        var weight = Weight / NominalWeight;
        var froth = Maths.InverseLerp(FoamingSpeed, 5f * FoamingSpeed, speed) * MathF.Abs(weight);
        var mark = new SeaMark { Position = _lastPosition, Velocity = flow, Radius = MathF.Max(Radius, gap) * 1.25f };
        marks.Add(mark with { Spread = 0.25f, Life = 12f, Foam = Foam * (0.12f + 0.8f * froth), Bubbles = Foam * (0.12f + 0.4f * froth) });

        var wavelength = Maths.Clamp(speed * 0.45f, 1.3f, 7f);
        for (var side = -1; HasArms && side <= 1; side += 2)
        {
            var abeam = new Vector2(ahead.Y, -ahead.X) * side;
            marks.Add(mark with
            {
                Position = _lastPosition + abeam * (Radius * 0.6f),
                Velocity = flow + abeam * (MathF.Min(speed, 14f) * ArmSpread),
                Spread = 0.4f,
                Life = 10f,
                Foam = 0.85f * froth,
                Slope = weight * MathF.Min(0.08f * speed, 0.42f),
                WaveVector = (abeam * CrestCos + ahead * CrestSin) / wavelength,
                Frequency = throughWater.Length() * CrestSin / wavelength,
            });
        }
    }
}
