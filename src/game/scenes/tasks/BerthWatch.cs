/*
 * Polls the player's boat every half second until it lies properly moored or anchored in this
 * berth. Enabling the component starts the tick routine, which calls TryCheck; that hands the boat
 * to IsBerthed, which updates the smoothed speed, asks the TriggerArea on the same object whether
 * the boat is inside, and lets FirstFault pick one hint to show. The first check without a fault
 * fires the signal and ends the routine, so nothing is judged again until the component is next
 * enabled.
 */
namespace Fairlead.Game;

/// <summary>Judges a berthing: hints at the first thing that is still wrong, and fires "berth-done" once nothing is.</summary>
public sealed class BerthWatch : Component, IJSONSerializer
{
    private const float StartSeconds = 2f;
    private const float CheckSeconds = 0.5f;
    private const float MessageSeconds = 5f;
    /// <summary>
    /// The share of the gap to the measured speed that each check closes: from 1, with the boat at
    /// rest, the average goes to 0.7, 0.49 and 0.343.
    /// </summary>
    private const float SpeedSmoothing = 0.3f;

    /// <summary>The allowed rate of turn, in radians a second, for each unit a second of allowed speed.</summary>
    private const float TurnRatePerSpeed = 0.1f;

    private static readonly Hint OutOfPlace = new("berth-stop", 120f, "berth.stop");
    private static readonly Hint TooFewLines = new("berth-lines-needed", 60f, "berth.lines.needed");
    private static readonly Hint SlackLines = new("berth-lines-tension", 30f, "berth.lines.tension");
    private static readonly Hint NotAnchored = new("berth-chain-needed", 60f, "berth.chain.needed");
    private static readonly Hint InGear = new("berth-done-engine-off", 20f, "berth.done.engine.off");
    private static readonly Hint TooFast = new("berth-speed-to-high", 60f, "berth.speed.high");

    /// <summary>Degrees off the berth's axis, bow or stern first.</summary>
    public float RotationTolerance = 15f;

    /// <summary>World units from the berth's centre.</summary>
    public float LateralToleranz = 5f;

    /// <summary>
    /// With 0, neither the number of lines nor their tension can be a fault.
    /// </summary>
    public int LinesNeeded;

    /// <summary>Metres of anchor chain that must be out; more than 0 makes the berth an anchorage.</summary>
    public float ChainNeeded;

    /// <summary>Internal length units a second.</summary>
    public float MaxSpeed = 0.5f;

    /// <summary>
    /// A line counts as taut only above this force; a pull of exactly this much is still slack.
    /// </summary>
    public float TensionNeeded = 1f;

    private TriggerArea? triggerArea;
    private Routine? _ticker;
    private float CurrSpeed;
    /// <summary>
    /// MaxSpeed in world units a second, to compare with the body's velocity. It is worked out in
    /// tick, so a later change of MaxSpeed has no effect here until the next enabling.
    /// </summary>
    private float MaxSpeedR;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        RotationTolerance = record["RotationTolerance"].AsFloat;
        LateralToleranz = record["LateralToleranz"].AsFloat;
        LinesNeeded = record["LinesNeeded"].AsInt;
        ChainNeeded = record["ChainNeeded"].AsFloat;
        MaxSpeed = record["MaxSpeed"].AsFloat;
        TensionNeeded = record["LineTensionMinimum"].AsFloat;
    }

    public void OnRequestJson(JsonNode record)
    {
        record["RotationTolerance"] = RotationTolerance;
        record["LateralToleranz"] = LateralToleranz;
        record["LinesNeeded"] = LinesNeeded;
        record["ChainNeeded"] = ChainNeeded;
        record["MaxSpeed"] = MaxSpeed;
        record["LineTensionMinimum"] = TensionNeeded;
    }

    protected override void OnStart() =>
        triggerArea = SceneObject.Get<TriggerArea>() ?? throw new InvalidOperationException("BerthWatch needs a TriggerArea Component!");

    protected override void OnEnable()
    {
        StopRoutine(_ticker);
        _ticker = StartRoutine(tick());
    }

    private IEnumerator<Wait> tick()
    {
        yield return Wait.Seconds(StartSeconds);
        CurrSpeed = 2f * MaxSpeed;
        MaxSpeedR = WorldTool.Length_InternalToWorld(MaxSpeed);
        do
        {
            yield return Wait.Seconds(CheckSeconds);
        }
        while (!TryCheck());

        Signal.Fire("berth-done");
        UIMessage.DisplayTop("berth.done", MessageSeconds);
    }

    private bool TryCheck()
    {
        // An exception counts as not berthed: it is logged, and the loop tries again at the next
        // check.
        try
        {
            return !EditorController.IsOpen && Player.GetBoatFloat() is { } boat && IsBerthed(boat);
        }
        catch (Exception exception)
        {
            Log.Warning($"trigger area: {exception.Message}");
            return false;
        }
    }

    private bool IsBerthed(BoatFloat boat)
    {
        var body = boat.SceneObject.Require<Body>();
        // Runs before the inside test, so that the average is already current when the boat
        // enters.
        CurrSpeed += (body.Velocity.Length() - CurrSpeed) * SpeedSmoothing;
        if (triggerArea?.isInsideMe(boat.SceneObject) != true)
        {
            return false;
        }

        var fault = FirstFault(boat, body);
        // The text is shown only if Fire returns true for the hint's signal and block time.
        if (fault is not null && Signal.Fire(fault.SignalName, null, fault.BlockSeconds))
        {
            UIMessage.DisplayTop(fault.TextKey, MessageSeconds, [$"{LinesNeeded}"]);
        }

        return fault is null;
    }

    /// <summary>
    /// The first failing test wins, so a boat out of place hears nothing of its lines, and speed is
    /// judged only once all else is right. A ChainNeeded of 0 or less skips the anchor test.
    /// </summary>
    private Hint? FirstFault(BoatFloat boat, Body body)
    {
        var lines = Player.GetMountedLines();
        return !LiesInPlace(boat.SceneObject) ? OutOfPlace
            : lines.Count < LinesNeeded ? TooFewLines
            : lines.Count(line => line.GetTensionForce() > TensionNeeded) < LinesNeeded ? SlackLines
            : ChainNeeded > 0f && !World.FindAll<AnchorControl>().Exists(anchor => anchor.GetLength() >= ChainNeeded) ? NotAnchored
            : !boat.EnginesAreIdle() ? InGear
            : CurrSpeed >= MaxSpeedR || MathF.Abs(body.AngularVelocity.Y) >= TurnRatePerSpeed * MaxSpeedR ? TooFast
            : null;
    }

    private bool LiesInPlace(SceneObject boat)
    {
        // Bow first and stern first are both good: 170 degrees off becomes min(170, 10) = 10 and
        // passes a tolerance of 15, while 90 stays 90 and fails.
        var offBow = MathF.Abs(Maths.AngleDifference(0f, (boat.Rotation.Inverted * SceneObject.Rotation).Euler.Y));
        return Vector3.Distance(boat.Position, SceneObject.Position) < LateralToleranz
            && MathF.Min(offBow, 180f - offBow) < RotationTolerance;
    }

    private sealed record Hint(string SignalName, float BlockSeconds, string TextKey);
}
