namespace Fairlead.Tools;

/// <summary>
/// How a planing boat climbs onto the plane, runs on it and comes off it, in a flat calm. A hull counts as planing once its speed in
/// knots is three times the square root of its length in feet, the skipper's rule for a hull that has climbed out of its own wave.
/// </summary>
internal sealed class PlaningManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float PlaningSpeedLengthRatio = 3f;
    private const float FeetPerMetre = 3.2808f;
    private const float BriskKnots = 20f;
    private const float StoppedKnots = 3f;
    private const float RunSeconds = 60f;
    private const float TrimAveragedSeconds = 10f;
    private const float SampleSeconds = 0.1f;

    public void Run()
    {
        var propWalk = skipper.Boat.PropWalkForce;
        skipper.Boat.PropWalkForce = 0f;
        ClimbOntoThePlane();
        ComeOffThePlane();
        skipper.Boat.PropWalkForce = propWalk;
    }

    private void ClimbOntoThePlane()
    {
        var planingKnots = PlaningSpeedLengthRatio * MathF.Sqrt(WorldTool.Length_WorldToMeter(skipper.Length) * FeetPerMetre);
        skipper.Stop();
        skipper.SetThrottles(1f);
        var start = Clock.Time;
        var (timeToPlane, timeToBrisk, highest, trimSum, trimSamples) = (float.NaN, float.NaN, float.MinValue, 0f, 0);
        while (Clock.Time - start < RunSeconds)
        {
            game.Wait(SampleSeconds);
            var (elapsed, knots, trim) = (Clock.Time - start, skipper.Knots, BowUp());
            highest = MathF.Max(highest, trim);
            timeToPlane = float.IsNaN(timeToPlane) && knots >= planingKnots ? elapsed : timeToPlane;
            timeToBrisk = float.IsNaN(timeToBrisk) && knots >= BriskKnots ? elapsed : timeToBrisk;
            if (elapsed > RunSeconds - TrimAveragedSeconds)
            {
                (trimSum, trimSamples) = (trimSum + trim, trimSamples + 1);
            }
        }

        var runningTrim = trimSum / trimSamples;
        log.Add($"full throttle from rest: on the plane ({planingKnots:0.#} kn)", timeToPlane, "s", 4, 8);
        log.Add($"full throttle from rest: {BriskKnots:0} kn", timeToBrisk, "s", 5, 10);
        log.Add("climbing onto the plane: the bow rises", highest, "deg", 4, 10);
        log.Add("running trim at top speed, bow up", runningTrim, "deg", 2, 6);
        log.Add("on the plane: the bow settles from its highest by", highest - runningTrim, "deg", min: 1);
    }

    private void ComeOffThePlane()
    {
        skipper.SetThrottles(0f);
        var start = Clock.Time;
        game.WaitUntil(() => skipper.Knots <= StoppedKnots, RunSeconds);
        log.Add($"neutral at top speed: down to {StoppedKnots:0} kn", Clock.Time - start, "s", 5, 12);
    }

    /// <summary>Degrees; positive pitch looks down.</summary>
    private float BowUp() => -Maths.AngleDifference(0f, skipper.Hull.Euler.X);
}
