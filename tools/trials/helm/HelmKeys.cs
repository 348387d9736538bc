namespace Fairlead.Tools;

/// <summary>The manoeuvres of the key trial: the keys held as a user holds them, at one frame rate.</summary>
internal sealed class HelmKeys(Skipper skipper, float frameRate, TrialLog log)
{
    private const float ApproachKnots = 5f;
    private const float SteadyTurnSeconds = 20f;
    private const float StillTurning = 0.5f;

    /// <summary>How quickly a user taps for a few notches; on a slow machine two taps fall within one frame.</summary>
    private const float QuickTapSeconds = 0.3f;

    /// <summary>How long a key stays down in a tap.</summary>
    private const float TapSeconds = 0.08f;

    /// <summary>The wheel looks amidships, and its pointer takes the neutral colour, within this much of the centre.</summary>
    private const float LooksAmidships = 0.05f;

    private static BProp<float> Wheel => BProp<float>.Use(BoatFloat.RudderKey);

    private static BProp<float> Lever => BProp<float>.Use(BoatFloat.ThrottleKey(0));

    /// <summary>Hard over with G, held until she turns steadily, then D held until the wheel looks amidships.</summary>
    public void CentreFromHardOver()
    {
        skipper.Cruise(ApproachKnots);
        Frames.Rate = frameRate;
        log.Add("G held until the wheel is hard over", Hold('g', () => Wheel.value >= 1f), "s");
        Frames.Run(SteadyTurnSeconds);
        var (from, turning) = (skipper.Heading, skipper.RateOfTurn);
        var centring = Hold('d', () => MathF.Abs(Wheel.value) <= LooksAmidships);
        var centred = skipper.Heading;
        var settled = Frames.RunUntil(() => MathF.Abs(skipper.RateOfTurn) < StillTurning, 90f);
        log.Add("hard over at 5 kn: turning at", turning, "deg/s");
        log.Add("D held until the wheel is amidships", centring, "s");
        log.Add("the wheel left by D", Wheel.value, "");
        log.Add("turned while D was held", Maths.AngleDifference(from, centred), "deg");
        log.Add("turned on after D until she holds her course", settled ? Maths.AngleDifference(centred, skipper.Heading) : float.NaN, "deg");
        log.Add("turned from the press of D", settled ? Maths.AngleDifference(from, skipper.Heading) : float.NaN, "deg");
        Frames.Run(30f);
        log.Add("still turning 30 s later", skipper.RateOfTurn, "deg/s");

        skipper.SetWheel(1f);
        Frames.Run(SteadyTurnSeconds);
        from = skipper.Heading;
        skipper.SetWheel(0f);
        settled = Frames.RunUntil(() => MathF.Abs(skipper.RateOfTurn) < StillTurning, 90f);
        log.Add("the wheel centred at once: turned on", settled ? Maths.AngleDifference(from, skipper.Heading) : float.NaN, "deg");
        Frames.Rate = 60f;
        TurnFromLowSpeed();
    }

    /// <summary>A tap of I from neutral, then I held, as a user does for one notch and for more.</summary>
    public void TapThrottle()
    {
        skipper.Stop();
        Frames.Rate = frameRate;
        Hold('i', () => true);
        log.Add("lever after a tap of I", Lever.value, "");
        Lever.value = 0f;
        Frames.Step();
        HoldFor('i', 0.5f);
        log.Add("lever after I held 0.5 s", Lever.value, "");
        Lever.value = 0f;
        Frames.Step();
        HoldFor('i', 2f);
        log.Add("lever after I held 2 s", Lever.value, "");
        Lever.value = 0f;
        Frames.Step();
        TapEvery('i', 3, QuickTapSeconds);
        Frames.Run(1f);
        log.Add($"lever after three taps of I {QuickTapSeconds} s apart", Lever.value, "", 0.149, 0.151);
        Lever.value = 0f;
        Frames.Rate = 60f;
    }

    // From rest with the lever well ahead, the wheel put hard over as she passes 1.4 kn: the screw's wash on the rudder.
    private void TurnFromLowSpeed()
    {
        const float Knots = 1.4f;
        skipper.Stop();
        Lever.value = 0.6f;
        Frames.RunUntil(() => skipper.Headway >= Knots, 60f);
        skipper.SetWheel(1f);
        var fastest = 0f;
        for (var frame = 0; frame < 5f * Frames.Rate; frame++)
        {
            Frames.Step();
            fastest = MathF.Max(fastest, skipper.RateOfTurn);
        }

        log.Add($"lever at 0.6 from rest, hard over at {Knots} kn: fastest turn in 5 s", fastest, "deg/s");
        skipper.Cruise(Knots);
        skipper.SetWheel(1f);
        Frames.Run(5f);
        log.Add($"steady at {Knots} kn, hard over: turning after 5 s", skipper.RateOfTurn, "deg/s");
        skipper.Stop();
    }

    private static float Hold(char key, Func<bool> until)
    {
        var began = Clock.RealTime;
        InputFeed.KeyDown(Keyboard.KeyOf(key));
        InputFeed.Text(key.ToString());
        Frames.Step();
        Frames.RunUntil(until, 30f);
        InputFeed.KeyUp(Keyboard.KeyOf(key));
        Frames.Step();
        return Clock.RealTime - began;
    }

    // The key goes down and up at its own moments, which reach the game at the next frame, as a keyboard's do.
    private static void TapEvery(char key, int count, float apart)
    {
        var code = Keyboard.KeyOf(key);
        var (began, tap, isDown) = (Clock.RealTime, 0, false);
        while (tap < count)
        {
            var frameEnds = Clock.RealTime - began + 1f / Frames.Rate;
            while (tap < count && (isDown ? tap * apart + TapSeconds : tap * apart) < frameEnds)
            {
                if (isDown)
                {
                    InputFeed.KeyUp(code);
                    tap++;
                }
                else
                {
                    InputFeed.KeyDown(code);
                    InputFeed.Text(key.ToString());
                }

                isDown = !isDown;
            }

            Frames.Step();
        }
    }

    private static void HoldFor(char key, float seconds)
    {
        var until = Clock.RealTime + seconds;
        Hold(key, () => Clock.RealTime >= until);
    }
}
