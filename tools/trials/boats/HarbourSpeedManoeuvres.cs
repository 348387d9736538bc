namespace Fairlead.Tools;

/// <summary>
/// What a skipper does with a boat at harbour speed: kicks her round with a burst ahead and centres the wheel with the key, swings
/// her with a burst of the bow thruster, and turns her up into the wind. Each is read as a helmsman would, and held to what real
/// boats of her kind do.
/// </summary>
internal sealed class HarbourSpeedManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float KickKnots = 1.5f;
    private const float BurstThrottle = 0.8f;
    private const float BurstSeconds = 3f;
    private const float ThrusterSeconds = 2f;
    private const float StillTurningDegreesPerSecond = 1f;
    private const float ThrusterStoppedDegreesPerSecond = 0.5f;
    private const float PatienceSeconds = 90f;
    private const float UpwindKnots = 2.5f;
    private const float BowWindKnots = 10f;
    private const float WindOffTheBowDegrees = 45f;
    private const float RudderAmidships = 0.05f;
    private const char CentreKey = 'D';

    public void Run()
    {
        OceanManager.GetWaveHeightProperty()!.value = 0f;
        skipper.SetWind(0f, 0f);
        var kind = Kind.Of(skipper);
        KickTurn(kind);
        if (skipper.Boat.hasThrusters())
        {
            BowThrusterBurst(kind);
        }

        TurnUpIntoTheWind(kind);
    }

    /// <summary>
    /// From 1.5 kn the wheel hard over and a burst ahead, then the wheel centred with the key (held until it reads amidships) and the
    /// lever back to neutral: how fast she turned, and how far and how long she turns on from the moment the key goes down.
    /// </summary>
    private void KickTurn(Kind kind)
    {
        skipper.Cruise(KickKnots);
        skipper.SetWheel(1f);
        skipper.SetThrottles(BurstThrottle);
        var reached = 0f;
        RunFor(BurstSeconds, () => reached = MathF.Max(reached, skipper.RateOfTurn));

        var (from, pressed) = (skipper.Heading, Clock.Time);
        skipper.SetThrottles(0f);
        CentreWheelByKey(() => reached = MathF.Max(reached, skipper.RateOfTurn));
        var stopped = Until(() => MathF.Abs(skipper.RateOfTurn) < StillTurningDegreesPerSecond);
        log.Add($"kick turn from {KickKnots:0.#} kn: rate of turn reached", reached, "deg/s", kind.LeastKickRate, kind.MostKickRate);
        log.Add("kick turn: turned on after the key centres the wheel", stopped ? Maths.AngleDifference(from, skipper.Heading) : float.NaN, "deg", kind.LeastKickCarry, kind.MostKickCarry);
        log.Add($"kick turn: from the key till under {StillTurningDegreesPerSecond:0} deg/s", stopped ? Clock.Time - pressed : float.NaN, "s", max: kind.MostKickSettle);
    }

    /// <summary>From rest, the bow thruster for two seconds: how far the bow swings in all, and how soon after she stops turning.</summary>
    private void BowThrusterBurst(Kind kind)
    {
        skipper.Stop();
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, true, -1f);
        game.Wait(ThrusterSeconds);
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, false, 0f);
        var released = Clock.Time;
        var stopped = Until(() => MathF.Abs(skipper.RateOfTurn) < ThrusterStoppedDegreesPerSecond);
        log.Add($"bow thruster for {ThrusterSeconds:0} s from rest: swung in all", stopped ? MathF.Abs(skipper.Heading) : float.NaN, "deg", kind.LeastThrusterSwing, kind.MostThrusterSwing);
        log.Add("bow thruster: from release till she stops turning", stopped ? Clock.Time - released : float.NaN, "s", max: kind.MostThrusterSettle);
    }

    /// <summary>
    /// At 2.5 kn with 10 kn of wind 45 deg on the starboard bow, the lever left where it holds her speed and the wheel put hard over
    /// towards the wind: how soon she brings it dead ahead.
    /// </summary>
    private void TurnUpIntoTheWind(Kind kind)
    {
        skipper.SetWind(BowWindKnots, WindOffTheBowDegrees);
        skipper.Cruise(UpwindKnots);
        skipper.SetWheel(1f);
        var began = Clock.Time;
        var headToWind = Until(() => skipper.Heading >= WindOffTheBowDegrees);
        log.Add($"{UpwindKnots:0.#} kn, {BowWindKnots:0} kn of wind {WindOffTheBowDegrees:0} deg on the bow: hard over, time to head to wind", headToWind ? Clock.Time - began : float.NaN, "s", max: kind.MostUpwindSeconds);
        skipper.SetWheel(0f);
        skipper.SetThrottles(0f);
        skipper.SetWind(0f, 0f);
    }

    // The helm's wheel moves towards amidships at each of the key's repeats, faster the further over it is, as a hand on it would.
    private void CentreWheelByKey(Action each)
    {
        var wheel = BProp<float>.Use(BoatFloat.RudderKey);
        InputFeed.KeyDown(Keyboard.KeyOf(CentreKey));
        InputFeed.Text(CentreKey.ToString());
        var centred = Frames.RunUntil(
            () =>
            {
                each();
                return MathF.Abs(wheel.value) < RudderAmidships;
            },
            PatienceSeconds);
        InputFeed.KeyUp(Keyboard.KeyOf(CentreKey));
        Frames.Step();
        if (!centred)
        {
            throw new InvalidOperationException("The centring key did not bring the wheel amidships.");
        }
    }

    private void RunFor(float seconds, Action each)
    {
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            Frames.Step();
            each();
        }

        game.Logged.ThrowIfExceptions();
    }

    // A boat that never does what is waited for gets a figure that is out of every range, rather than no figures at all.
    private bool Until(Func<bool> condition)
    {
        var held = Frames.RunUntil(condition, PatienceSeconds);
        game.Logged.ThrowIfExceptions();
        return held;
    }

    /// <summary>What a real boat of her kind does at harbour speed.</summary>
    private sealed record Kind(
        double LeastKickRate,
        double MostKickRate,
        double LeastKickCarry,
        double MostKickCarry,
        double MostKickSettle,
        double LeastThrusterSwing,
        double MostThrusterSwing,
        double MostThrusterSettle,
        double MostUpwindSeconds)
    {
        // Where the figures come from: the rates from the side force that a rudder gives in the wash of a burst ahead and the yaw
        // inertia of each hull with the water she carries round; the carry and the thruster swing from the cross-flow drag on a
        // hull's ends, which grows with the square of the rate of turn, so that a fast swing dies within seconds and a slow one
        // lingers, which is why skippers stop a thruster swing with a burst the other way. A boat makes no way to speak of in the
        // thruster burst, so nothing but that drag and the water's own friction stops her; at 1.5 kn the lift of her keel, which
        // grows with her way, does most of it.
        public static Kind Of(Skipper skipper)
        {
            var config = skipper.Boat.GetBoatConfig();
            if (config.HasSails())
            {
                // A fin-keeled yacht of 11 to 13 m: her spade rudder in the wash spins her on a kick at 8 to 18 deg/s; her fin holds
                // little water at its ends, so she carries a kick on 10 to 45 deg and takes up to 10 s to stop; two seconds of her
                // small thruster swing her 3 to 25 deg, and she still turns for up to 25 s; hard over at 2.5 kn she comes head to
                // wind within 15 s. Twin rudders stand well out to the sides, clear of the screw's wash, so the kick turns her only
                // by the way she makes: 3 to 10 deg/s, as such yachts are known to be poor at it.
                return Player.GetOption_RudderCount() == 2 ? new(3, 10, 10, 45, 10, 3, 25, 25, 15) : new(8, 18, 10, 45, 10, 3, 25, 25, 15);
            }

            if (Planing.IsPossible(config))
            {
                // An outboard runabout of 6 to 8 m: the turned thrust of the engine itself spins a light hull at 10 to 25 deg/s,
                // and with little hull in the water she carries it on 10 to 50 deg over up to 8 s; she turns up within 10 s.
                return new(10, 25, 10, 50, 8, 3, 25, 25, 10);
            }

            if (config.RealSize.Z >= 14f)
            {
                // A heavy displacement trawler of 14 to 16 m: a kick brings her round at 3 to 10 deg/s; she carries it on 5 to 40
                // deg and stops turning within 15 s; two seconds of bow thruster swing her 3 to 25 deg, and she still turns for up
                // to 25 s; hard over at 2.5 kn, 45 deg takes her up to 20 s against the wind.
                return new(3, 10, 5, 40, 15, 3, 25, 25, 20);
            }

            // A single-screw motor cruiser of 9 to 11 m: a burst ahead with the wheel hard over turns her at 5 to 15 deg/s; centred
            // and in neutral she carries on 5 to 35 deg and stops turning within 12 s of the key (of which the wheel takes over 2 s
            // to come amidships); two seconds of bow thruster from rest swing her 5 to 25 deg, and she still turns for up to 25 s;
            // at 2.5 kn hard over she brings 10 kn of wind from 45 deg on the bow dead ahead within 15 s.
            return new(5, 15, 5, 35, 12, 5, 25, 25, 15);
        }
    }
}
