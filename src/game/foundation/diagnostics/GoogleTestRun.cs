/*
 * Keeps the game busy without a user, for as long as it is left running. OnStart subscribes to
 * boat messages and later selects a boat; the Spawned message then starts two endless routines
 * side by side, one for wind and waves, one for rounds of daylight, cameras and driving. Both act
 * on shared game state, and a crash message changes throttles and rudder in between. The log lines
 * carry seconds since the start, so they can be matched to what was on screen.
 */
namespace Fairlead.Game;

/// <summary>An unattended run: it drives a boat about at random, and goes through views, weather, reflections, terrain and hours.</summary>
public sealed class GoogleTestRun : Component
{
    private const string ConfigPrefix = "test.google.";
    private const string Boat = "Powerboat2";
    private const float BoatDelaySeconds = 5f;
    private const float WeatherSeconds = 15f;
    private const float ViewSeconds = 8.12345f;
    private const int WindStepKnots = 10;
    private const int StrongestKnots = 40;
    private const int HighestWaves = 2;
    private const float FirstHour = 12.5f;
    private const float HourStep = 1.42123f;
    private const float LastHour = 17f;
    private const float HoursOfLight = 10f;

    public required Label txt;

    /// <summary>Makes the brain that steers when the configuration asks for a robot.</summary>
    public required Func<BoatBotAvoidCollision> NewBrain;

    private float t0;

    /// <summary>
    /// Looked up afresh at each use. The null is waved through, so call it only once a boat exists,
    /// as the routines started by Spawned do.
    /// </summary>
    private static BoatFloat PlayerBoat => Player.GetBoatFloat()!;

    public void tLog(string str) => Log.Info($"time: {Clock.RealTime - t0:0}s {str}");

    protected override void OnStart()
    {
        t0 = Clock.RealTime;
        // Subscribed before the boat is selected, because its Spawned message is what sets the run
        // going.
        BoatFloat.onNotification += OnBoat;
        UIMessage.SetAutomatedRun(true);
        CallLater(() => Player.SelectBoatByName(Boat), BoatDelaySeconds);
        BetaControl.SetActive(false);
    }

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoat;

    private static void SetThrottles(float min, float max)
    {
        for (var engine = 0; engine < PlayerBoat.Engines.Length; engine++)
        {
            // Each engine draws its own value, so a boat with several gets uneven thrust.
            BProp<float>.Use(BoatFloat.ThrottleKey(engine)).value = Rng.Range(min, max);
        }
    }

    private static void SetRudder(float min, float max) => BProp<float>.Use(BoatFloat.RudderKey).value = Rng.Range(min, max);

    private static void SetReflections(bool isOn)
    {
        // Stored before the signal fires, so that a listener reading the preference finds the new
        // value.
        Preferences.SetBool(PelagorInterface.ReflectionKey, isOn);
        UIMessage.DisplayTop(isOn ? "reflections ON" : "reflections OFF", 2f);
        Signal.Fire("quality-changed");
        WeatherControl.Instance.UpdateNow();
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Crash)
        {
            // Equal bounds leave no chance: all throttles go to -1, while the rudder lands
            // anywhere from -1 to 1. Both hold until something writes them again.
            SetThrottles(-1f, -1f);
            SetRudder(-1f, 1f);
        }
        else if (message == BoatFloat.BoatMessage.Spawned)
        {
            // A newly spawned boat restarts the run. Without the stop, a second pair of loops
            // would compete with the first over the same settings.
            StopAllRoutines();
            StartRoutine(CycleWeather());
            StartRoutine(CycleViews());
        }
    }

    private IEnumerator<Wait> CycleWeather()
    {
        // The wind goes 10, 20, 30, 40 and back to 10, since 40 % 40 + 10 is 10. With two wave
        // settings of 15 seconds at each wind, a full cycle takes 120 seconds.
        for (var wind = WindStepKnots; ; wind = wind % StrongestKnots + WindStepKnots)
        {
            for (var waves = 1; waves <= HighestWaves; waves++)
            {
                OceanManager.GetWaveHeightProperty()?.value = waves;
                // The log and the message give the wind before this factor is applied.
                WeatherControl.Instance.Speed = wind * (RemoteConfigInterface.Access(ConfigPrefix)?.GetFloat("windmultiply") ?? 0f);
                tLog($"wind={wind} waves={waves}");
                UIMessage.DisplayTop($"wind={wind} waves={waves}", 1f);
                yield return Wait.RealSeconds(WeatherSeconds);
                World.Find("Panel_Settings")?.Active = false;
            }
        }
    }

    private IEnumerator<Wait> CycleViews()
    {
        yield return Wait.RealSeconds(ViewSeconds);
        Prepare();
        // Taken once, after the first wait; each round ends by putting the boat back to this pose.
        var (position, rotation) = (PlayerBoat.SceneObject.Position, PlayerBoat.SceneObject.Rotation);
        var sky = WorldTool.FindSceneObject("CelestoSkyController").Require<CelestoSkyController>();
        for (var round = 0; ; round++)
        {
            tLog("");
            Preferences.SetBool("SendLogReport", true);
            // Round 0 turns reflections off and round 1 turns them on; later rounds leave them as
            // they are.
            if (round < 2)
            {
                SetReflections(round == 1);
            }

            var hour = round == 0 ? FirstHour : sky.timeline + HourStep;
            // If nothing else moves the clock, the hours run 12.5, 13.9, 15.3, 16.8; the next,
            // 18.2, is past 17 and wraps to 8.2.
            sky.timeline = hour > LastHour ? hour - HoursOfLight : hour;
            tLog($"day time {sky.timeline:0.0}");
            yield return Wait.RealSeconds(ViewSeconds);
            yield return Wait.For(DriveAround());
            if (round == 0)
            {
                TerrainManager.SetVariant("big", whenDiffer: true);
            }

            PlayerBoat.SceneObject.SetPose(position, rotation);
        }
    }

    private void Prepare()
    {
        // Must come first, or it would discard the settings written below and in the rounds.
        Preferences.Reset();
        AppControl.Instance()?.StopOnDemolition = false;
        Preferences.SetInt("SettingsOnLowFPS", 0);
        WeatherControl.Instance.Gust = 5f;
        txt.Text = $"{LogReport.getId()} {txt.Text}";
        // A collider with nothing to draw, five units down.
        var floor = new SceneObject("TestFloor") { LocalPosition = Vector3.Down * 5f };
        World.Add(floor.With(new Collider(new BoxShape(new Vector3(2000f, 0.1f, 2000f)))));
        UIMessage.DisplayCentered($"graphicsDeviceType: {Graphics.Device?.Name ?? "none"}", 3f);
    }

    private IEnumerator<Wait> DriveAround()
    {
        // Read again in each round; without a remote configuration there is no robot.
        var isRobot = RemoteConfigInterface.Access(ConfigPrefix)?.GetBool("boat-robot") ?? false;
        GetUnderWay(isRobot);
        tLog("enter helm");
        CameraControl.EnterHelm();
        CameraControl.SetWalkingPosition(new Vector2(1f, -0.95f), resetViewAngle: true);
        yield return Wait.RealSeconds(ViewSeconds);

        tLog("enter drone");
        CameraControl.HookOntoDroneAndLookAtPlayer();
        Wander(isRobot, towards: -1f);
        yield return Wait.RealSeconds(ViewSeconds);

        tLog("drone loc");
        DroneControl.SetLocation(1f, 2f);
        Wander(isRobot, towards: 1f);
        yield return Wait.RealSeconds(ViewSeconds);

        tLog("drone loc");
        DroneControl.SetLocation(3f, 3f);
        // Passing false sets the rudder in a robot run as well.
        Wander(isRobot: false, towards: -1f);
        SystemSpeedManager.Instance?.Enabled = false;
        yield return Wait.RealSeconds(1f);
    }

    private void GetUnderWay(bool isRobot)
    {
        // A brain left from an earlier round is reused, so they do not pile up on the boat.
        if (isRobot)
        {
            (PlayerBoat.SceneObject.Get<BoatBotAvoidCollision>() ?? PlayerBoat.SceneObject.Add(NewBrain())).Enabled = true;
            return;
        }

        tLog("engine power");
        SetThrottles(0.2f, 0.7f);
        Wander(isRobot, towards: 1f);
    }

    private static void Wander(bool isRobot, float towards)
    {
        if (!isRobot)
        {
            // The sign picks the side: 1 draws from 0 to 0.2, and -1 from -0.2 to 0.
            SetRudder(0f, 0.2f * towards);
        }
    }
}
