namespace Fairlead.Host;

/// <summary>While enabled, churns the water and drives it away along its direction, as a propeller does.</summary>
public sealed class WashJet : Component
{
    private const float FullAmplitude = 100f;
    private const float ShortestIntervalSeconds = 0.1f;
    private const float FullJetSpeed = 7f;

    private static readonly Random Turbulence = new(1);

    /// <summary>100 is a propeller at full power.</summary>
    public float Amplitude;

    /// <summary>Where the water goes, in the frame of the parent.</summary>
    public Vector3 Direction = Vector3.Back;

    public float Radius = 1.5f;

    /// <summary>How far the water strays from the direction, as a share of its speed.</summary>
    public float Scatter = 0.2f;

    [Transient]
    private float _nextPushTime;

    // A jet that is pulsed faster than the frames come must still push once for each pulse.
    protected override void OnEnable() => Push();

    protected override void OnFrame() => Push();

    private void Push()
    {
        if (Sea.Current is not { HasDynamicWaves: true } sea || Amplitude <= 0f || Clock.Time < _nextPushTime)
        {
            return;
        }

        _nextPushTime = Clock.Time + ShortestIntervalSeconds;
        var power = MathF.Sqrt(MathF.Min(Amplitude / FullAmplitude, 1.5f));
        var direction = (SceneObject.Parent?.DirectionToWorld(Direction) ?? Direction).XZ.Normalized;
        var scatter = new Vector2(Turbulence.NextSingle() - 0.5f, Turbulence.NextSingle() - 0.5f) * (2f * Scatter);
        sea.Marks.Add(new SeaMark
        {
            Position = SceneObject.Position.XZ,
            Velocity = (direction + scatter) * (FullJetSpeed * power),
            Drag = 0.65f,
            Radius = Radius * (1f + Scatter),
            Spread = 0.55f,
            Life = 3f + 3f * power,
            Foam = 0.9f * power,
            Bubbles = 0.55f * power,
            Slope = 0.25f * power,
            Frequency = 1.2f,
        });
    }
}
