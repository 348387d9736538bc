namespace Fairlead.Tools;

/// <summary>What the yacht does under full sail in a moderate breeze.</summary>
internal sealed class SailingManoeuvres(Skipper skipper, TrialLog log)
{
    private const float WindKnots = 12f;
    private const float SettleSeconds = 70f;
    private const float ReachingSheet = 0.35f;

    /// <summary>
    /// A 40-ft cruising yacht in 12 kn true: fastest on a beam or broad reach, heeling and slipping most close-hauled. Each sheet is
    /// the one that made her fastest at that angle, as a skipper eases until she slows.
    /// </summary>
    private static readonly PolarPoint[] Polar =
    [
        new(45f, 0f, Speed: (5, 7), Heel: (10, 25), Leeway: (3, 6)),
        new(60f, 0.2f, Speed: (5.5, 7.5), Heel: (10, 25), Leeway: (1.5, 5)),
        new(90f, 0.5f, Speed: (6, 8), Heel: (5, 20), Leeway: (0, 3)),
        new(120f, 0.7f, Speed: (6, 8), Heel: (3, 15), Leeway: (-0.5, 2)),
        new(150f, 1f, Speed: (4.5, 7), Heel: (0, 6), Leeway: (-1, 1)),
    ];

    private readonly SailTrimmer _sails = new(skipper);

    public void Run()
    {
        SailTrimmer.Hoist(1f);
        SailPolar();
        Reach();
        BeatAndTack();
        Gybe();
        Pinch();
        HeaveTo();
        ReefInAStrongBreeze();
    }

    /// <summary>Heads north from rest, with the wind so many degrees on the starboard side.</summary>
    private void Sail(float windAngle, float sheet, float seconds = SettleSeconds)
    {
        SailTrimmer.Trim(sheet, isWindFromStarboard: true);
        skipper.SetWind(WindKnots, windAngle);
        skipper.Stop();
        skipper.Steer(0f, seconds);
    }

    private void SailPolar()
    {
        var heels = new float[Polar.Length];
        for (var i = 0; i < Polar.Length; i++)
        {
            var point = Polar[i];
            Sail(point.WindAngle, point.Sheet);
            heels[i] = skipper.Tilt;
            log.Add($"speed at {point.WindAngle:0}° off the wind", skipper.Headway, "kn", point.Speed.Min, point.Speed.Max);
            log.Add($"heel at {point.WindAngle:0}°", heels[i], "°", point.Heel.Min, point.Heel.Max);
            log.Add($"leeway at {point.WindAngle:0}°", skipper.Leeway, "°", point.Leeway.Min, point.Leeway.Max);
        }

        log.Add("heel close-hauled less heel on a broad reach", heels[0] - heels[^2], "°", min: 3);
    }

    private void Reach()
    {
        Sail(90f, ReachingSheet);
        var trimmed = skipper.Headway;
        log.Add("speed on a beam reach", trimmed, "kn", 5, 7.5);
        log.Add("heel on a beam reach", skipper.Tilt, "°", 5, 25);
        Sail(90f, 1f);
        log.Add("speed lost with the sheets eased right out", trimmed - skipper.Headway, "kn", min: 1);
    }

    private void BeatAndTack()
    {
        const float WindAngle = 50f;
        Sail(WindAngle, 0f);
        log.Add("speed at 50° off the wind", skipper.Headway, "kn", min: 3.5);
        skipper.SetWheel(1f);
        Frames.RunUntil(() => skipper.Heading > WindAngle, SettleSeconds);
        SailTrimmer.Trim(0f, isWindFromStarboard: false);
        skipper.Steer(2f * WindAngle, SettleSeconds);
        log.Add("speed on the other tack", skipper.Headway, "kn", min: 3.5);
        log.Add("course error after the tack", MathF.Abs(skipper.Heading - 2f * WindAngle), "°", max: 5);
    }

    private void Gybe()
    {
        Sail(140f, 1f);
        var before = _sails.Main.getAngle();
        skipper.Steer(-80f, SettleSeconds / 2f);
        log.Add("swing of the boom in a gybe", _sails.Main.getAngle() - before, "°", 100, 115);
        log.Add("speed after the gybe", skipper.Headway, "kn", min: 4);
    }

    /// <summary>
    /// A sailor pinches from close-hauled with way on: he luffs her up and holds her head up with the helm, and she carries her way
    /// for a while and loses it as her sails lift. (Laid stopped 25 deg off the wind, a yacht has no grip on her rudder and falls off
    /// until her sails fill, which is not pinching.) Held 25 deg off a 12 kn wind for 30 s she keeps at most half her speed; one whose
    /// sails still drove her there would keep most of it, and with no sail at all she would keep about a quarter.
    /// </summary>
    private void Pinch()
    {
        const float CloseHauled = 45f;
        const float Pinched = 25f;
        Sail(CloseHauled, 0f);
        var before = skipper.Headway;
        Helm(CloseHauled - Pinched, seconds: 30f);
        log.Add($"pinched from {CloseHauled:0}° to {Pinched:0}° off the wind: share of speed kept after 30 s", skipper.Headway / before, "", max: 0.5);
    }

    /// <summary>
    /// Heaving to, as a sailor does it from close-hauled: she tacks with no hand on the genoa's sheets, so that the sheet that held it
    /// to leeward now holds it aback to windward; the main is eased until it barely draws at 50 deg, half out (right out, it would lie
    /// aback there, and draw hard only once she had fallen off beam-on); and the helm is lashed hard over to turn her up. A fin-keeled
    /// yacht of her size then lies 45 to 60 deg off the apparent wind, as her wind instrument shows it, and fore-reaches at under a
    /// knot, sliding off to leeward. One that sails off on a reach fails both.
    /// </summary>
    private void HeaveTo()
    {
        const float CloseHauled = 45f;
        const float MainJustDrawing = 0.5f;
        Sail(CloseHauled, 0f);
        skipper.SetWheel(1f);
        Frames.RunUntil(() => skipper.Heading > 2f * CloseHauled, SettleSeconds);
        BProp<float>.Use(UISailControl.MainSheetKey).value = MainJustDrawing;
        skipper.SetWheel(-1f);
        Frames.Run(SettleSeconds);
        log.Add("hove to: apparent wind off the bow", ApparentWindOffTheBow(), "°", 45, 60);
        log.Add("hove to: fore-reaching at", skipper.Headway, "kn", 0, 1);
        skipper.SetWheel(0f);
    }

    /// <summary>Degrees between the bow and where the wind that she feels comes from.</summary>
    private float ApparentWindOffTheBow()
    {
        var apparent = WeatherControl.Instance.GetWind() - skipper.Boat.rbody.Velocity.Flat * BoatFloat.KnotsPerUnit;
        return Vector3.Angle(-apparent, skipper.Hull.Forward.Flat);
    }

    /// <summary>Holds a heading with the firm hand of a helmsman who keeps her up to it however she slows.</summary>
    private void Helm(float heading, float seconds)
    {
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            skipper.SetWheel(Maths.Clamp(0.4f * Maths.AngleDifference(skipper.Heading, heading) - 0.3f * skipper.RateOfTurn, -1f, 1f));
            Frames.Step();
        }
    }

    /// <summary>
    /// Close-hauled in a fresh and a strong breeze, as a skipper would sail her: under full sail she is pressed hard, so the sails come
    /// down to the panel's reefs, three quarters at 18 kn and half at 22 kn, and the sheets are eased a little to spill the gusts.
    /// Reefed, she must stand up and keep helm in hand.
    /// </summary>
    private void ReefInAStrongBreeze()
    {
        (float Knots, float Size, float Sheet, double LeastHeel, double MostHeel)[] breezes =
            [(18f, 1f, 0f, 25, 30), (18f, 0.75f, 0.15f, 15, 25), (22f, 0.5f, 0.3f, 15, 25)];
        foreach (var (knots, size, sheet, leastHeel, mostHeel) in breezes)
        {
            SailTrimmer.Hoist(size);
            SailTrimmer.Trim(sheet, isWindFromStarboard: true);
            skipper.SetWind(knots, 45f);
            skipper.Stop();
            skipper.Steer(0f, SettleSeconds);
            var (heel, wheel) = HoldCourse(seconds: 20f);
            var sails = (size == 1f ? "full sail" : $"sails at {size:0.##}") + (sheet > 0f ? $", sheets at {sheet:0.##}" : "");
            log.Add($"heel at 45° in {knots:0} kn, {sails}", heel, "°", leastHeel, mostHeel);
            log.Add($"wheel to hold her there, {sails}", wheel, "", max: size == 1f ? null : 0.5);
            log.Add($"speed there, {sails}", skipper.Headway, "kn", min: size == 1f ? null : 5);
        }

        SailTrimmer.Hoist(1f);
    }

    /// <summary>Steers on, and gives the greatest heel and the greatest share of the wheel that holding the course took.</summary>
    private (float Heel, float Wheel) HoldCourse(float seconds)
    {
        var (heel, wheel) = (0f, 0f);
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            skipper.Steer(0f, 1f / Frames.Rate);
            heel = MathF.Max(heel, skipper.Tilt);
            wheel = MathF.Max(wheel, MathF.Abs(BProp<float>.Use(BoatFloat.RudderKey).value));
        }

        return (heel, wheel);
    }

    /// <summary>A true wind angle, the sheet that suits it, and the ranges in which a real yacht's figures lie there.</summary>
    private sealed record PolarPoint(
        float WindAngle,
        float Sheet,
        (double Min, double Max) Speed,
        (double Min, double Max) Heel,
        (double Min, double Max) Leeway);
}
