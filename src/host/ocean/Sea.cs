namespace Fairlead.Host;

/// <summary>The moving water: waves, currents, wakes and the queries about them. A <see cref="WaterSurface"/> draws it.</summary>
public sealed class Sea : Component
{
    private const float WeatherCheckSeconds = 0.2f;

    public float WindSpeedKmh;
    public bool HasShadows;
    public bool HasFlow;
    public bool HasDynamicWaves = true;
    public bool HasFoam = true;
    public bool ShowsFloor = true;
    public bool StaysOutOfHulls = true;
    public SeaShadowSettings? ShadowSettings;

    [Transient]
    private readonly WaveField _waves = new();

    [Transient]
    private float _nextWeatherCheck;

    public static Sea? Current { get; private set; }

    [field: Transient]
    public SeaMarks Marks { get; } = new();

    [field: Transient]
    public float SeaLevel { get; private set; }

    /// <summary>Degrees; the waves travel along (cos, 0, sin) of it.</summary>
    public float Heading => WaveShape.Current?.Heading ?? 0f;

    /// <summary>The waves at the time of this frame or physics step.</summary>
    public WaveField Waves
    {
        get
        {
            _waves.SetTime(Clock.PreciseTime);
            return _waves;
        }
    }

    /// <summary>The water above or below a point, leaving out waves shorter than the given length.</summary>
    public SurfacePoint Sample(Vector3 position, float shortestLength)
    {
        if (!float.IsFinite(position.X + position.Z))
        {
            return SurfacePoint.Still;
        }

        var exposure = DepthCache.Current?.Map.ExposureAt(position.XZ) ?? 1f;
        return Waves.Sample(position.XZ, shortestLength, exposure);
    }

    public Vector3 SampleFlow(Vector3 position) => HasFlow ? FlowSpline.TotalAt(position.XZ) : Vector3.Zero;

    protected override void OnEnable()
    {
        Current = this;
        SeaLevel = SceneObject.Position.Y;
    }

    protected override void OnDisable() => Current = Current == this ? null : Current;

    protected override void OnPhysicsStep()
    {
        if (Clock.Time >= _nextWeatherCheck)
        {
            _nextWeatherCheck = Clock.Time + WeatherCheckSeconds;
            _waves.SetWeather(WaveShape.Current?.Spectrum, WindSpeedKmh, Heading);
        }

        _waves.Blend(Clock.DeltaTime);
    }
}
