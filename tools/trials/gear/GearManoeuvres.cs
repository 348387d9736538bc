/*
 * Tests fenders by sliding the boat against two docks and counting crash messages, then the
 * anchor, by lying to it in wind and by weighing it from deep water. The three public methods work
 * on the same boat, so each clears away its own dock or sea bed before the next begins. Both
 * anchor tests time the weighing until the anchor is no longer in use.
 */
namespace Fairlead.Tools;

/// <summary>What a boat does on its fenders and at its anchor.</summary>
internal sealed class GearManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float ApproachKnots = 0.5f;
    private const float DepthMetres = 4f;
    private const float DeepWaterMetres = 30f;
    /// <summary>
    /// Must stay below DeepWaterMetres, or the anchor would reach the bed and no longer hang.
    /// </summary>
    private const float HangingChainMetres = 20f;
    private const float WindKnots = 20f;
    private const float WindFrom = 40f;

    private int _touches;

    /// <summary>
    /// Call it once per instance: each call subscribes another handler, and a crash would then
    /// count twice.
    /// </summary>
    public void ComeAlongside()
    {
        BoatFloat.onNotification += (message, _) => _touches += message == BoatFloat.BoatMessage.Crash ? 1 : 0;
        skipper.Boat.UseFenders(true);
        game.Wait(10f);
        ComeAlongside("quay", sunkBy: 0f);
        ComeAlongside("pontoon", sunkBy: 0.9f);
    }

    private void ComeAlongside(string dock, float sunkBy)
    {
        // The crash handler adds to this field, so it starts from zero for each dock.
        _touches = 0;
        var quay = new PracticeQuay(skipper, gap: 1.5f);
        quay.Wall.Position += Vector3.Down * sunkBy;
        skipper.SlideToStarboard(ApproachKnots, distance: 1f);
        game.Wait(5f);
        log.Add($"touches of the hull, alongside a {dock} at 0.5 kn", _touches, "", max: 0);
        log.Add("health after it", Player.Health()!.value, "%", min: 100);
        quay.Wall.Destroy();
        skipper.Stop();
    }

    public void LieAtAnchor()
    {
        var bed = skipper.LaySeaBed(DepthMetres);
        var anchor = skipper.Boat.GetAnchorControl()!;
        anchor.Prepare();
        game.Wait(3f);
        anchor.ChainDown();
        game.Wait(20f);
        // Taken after the anchor has had 20 s to go down, so that its fall is not counted as drag.
        var place = anchor.SceneObject.Position;
        skipper.SetWind(WindKnots, WindFrom);
        game.Wait(600f);
        log.Add("chain out", anchor.GetLength(), "m", min: 20, max: 21);
        log.Add("drag in ten minutes of 20 kn", (anchor.SceneObject.Position - place).Flat.Length() / skipper.Length, "lengths", max: 1);
        // A boat at anchor swings to face the wind, so her heading should come close to WindFrom;
        // 50 logs as 10.
        log.Add("heading off the wind at anchor", MathF.Abs(skipper.Heading - WindFrom), "°", max: 15);
        // The bed must outlast the weighing, since the anchor lies on it.
        Weigh(anchor);
        bed.Destroy();
    }

    /// <summary>Weighs an anchor that hangs free on its chain, as in water deeper than the chain is long.</summary>
    public void WeighFromDeepWater()
    {
        const float Patience = 120f;
        var bed = skipper.LaySeaBed(DeepWaterMetres);
        var anchor = skipper.Boat.GetAnchorControl()!;
        var overloads = 0;
        AnchorControl.onNotification += (message, _) => overloads += message == AnchorControl.Message.Overload ? 1 : 0;
        anchor.Prepare();
        game.Wait(3f);
        anchor.ChainDown();
        Frames.RunUntil(() => anchor.GetLength() >= HangingChainMetres, Patience);
        anchor.ChainStop();
        // Lets the chain settle after the stop, before the clock starts.
        game.Wait(10f);
        var start = Clock.Time;
        anchor.ChainUp();
        Frames.RunUntil(() => !anchor.IsInUse(), Patience);
        log.Add("overloads weighing a hanging anchor", overloads, "", max: 0);
        // ChainSpeed acts as seconds per link here: 20 m is 160 links, so at 0.1 s each the
        // unladen time is 16 s and the limit 32 s.
        log.Add($"time to weigh it from {HangingChainMetres} m", Clock.Time - start, "s", max: 2f * UnladenSeconds(anchor));
        anchor.Clear();
        game.Wait(5f);
        bed.Destroy();
    }

    /// <summary>What the windlass takes to bring in the hanging chain when nothing holds it back: a link is an eighth of a metre.</summary>
    private static float UnladenSeconds(AnchorControl anchor) => HangingChainMetres * 8f * anchor.ChainSpeed;

    private void Weigh(AnchorControl anchor)
    {
        const float Patience = 240f;
        skipper.SetWind(WindKnots / 2f, WindFrom);
        var start = Clock.Time;
        anchor.ChainUp();
        Frames.RunUntil(() => !anchor.IsInUse(), Patience);
        // The limit is half the patience, so a weighing that is too slow still gets a time beyond
        // the limit.
        log.Add("time to weigh anchor in 10 kn", Clock.Time - start, "s", max: Patience / 2f);
        anchor.Clear();
        game.Wait(5f);
    }
}
