namespace Fairlead.Game;

/// <summary>
/// Keeps the time of day in real time, works out the sky, the fog and the light from it, and tells listeners after each refresh.
/// Refreshes are seconds apart, except for a moment after the time has jumped.
/// </summary>
public sealed partial class CelestoSkyController : Component
{
    public const string DayTimePreference = "DayTime";
    public const float DefaultDayTime = 11f;
    public const float HoursPerDay = 24f;

    private const float StepSeconds = 5f;
    private const float PollSeconds = 0.5f;
    private const float FastStepSeconds = 0.1f;
    private const int FastRefreshCount = 20;
    private const float JumpHours = 0.1f;

    /// <summary>Real hours of day time for each second, for each minute that a whole day takes.</summary>
    private const float HoursPerSecondMinute = 0.4f;

    public WeatherConfig? weatherConfig;

    /// <summary>Hours, from 0 up to 24. Just write it: the sky notices.</summary>
    public float timeline = 6f;

    /// <summary>Minutes of real time for a whole day; 0 stops the day.</summary>
    public float dayCycle = 30f;

    /// <summary>Lets the sun follow <see cref="dayLengthCurve"/> instead of the clock, for longer or shorter days.</summary>
    public bool setTimeByCurve;

    public float timeByCurve = 6f;

    public Curve dayLengthCurve = new((0f, 0f), (HoursPerDay, HoursPerDay));

    /// <summary>Over the hours. The first is the brightness of the day.</summary>
    public List<Curve> outputCurveList = [];

    /// <summary>Over the day from 0 to 1. The first is the glitter on the water, the second the fog.</summary>
    public List<Gradient> outputGradientList = [];

    /// <summary>False in the hours when lights are shown.</summary>
    public bool IsDaylight = true;

    /// <summary>1 in fair weather, and less the harder it blows.</summary>
    public float weatherCondition = 1f;

    /// <summary>1 in fair weather, and more the harder it blows.</summary>
    public float weatherConditionInverse = 1f;

    private float m_timeProgression;
    private float m_curveTime;
    private float m_gradientTime;
    private float _refreshedTime;

    public delegate void Notification(CelestoSkyController sky);

    public static event Notification? onNotification;

    private bool HasJumped => MathF.Abs(timeline - _refreshedTime) > JumpHours;

    public float GetCurveOutput(int index) => outputCurveList[index].Evaluate(m_curveTime);

    public Color GetGradientOutput(int index) => outputGradientList[index].Evaluate(m_gradientTime);

    /// <summary>Hours of the day for each second of real time.</summary>
    public float GetTimeProgression() => dayCycle > 0f ? HoursPerSecondMinute / dayCycle : 0f;

    /// <summary>Moves the day on by one frame, and brings the sky, its light and its shader parameters up to it.</summary>
    public void UpdateDorvel()
    {
        if (followActiveMainCamera && Camera.Main is { } camera)
        {
            SceneObject.Position = camera.SceneObject.Position;
        }

        timeline += m_timeProgression * Clock.DeltaTime;
        if (timeline >= HoursPerDay)
        {
            timeline = 0f;
        }

        UploadShaderParameters();
        UpdateProperties();
        PlaceSunAndMoon();
        ApplyLight();
    }

    protected override void OnStart()
    {
        m_timeProgression = GetTimeProgression();
        m_lightComponent = lightTransform.Require<Light>();
        ApplySkyMode();

        // The hour first, and the sun and moon placed at it: a refresh hands the shaders the values of the one before, and the sun's
        // place of the one before that, so the first picture would otherwise show the scene's hour, ten seconds long.
        timeline = Preferences.GetFloat(DayTimePreference, DefaultDayTime, 0f, HoursPerDay);
        for (var settling = 0; settling < 2; settling++)
        {
            UpdateProperties();
            PlaceSunAndMoon();
        }

        UploadShaderParameters();
        ApplyLight();
        StartRoutine(KeepTime());
    }

    private IEnumerator<Wait> KeepTime()
    {
        var due = 0f;
        _refreshedTime = timeline;
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            if (HasJumped)
            {
                due = 0f;
                yield return Wait.For(FollowJumps());
            }

            if (Clock.RealTime > due)
            {
                timeline += m_timeProgression * (StepSeconds - Clock.DeltaTime);
                Refresh();
                IsDaylight = weatherConfig!.IsDaylightAt(timeline);
                due = Clock.RealTime + StepSeconds;
            }
        }
    }

    private IEnumerator<Wait> FollowJumps()
    {
        for (var left = FastRefreshCount; left > 0; left = HasJumped ? FastRefreshCount : left - 1)
        {
            Refresh();
            yield return Wait.RealSeconds(FastStepSeconds);
        }
    }

    private void Refresh()
    {
        UpdateDorvel();
        try
        {
            onNotification?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        _refreshedTime = timeline;
    }
}
