/*
 * Puts a boat through close-quarters manoeuvres one after another and logs a figure for each, with
 * limits where it is judged. Run chooses by engine count between the stern's walk and opposed
 * screws, and tries the bow thruster only where one is fitted. Each manoeuvre brings the shared
 * skipper to a known state with Stop or Cruise before it measures, because the one before may
 * leave throttles or wheel set. The quay comes last and is measured in health lost.
 */
namespace Fairlead.Tools;

/// <summary>What a boat can do in a tight corner, from rest, and what it costs to touch the quay.</summary>
internal sealed class HarbourManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    public void Run()
    {
        CreepAhead();
        if (skipper.Boat.Engines.Length == 1)
        {
            WalkAstern();
        }
        else
        {
            OpposeScrews();
        }

        KickAhead();
        SteerAstern();
        if (skipper.Boat.hasThrusters())
        {
            UseBowThruster();
        }

        log.Add("touching a quay at 0.5 kn costs", TouchQuay(0.5f), "health", max: 0);
        log.Add("hitting it at 4 kn costs", TouchQuay(4f), "health", 30, 90);
    }

    private void CreepAhead()
    {
        skipper.Stop();
        skipper.SetThrottles(0.1f);
        game.Wait(90f);
        log.Add("just in gear", skipper.Knots, "kn", 1, 3);
    }

    private void WalkAstern()
    {
        skipper.Stop();
        skipper.SetThrottles(-0.7f);
        game.Wait(6f);
        // The heading itself is read as the swing, which relies on her starting at zero; a stern
        // going to port takes the bow to starboard, so the figure is positive.
        log.Add("6 s astern: stern walks to port", skipper.Heading, "deg", 4, 25);
    }

    private void OpposeScrews()
    {
        skipper.Stop();
        var (start, widest) = (skipper.Hull.Position, 0f);
        var began = Clock.Time;
        skipper.SetThrottle(0, 0.7f);
        skipper.SetThrottle(1, -0.7f);
        // Track returns true and stands first so that it runs at each check. Heading climbs from 0
        // and turns negative past 180, which marks the half turn; the margin of 1 deg lets her
        // waver to port at the start.
        game.WaitUntil(() => Track() && skipper.Heading < -1f, 300f);
        // The hull's own length plus her furthest shift from the start: 3 off on a length of 10
        // gives 1.3 L.
        log.Add("screws opposed: room needed to turn about", 1f + widest / skipper.Length, "L", max: 1.5);
        log.Add("screws opposed: time to turn about", Clock.Time - began, "s", 15, 70);

        bool Track()
        {
            widest = MathF.Max(widest, (skipper.Hull.Position - start).Flat.Length());
            return true;
        }
    }

    private void KickAhead()
    {
        skipper.Stop();
        var start = skipper.Hull.Position;
        skipper.SetWheel(1f);
        skipper.SetThrottles(0.8f);
        game.WaitUntil(() => skipper.Heading >= 10f);
        // Only the run along world Z counts, so she has to start out pointing that way.
        log.Add("burst ahead, hard over: run to swing 10 deg", (skipper.Hull.Position.Z - start.Z) / skipper.Length, "L", max: 0.3);
    }

    private void SteerAstern()
    {
        skipper.Stop();
        skipper.SetThrottles(-0.5f);
        skipper.SetWheel(1f);
        game.Wait(25f);
        // Going astern with this wheel the bow should swing to port, a negative rate, so the sign
        // is turned to fit the limits.
        log.Add("with sternway, hard to starboard: stern follows at", -skipper.RateOfTurn, "deg/s", 1, 30);
    }

    private void UseBowThruster()
    {
        skipper.Stop();
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, true, -1f);
        game.Wait(12f);
        log.Add("bow thruster", skipper.RateOfTurn, "deg/s", 3, 9);
        // Switched off only after the reading, and before the quay tests, which need her to run
        // straight.
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, false, 0f);
    }

    private float TouchQuay(float knots)
    {
        skipper.Cruise(knots);
        var quay = World.Create("Quay").With(new Collider(new BoxShape(new Vector3(100f, 12f, 4f))) { Surface = Surfaces.Dock });
        // One boat's length ahead along world forward, so she has to be on that heading to meet
        // it.
        quay.Position = skipper.Hull.Position + Vector3.Forward * skipper.Length;
        var health = Player.Health()!;
        // Reset just before contact, so that damage from earlier manoeuvres is not counted.
        health.Reset();
        game.WaitUntil(() => skipper.Headway < 0.2f, 120f);
        skipper.SetThrottles(0f);
        game.Wait(2f);
        var cost = Health.MaxValue - health.value;

        // The cost is already taken, so backing clear before the quay goes cannot add to it.
        skipper.SetThrottles(-0.5f);
        game.Wait(4f);
        quay.DestroyNow();
        return cost;
    }
}
