namespace Fairlead.Tools;

/// <summary>
/// Whether a boat carries her turn and has to be met with the helm, lies to the wind as a boat does, and loses way in a hard turn,
/// each measured the way a sea trial would and held to what real boats of her kind do.
/// </summary>
internal sealed class HandlingManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float ApproachKnots = 5f;
    private const float PatienceSeconds = 120f;
    private const float BeamWindKnots = 15f;
    private const float DriftMinutes = 3f;

    public void Run()
    {
        OceanManager.GetWaveHeightProperty()!.value = 0f;
        skipper.SetWind(0f, 0f);
        ZigZag(10f, 2, 10);
        ZigZag(20f, 4, 25);
        CarryTurn();
        DriftInBeamWind();
        TurnHardOverFlatOut();
    }

    /// <summary>Rudder to one side until the heading has changed as many degrees, then to the other: how far she swings on past it.</summary>
    private void ZigZag(float degrees, double least, double most)
    {
        skipper.Cruise(ApproachKnots);
        var wheel = degrees / skipper.Boat.GetBoatConfig().RuderMaxAngle;
        skipper.SetWheel(wheel);
        var turned = Until(() => skipper.Heading >= degrees);
        skipper.SetWheel(-wheel);
        var furthest = skipper.Heading;
        var met = Until(() => (furthest = MathF.Max(furthest, skipper.Heading)) > 0f && skipper.RateOfTurn < 0f);
        var overshoot = turned && met ? furthest - degrees : float.NaN;
        log.Add($"zig-zag {degrees:0}/{degrees:0} at {ApproachKnots:0} kn: first overshoot", overshoot, "deg", least, most);

        skipper.SetWheel(0f);
    }

    /// <summary>A steady turn, then the wheel centred: how long the swing takes to die to a third, in hull lengths run.</summary>
    private void CarryTurn()
    {
        skipper.Cruise(ApproachKnots);
        skipper.SetWheel(0.5f);
        game.Wait(20f);
        var turning = skipper.RateOfTurn;
        skipper.SetWheel(0f);
        var centred = Clock.Time;
        var fell = Until(() => skipper.RateOfTurn < turning / 3f);
        var lengthTime = skipper.Length / (ApproachKnots / BoatFloat.KnotsPerUnit);
        var falling = fell ? (Clock.Time - centred) / lengthTime : float.NaN;
        log.Add($"half wheel at {ApproachKnots:0} kn, then centred: swing falls to a third", falling, "L/V", 0.5, 2.5);

        skipper.SetWheel(0.5f);
        game.Wait(20f);
        skipper.SetWheel(-1f);
        var met = Clock.Time;
        var stopped = Until(() => skipper.RateOfTurn <= 0f) ? Clock.Time - met : float.NaN;
        log.Add("the same, met with full opposite helm: swing stopped after", stopped / lengthTime, "L/V");
        skipper.SetWheel(0f);
        CarriedOn(ApproachKnots);
        CarriedOn(2f);
    }

    /// <summary>Hard over until she turns steadily, then the wheel centred: how far she turns on before she holds her course.</summary>
    private void CarriedOn(float knots)
    {
        skipper.Cruise(knots);
        skipper.SetWheel(1f);
        game.Wait(20f);
        var (turning, from) = (skipper.RateOfTurn, skipper.Heading);
        skipper.SetWheel(0f);
        var settled = Until(() => MathF.Abs(skipper.RateOfTurn) < 0.5f);
        log.Add($"hard over at {knots:0} kn, then centred: turning at", turning, "deg/s");
        log.Add($"hard over at {knots:0} kn, then centred: turned on before she holds her course", settled ? Maths.AngleDifference(from, skipper.Heading) : float.NaN, "deg");
    }

    /// <summary>Engine off and the boat left to the wind: how fast and which way she goes once she has settled.</summary>
    private void DriftInBeamWind()
    {
        const float FromDegrees = 270f;
        const float AveragedSeconds = 30f;
        skipper.SetWind(BeamWindKnots, FromDegrees);
        skipper.Stop();
        BProp<bool>.Use(BoatFloat.EngineOnKey).value = false;
        game.Wait(DriftMinutes * 60f - AveragedSeconds);
        var start = skipper.Hull.Position;
        game.Wait(AveragedSeconds);
        var drift = (skipper.Hull.Position - start).Flat / AveragedSeconds;
        var leeward = Quaternion.FromYaw(FromDegrees + 180f) * Vector3.Forward;
        log.Add($"{DriftMinutes:0} min in {BeamWindKnots:0} kn, engine off: drift", drift.Length() * BoatFloat.KnotsPerUnit, "kn", 0.4, 1.5);
        log.Add($"{DriftMinutes:0} min in {BeamWindKnots:0} kn, engine off: drift off dead to leeward", Vector3.Angle(drift, leeward), "deg", max: 45);
        log.Add($"{DriftMinutes:0} min in {BeamWindKnots:0} kn, engine off: lies with the wind off her bow", MathF.Abs(Maths.AngleDifference(FromDegrees, skipper.Hull.Euler.Y)), "deg");
        log.Add($"{DriftMinutes:0} min in {BeamWindKnots:0} kn, engine off: headway", skipper.Headway, "kn");
        BProp<bool>.Use(BoatFloat.EngineOnKey).value = true;
        skipper.SetWind(0f, 0f);
    }

    /// <summary>
    /// Flat out, then hard over (and again with the wheel five-sixths over) until she turns steadily: how fast she turns, how hard the
    /// turn pulls her crew sideways, and the share of her speed that she keeps.
    /// </summary>
    private void TurnHardOverFlatOut()
    {
        TurnFlatOut(1f, "hard over");
        TurnFlatOut(5f / 6f, "five-sixths wheel");
    }

    private void TurnFlatOut(float wheel, string name)
    {
        const float TurnSeconds = 30f;
        const float SampleSeconds = 0.1f;
        skipper.Stop();
        skipper.SetThrottles(1f);
        game.Wait(60f);
        var flatOut = skipper.Knots;
        var range = TurnRange.For(skipper, flatOut, wheel);
        skipper.SetWheel(wheel);
        var start = Clock.Time;
        var (rateSum, rateSamples, pull) = (0f, 0, 0f);
        while (Clock.Time - start < TurnSeconds)
        {
            game.Wait(SampleSeconds);
            var rate = MathF.Abs(skipper.RateOfTurn);
            pull = MathF.Max(pull, TurnRange.Pull(skipper.Knots, rate));
            if (Clock.Time - start is >= TurnRange.SettledSeconds and < TurnRange.SettledSeconds + TurnRange.RateSeconds)
            {
                (rateSum, rateSamples) = (rateSum + rate, rateSamples + 1);
            }
        }

        log.Add($"{name} at top speed: rate of turn", rateSum / rateSamples, "deg/s", range.LeastRate, range.MostRate);
        log.Add($"{name} at top speed: sideways pull at its hardest", pull, "g", range.LeastPull, range.MostPull);
        log.Add($"{name} at top speed: share of speed kept", skipper.Knots / flatOut, "", 0.3, 0.9);
        skipper.SetWheel(0f);
        skipper.SetThrottles(0f);
    }

    /// <summary>What a real boat of her kind does when put over at full speed.</summary>
    private sealed record TurnRange(double LeastRate, double MostRate, double LeastPull, double MostPull)
    {
        // The rate is read once the wheel is over and the hull has taken up her turn, and before she has shed much of her speed.
        public const float SettledSeconds = 2f;
        public const float RateSeconds = 8f;
        private const float Gravity = 9.81f;
        private const float MetresPerSecondPerKnot = 0.5144f;

        public static TurnRange For(Skipper skipper, float knots, float wheel)
        {
            if (Planing.IsPossible(skipper.Boat.GetBoatConfig()))
            {
                // Boat tests of 6 to 8 m outboard runabouts at 20 to 30 kn: hard over they turn at 15 to 25 deg/s and pull 0.3 to
                // 0.6 g, the most a hull holds before it slides out or throws its crew about; with the wheel not quite over, a little
                // less.
                return wheel >= 1f ? new(15, 25, 0.3, 0.6) : new(12, 25, 0.25, 0.6);
            }

            // A displacement hull at her top speed turns on a circle of 1.5 to 4 lengths, no tighter than she does at 5 kn and
            // somewhat wider, as small-craft turning trials show; that is a pull of a few hundredths of a g to about a quarter.
            var speed = knots * MetresPerSecondPerKnot;
            var length = WorldTool.Length_WorldToMeter(skipper.Length);
            var (tightest, widest) = (1.5f * length / 2f, 4f * length / 2f);
            return new(
                speed / widest * Maths.RadiansToDegrees,
                speed / tightest * Maths.RadiansToDegrees,
                Pull(knots, speed / widest * Maths.RadiansToDegrees),
                0.25);
        }

        /// <summary>The sideways pull of a turn, in g, from the speed and the rate of turn.</summary>
        public static float Pull(float knots, float degreesPerSecond) =>
            knots * MetresPerSecondPerKnot * degreesPerSecond / Maths.RadiansToDegrees / Gravity;
    }

    // A boat that never does what is waited for gets a figure that is out of every range, rather than no figures at all.
    private bool Until(Func<bool> condition)
    {
        var held = Frames.RunUntil(condition, PatienceSeconds);
        game.Logged.ThrowIfExceptions();
        return held;
    }
}
