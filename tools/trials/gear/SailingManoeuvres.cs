namespace Fairlead.Tools;

/// <summary>What the yacht does under full sail in a moderate breeze.</summary>
internal sealed class SailingManoeuvres(Skipper skipper, TrialLog log)
{
    private const float WindKnots = 12f;
    private const float SettleSeconds = 70f;
    private const float ReachingSheet = 0.35f;

    private readonly SailTrimmer _sails = new(skipper);

    public void Run()
    {
        SailTrimmer.Hoist(1f);
        Reach();
        BeatAndTack();
        Gybe();
        Pinch();
    }

    /// <summary>Heads north from rest, with the wind so many degrees on the starboard side.</summary>
    private void Sail(float windAngle, float sheet, float seconds = SettleSeconds)
    {
        SailTrimmer.Trim(sheet, isWindFromStarboard: true);
        skipper.SetWind(WindKnots, windAngle);
        skipper.Stop();
        skipper.Steer(0f, seconds);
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

    // Briefly, as a boat that lies stopped soon falls off until her sails fill.
    private void Pinch()
    {
        Sail(25f, 0f, seconds: 10f);
        log.Add("headway at 25° off the wind", skipper.Headway, "kn", max: 0.2);
    }
}
