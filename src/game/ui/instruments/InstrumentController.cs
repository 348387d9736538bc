/*
 * Boat notifications supply the boat, and a routine started on enabling reads it every 0.25 s and
 * writes the labels and needles. The subscription lasts from creation to destruction, so a boat
 * that spawns while this component is disabled is still remembered, whereas the routine runs only
 * while it is enabled. Between boats nothing is written, and the instruments keep their last
 * readings.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>
/// Feeds the log, the sounder, the engine gauges and the wind instrument four times a second, and turns the boat's wind vane. Needle
/// angles are degrees anticlockwise from straight up.
/// </summary>
public sealed class InstrumentController : Component
{
    public const float RpmRestDegrees = 123f;
    public const float RpmSweepDegrees = 180f;
    public const float ColdDegrees = 115f;
    public const float TemperatureSweepDegrees = 53f;

    private const float RpmDamagedDegrees = 142f;
    private const float RefreshSeconds = 0.25f;
    private const float HelpSeconds = 1.5f;
    private const float SlowestSignedKnots = 0.05f;
    private const float DeepestMetres = 99.9f;

    public Label SpeedText = null!;
    public Label SpeedType = null!;
    public Label DepthText = null!;
    public Label WindText = null!;

    /// <summary>Shows the depth a second time, on the chart.</summary>
    public Label? DepthRepeater;

    public SceneObject PointerTemp = null!;
    public SceneObject PointerWind = null!;
    public SceneObject[] PointerRpm = [];

    /// <summary>The rev counter's face for two engines.</summary>
    public SceneObject Motor2BG = null!;

    private BoatFloat? _player;
    private bool has2Engines;

    /// <summary>Over the ground rather than through the water.</summary>
    private bool absSpeed;

    public void ToggleSpeedAbsRel()
    {
        absSpeed = !absSpeed;
        UIMessage.DisplayHelp(absSpeed ? "speed.show-absolute" : "speed.show-relative", HelpSeconds);
        // The caption changes at once; the figure follows at the routine's next pass, up to 0.25 s
        // later.
        ShowSpeedType();
    }

    protected override void OnCreate()
    {
        ShowSpeedType();
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnEnable() => StartRoutine(_Tick());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoat;

    private static string OneDecimal(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Opens the small size right after the dot, so 12.3 shows a small 3. The invariant culture
    /// guarantees that dot; with a decimal comma only the closing tag would be added.
    /// </summary>
    private static string WithSmallTenths(float value) => OneDecimal(value).Replace(".", ".<size=40>") + "</size>";

    private static void Point(SceneObject needle, float degrees) => needle.LocalEuler = new Vector3(0f, 0f, degrees);

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _player = boat;
            // A count other than one, even zero, selects the two-engine face, and PointerRpm needs
            // a second entry even for a single engine, because its needle is hidden here.
            Motor2BG.Active = PointerRpm[1].Active = has2Engines = boat.EnginePowers.Length != 1;
        }
        else if (message == BoatFloat.BoatMessage.WillBeDestroyed)
        {
            _player = null;
        }
    }

    private IEnumerator<Wait> _Tick()
    {
        while (true)
        {
            if (_player.Exists())
            {
                ShowSpeed(_player);
                ShowDepth(_player);
                ShowEngines(_player);
                ShowApparentWind(_player);
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private void ShowSpeedType() => SpeedType.Text = absSpeed ? "TRUE" : "<color=blue>WATER</color>";

    private void ShowSpeed(BoatFloat boat)
    {
        var knots = absSpeed ? boat.GetSpeedAbsolute(inKnots: true) : boat.GetSpeedRelative2Water(inKnots: true);
        // Below 0.05 knots the figure rounds to 0.0, so the minus is left off rather than showing
        // -0.0.
        SpeedText.Text = (knots >= SlowestSignedKnots && boat.goingBackward ? "-" : "") + WithSmallTenths(knots);
    }

    private void ShowDepth(BoatFloat boat)
    {
        var metres = boat.GetDepthSounder();
        DepthText.Text = metres > DeepestMetres ? "-- " : WithSmallTenths(metres);
        DepthRepeater?.Text = DepthText.Text;
    }

    private void ShowEngines(BoatFloat boat)
    {
        var temperature = 0f;
        for (var engine = 0; engine < Math.Min(boat.EnginePowers.Length, PointerRpm.Length); engine++)
        {
            // Two engines get half the sweep each. A reading of 1 turns a lone healthy engine's
            // needle from 123 to -57 degrees; of a pair, the first goes to 33 and the second,
            // mirrored, to -33.
            var sweep = RpmSweepDegrees * boat.getEngineRPM(engine) * (has2Engines ? 0.5f : 1f);
            var degrees = (boat.EngineDamaged[engine] ? RpmDamagedDegrees : RpmRestDegrees) - sweep;
            Point(PointerRpm[engine], engine == 0 ? degrees : -degrees);
            // One needle serves all engines, so the hottest wins; a reading of 1 puts it at 62
            // degrees.
            temperature = MathF.Max(temperature, MathF.Abs(boat.EngineTemperature[engine]));
        }

        Point(PointerTemp, ColdDegrees - TemperatureSweepDegrees * temperature);
    }

    private void ShowApparentWind(BoatFloat boat)
    {
        var heading = boat.SceneObject.Euler.Y;
        var headway = boat.GetSpeedRelative2Water(inKnots: false) * (boat.goingBackward ? -1f : 1f);
        // Apparent wind is the true wind less the boat's own motion. In calm air, at heading 0
        // with headway 5, it is (0, 0, -5); the half turn added below makes the needle show where
        // it comes from, here straight up.
        var apparent = WeatherControl.Instance.GetWind() - new Vector3(Maths.Sin(heading), 0f, Maths.Cos(heading)) * headway;
        var degrees = Maths.Atan2(-apparent.X, apparent.Z) + heading + 180f;
        Point(PointerWind, degrees);
        WindText.Text = OneDecimal(apparent.Length());
        boat.Verklicker?.LocalRotation = Quaternion.FromYaw(-degrees);
    }
}
