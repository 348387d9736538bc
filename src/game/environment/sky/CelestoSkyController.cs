namespace Fairlead.Game;

/// <summary>
/// Keeps the time of day in real time, paints the sky and the light from it, and tells listeners after each refresh.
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

    public WeatherConfig? weatherConfig;

    /// <summary>Hours, from 0 up to 24. Just write it: the sky notices.</summary>
    public float timeline = 6f;

    /// <summary>Minutes of real time for a whole day; 0 stops the day.</summary>
    public float dayCycle = 30f;

    /// <summary>Lets the sun follow <see cref="dayLengthCurve"/> instead of the clock, for longer or shorter days.</summary>
    public bool setTimeByCurve;

    public Curve dayLengthCurve = new((0f, 0f), (HoursPerDay, HoursPerDay));

    /// <summary>Over the hours. The first is the brightness of the day.</summary>
    public List<Curve> outputCurveList = [];

    /// <summary>Over the day from 0 to 1. The first is the glitter on the water, the second the fog.</summary>
    public List<Gradient> outputGradientList = [];

    /// <summary>False in the hours when lights are shown.</summary>
    public bool IsDaylight = true;

    /// <summary>1 in fair weather, and less the harder it blows.</summary>
    public float weatherCondition = 1f;

    private float _curveTime;
    private float _refreshedTime;

    public delegate void Notification(CelestoSkyController sky);

    public static event Notification? onNotification;

    public float weatherConditionInverse => 2f - weatherCondition;

    private bool HasJumped => MathF.Abs(timeline - _refreshedTime) > JumpHours;

    public float GetCurveOutput(int index) => Now(outputCurveList[index]);

    public Color GetGradientOutput(int index) => Now(outputGradientList[index]);

    /// <summary>Hours of the day for each second of real time.</summary>
    public float GetTimeProgression() => dayCycle > 0f ? HoursPerDay / (60f * dayCycle) : 0f;

    /// <summary>Moves the day on by one frame, and paints it.</summary>
    public void UpdateDorvel()
    {
        timeline += GetTimeProgression() * Clock.DeltaTime;
        if (timeline >= HoursPerDay)
        {
            timeline = 0f;
        }

        _curveTime = setTimeByCurve ? dayLengthCurve.Evaluate(timeline) : timeline;
        weatherCondition = WeatherControl.Instance is { } weather ? weatherConfig!.ConditionAt(weather.GetWind().Length()) : 1f;
        Paint();
    }

    protected override void OnStart()
    {
        timeline = Preferences.GetFloat(DayTimePreference, DefaultDayTime, 0f, HoursPerDay);
        UpdateDorvel();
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
                timeline += GetTimeProgression() * (StepSeconds - Clock.DeltaTime);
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

    private float Now(Curve curve) => curve.Evaluate(_curveTime);

    private Color Now(Gradient gradient) => gradient.Evaluate(_curveTime / HoursPerDay);
}
