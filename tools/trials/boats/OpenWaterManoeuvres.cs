/*
 * Puts one boat through seven manoeuvres and logs each result with the limits it should keep.
 * Run's order matters, because all of them use the same boat: the float test reads her before
 * anything has disturbed her, and the roll test starts from that rest. The flat-out run begins
 * from a stop, and the last four each begin with Cruise at the same approach speed. RunUntil
 * measures the runs of the rudder and stopping tests.
 */
namespace Fairlead.Tools;

/// <summary>How a boat floats, runs, turns and stops in a flat calm. Distances are in boat lengths.</summary>
internal sealed class OpenWaterManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float ApproachKnots = 5f;
    private const float PatienceSeconds = 300f;

    public void Run(float leastTopSpeed, float mostTopSpeed)
    {
        FloatLevel();
        RightItself();
        RunFlatOut(leastTopSpeed, mostTopSpeed);
        TurnHardOver();
        AnswerTenDegrees();
        CrashStop();
        CarryWay();
    }

    private void FloatLevel()
    {
        game.Wait(10f);
        // The hull's height is read as its offset from the painted waterline, so 0.02 m up logs as
        // 2 cm.
        log.Add("at rest: above its painted waterline", WorldTool.Length_WorldToMeter(skipper.Hull.Position.Y) * 100f, "cm", -3, 3);
        log.Add("at rest: out of level", skipper.Tilt, "deg", max: 0.5);
    }

    private void RightItself()
    {
        skipper.Hull.Turn(0f, 0f, 15f);
        game.Wait(15f);
        // The greatest tilt over 5 s is kept (50 samples of 0.1 s), since a single reading could
        // catch a rolling boat just as she passes upright.
        var swing = 0f;
        for (var i = 0; i < 50; i++)
        {
            game.Wait(0.1f);
            swing = MathF.Max(swing, skipper.Tilt);
        }

        log.Add("pushed over 15 deg: roll left after 15 s", swing, "deg", max: 1);
    }

    private void RunFlatOut(float leastTopSpeed, float mostTopSpeed)
    {
        // Prop walk would push the stern sideways and spoil the straight-course figure, so it is
        // off for the whole run and put back at the end.
        var propWalk = skipper.Boat.PropWalkForce;
        skipper.Boat.PropWalkForce = 0f;
        skipper.Stop();
        skipper.SetThrottles(1f);
        var start = Clock.Time;
        // NaN means not reached yet; it also lets only the first crossing set the time, and is
        // what gets logged if she never gets there.
        var (timeToCruise, bowUp) = (float.NaN, 0f);
        while (Clock.Time - start < 90f)
        {
            game.Wait(0.1f);
            // Positive pitch looks down, so the sign is turned to count bow-up as positive.
            bowUp = MathF.Max(bowUp, -Maths.AngleDifference(0f, skipper.Hull.Euler.X));
            if (float.IsNaN(timeToCruise) && skipper.Knots > leastTopSpeed * 0.8f)
            {
                timeToCruise = Clock.Time - start;
            }
        }

        log.Add("top speed", skipper.Knots, "kn", leastTopSpeed, mostTopSpeed);
        log.Add($"from rest to {leastTopSpeed * 0.8f:0.#} kn", timeToCruise, "s", 5, 25);
        log.Add("highest the bow rises meanwhile", bowUp, "deg", max: 8);
        log.Add("wheel centred: off course after 90 s", MathF.Abs(skipper.Heading), "deg", max: 3);

        skipper.SetWheel(1f);
        var heel = 0f;
        for (var i = 0; i < 100; i++)
        {
            game.Wait(0.1f);
            heel = MathF.Max(heel, skipper.Tilt);
        }

        log.Add("hard over at top speed: heel", heel, "deg", max: 25);
        skipper.SetWheel(0f);
        game.Wait(20f);
        log.Add("wheel centred again: still turning after 20 s", MathF.Abs(skipper.RateOfTurn), "deg/s", max: 0.3);
        skipper.Boat.PropWalkForce = propWalk;
    }

    private void TurnHardOver()
    {
        skipper.Cruise(ApproachKnots);
        var start = skipper.Hull.Position;
        skipper.SetWheel(1f);
        // Heading is signed and flips from 180 to -180, so below 0 means she has turned past 180.
        // Waiting for 90 first keeps a slight swing to port at the start from ending the turn
        // early.
        game.WaitUntil(() => skipper.Heading >= 90f, PatienceSeconds);
        log.Add("hard over at 5 kn: advance", (skipper.Hull.Position.Z - start.Z) / skipper.Length, "L", 1, 3);
        game.WaitUntil(() => skipper.Heading < 0f, PatienceSeconds);
        log.Add("hard over at 5 kn: tactical diameter", (skipper.Hull.Position.X - start.X) / skipper.Length, "L", 1.5, 3);
    }

    private void AnswerTenDegrees()
    {
        skipper.Cruise(ApproachKnots);
        // The wheel takes a share of full rudder: with a maximum of 40 deg, 10 deg is 0.25.
        skipper.SetWheel(10f / skipper.Boat.GetBoatConfig().RuderMaxAngle);
        log.Add("10 deg of rudder: run to turn 10 deg", RunUntil(() => skipper.Heading >= 10f), "L", max: 2.5);
    }

    // The gearbox gets its second in neutral, as it would from anyone who pays for it.
    private void CrashStop()
    {
        skipper.Cruise(ApproachKnots);
        skipper.SetThrottles(0f);
        var inNeutralUntil = Clock.Time + 1f;
        var run = RunUntil(() => Clock.Time >= inNeutralUntil);
        skipper.SetThrottles(-1f);
        // RunUntil measures from where it is called, so the metres run in neutral are added to
        // those run astern.
        log.Add("1 s in neutral, then full astern from 5 kn: stop", run + RunUntil(() => skipper.Headway <= 0f), "L", 0.5, 3);
    }

    private void CarryWay()
    {
        skipper.Cruise(ApproachKnots);
        skipper.SetThrottles(0f);
        log.Add("in neutral from 5 kn: run down to 0.5 kn", RunUntil(() => skipper.Knots < 0.5f), "L", 2, 10);
    }

    /// <summary>
    /// Gives the straight-line horizontal distance from start to end, not the length of the track.
    /// </summary>
    private float RunUntil(Func<bool> condition)
    {
        var start = skipper.Hull.Position;
        game.WaitUntil(condition, PatienceSeconds);
        return (skipper.Hull.Position - start).Flat.Length() / skipper.Length;
    }
}
