/*
 * Puts one boat through four manoeuvres against a single practice quay: lying on slack lines in
 * calm, lying in wind, springing the stern off and running out a line until it parts. Each one
 * logs figures with limits. They share the break count, which a rope notification raises and Reset
 * clears. The calm one runs first and relies on the state Run has just set up, while the others
 * call Reset themselves. The run-out comes last because it switches off the wall's collider and
 * moves the wall, and nothing here puts them back.
 */
namespace Fairlead.Tools;

/// <summary>What a boat does on its lines, starboard side to a quay.</summary>
internal sealed class MooringManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    /// <summary>World units between hull and quay: room for the fenders.</summary>
    private const float FenderGap = 0.7f;

    private const float LightBoatMass = 3000f;
    private const float WindKnots = 20f;
    private const float SecondsPerWind = 150f;

    private readonly Vector3 _berth = skipper.Hull.Position;
    private int _breaks;

    private float MetresFromBerth => WorldTool.Length_WorldToMeter((skipper.Hull.Position - _berth).Flat.Length());

    public void Run()
    {
        // Counts every rope that reports a break, so a manoeuvre gets its own number only if Reset
        // ran before it.
        Rope.onNotification += (message, _, _) => _breaks += message == Rope.Message.broken ? 1 : 0;
        skipper.Boat.UseFenders(true);
        skipper.Stop();
        var quay = new PracticeQuay(skipper, FenderGap);
        LieInCalm(quay);
        LieInWind(quay);
        SpringOff(quay);
        RunOutLine(quay);
    }

    /// <summary>
    /// The quay lies on the +X side, so a positive fromQuay shifts the boat away from it.
    /// </summary>
    private void Reset(float fromQuay = 0f)
    {
        Rope.RemoveAllSpawned(Rope.Owner.Player);
        skipper.SetWind(0f, 0f);
        skipper.Hull.Position = _berth - Vector3.Right * fromQuay;
        skipper.Stop();
        _breaks = 0;
    }

    private void LieInCalm(PracticeQuay quay)
    {
        quay.MakeFastAllRound(slack: 1f);
        game.Wait(60f);
        log.Add("drift on slack lines in a minute", MetresFromBerth, "m", max: 0.15);
    }

    // Ten minutes in all, with the wind going round the compass.
    private void LieInWind(PracticeQuay quay)
    {
        Reset();
        var lines = quay.MakeFastAllRound();
        var health = Player.Health()!.value;
        var (farthest, hardest) = (0f, 0f);
        // Four directions of 150 s each, on the same lines without a Reset between, so the boat is
        // carried from one side to the other. Both peaks come from one sample a second.
        foreach (var direction in new[] { 90f, 0f, 270f, 180f })
        {
            skipper.SetWind(WindKnots, direction);
            for (var second = 0; second < SecondsPerWind; second++)
            {
                game.Wait(1f);
                farthest = MathF.Max(farthest, MetresFromBerth);
                hardest = MathF.Max(hardest, lines.Max(line => line.GetTensionForce()));
            }
        }

        log.Add("farthest from the berth in 20 kn", farthest, "m", max: 1.5);
        log.Add("highest tension in 20 kn", hardest, "", max: 20 * skipper.Boat.GetBoatConfig().RopeStrengthFactor);
        log.Add("lines parted in 20 kn", _breaks, "", max: 0);
        log.Add("damage in 20 kn", health - Player.Health()!.value, "%", max: 0);
    }

    /// <summary>
    /// With a single line at the bow and the engine turning ahead, the stern should swing towards
    /// smaller X. A stern going from X 10 to X 7 therefore counts as +3 units before conversion to
    /// metres.
    /// </summary>
    private void SpringOff(PracticeQuay quay)
    {
        Reset();
        quay.MakeFast(PracticeQuay.Bow, -skipper.Length / 4f);
        var stern = PracticeQuay.Cleat(PracticeQuay.Stern);
        var before = stern.Position.X;
        skipper.SetWheel(1f);
        skipper.SetThrottles(0.25f);
        game.Wait(25f);
        log.Add("stern sprung off in 25 s", WorldTool.Length_WorldToMeter(before - stern.Position.X), "m", min: 1);
        log.Add("lines parted in springing off", _breaks, "", max: 0);
    }

    private void RunOutLine(PracticeQuay quay)
    {
        var knots = skipper.Boat.rbody.Mass < LightBoatMass ? 14f : 6f;
        Reset(fromQuay: skipper.Length);
        quay.Wall.Require<Collider>().Enabled = false;
        skipper.Cruise(knots);
        // Placed only after Cruise, since the boat has moved by then. The wall goes half the
        // hull's X scale to starboard with no fender gap, which is why its collider is off.
        quay.Wall.Position = skipper.Hull.Position.Flat + Vector3.Right * skipper.Boat.BoatObject.LocalScale.X / 2f;
        quay.MakeFast(PracticeQuay.Stern, -3f, slack: 2f);
        game.Wait(15f);
        // Exactly one break passes: a line that holds fails the trial, and so does a second break.
        log.Add($"breaks of a line run out at {knots} kn", _breaks, "", min: 1, max: 1);
    }
}
