namespace Fairlead.Tools;

/// <summary>
/// A bow line thrown at a post or a buoy ahead as the boat backs away from it, made fast at about its own length, so that it has to
/// stop her: at walking pace a line takes the jerk and holds, whether the lever stays astern or is put ahead a second later.
/// </summary>
internal sealed class SnubbingManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    /// <summary>World units from the bow cleat to the target as the line is thrown: a line of about 1.5 m.</summary>
    private const float ThrowDistance = 3f;

    /// <summary>World units outboard of the cleat, so that the hull backs clear of the target.</summary>
    private const float Outboard = 1.5f;

    private const float RunUpSeconds = 1.5f;
    private const float AheadAfterSeconds = 1f;
    private const float HeldSeconds = 20f;

    /// <summary>The jerk is what she feels aboard: the change of her speed over a tenth of a second.</summary>
    private const float JerkSeconds = 0.1f;

    private static readonly float[] Knots = [0.6f, 1f];

    private int _breaks;
    private int _buoys;

    public void Run()
    {
        Rope.onNotification += (message, _, _) => _breaks += message == Rope.Message.broken ? 1 : 0;
        Try("a post", Post);
        Try("a buoy", Buoy);
    }

    /// <summary>A pile standing in the water, its head half a unit above it.</summary>
    private static (SceneObject Object, SceneObject MountPoint) Post(Vector3 at)
    {
        var post = new SceneObject("Post").AsMountPoint();
        post.LocalPosition = at.Flat + Vector3.Up * 0.5f;
        post = World.Add(post, GameScene.ActiveScene?.SceneObject);
        return (post, post);
    }

    private (SceneObject Object, SceneObject MountPoint) Buoy(Vector3 at)
    {
        var buoy = game.Place("Buoys/Mooring", $"snub-{++_buoys}", at.Flat).Require<BojeFloat>();
        return (buoy.SceneObject, buoy.MountPointGob!);
    }

    private void Try(string target, Func<Vector3, (SceneObject Object, SceneObject MountPoint)> place)
    {
        var (breaks, tension, jerk, damage) = (0, 0f, 0f, 0f);
        foreach (var knots in Knots)
        {
            foreach (var aheadLater in new[] { false, true })
            {
                var run = Snub(target, place, knots, aheadLater);
                (breaks, damage) = (breaks + run.Breaks, MathF.Max(damage, run.Damage));
                (tension, jerk) = (MathF.Max(tension, run.Tension), MathF.Max(jerk, run.Jerk));
            }
        }

        var overload = 20f * skipper.Boat.GetBoatConfig().RopeStrengthFactor;
        log.Add($"lines parted, snubbed by {target} at 0.6 and 1 kn", breaks, "", max: 0);
        log.Add($"highest tension, snubbed by {target}", tension, "", max: overload);
        log.Add($"hardest jerk, snubbed by {target}", jerk, "m/s2", min: 0.05, max: 3);
        log.Add($"damage, snubbed by {target}", damage, "%", max: 0);
    }

    private (int Breaks, float Tension, float Jerk, float Damage) Snub(
        string target, Func<Vector3, (SceneObject Object, SceneObject MountPoint)> place, float knots, bool aheadLater)
    {
        Rope.RemoveAllSpawned(Rope.Owner.Player);
        skipper.SetWind(0f, 0f);
        skipper.Stop();
        var cleat = PracticeQuay.Cleat(PracticeQuay.Bow);
        var speed = knots / BoatFloat.KnotsPerUnit;
        var runUp = speed * RunUpSeconds;
        var mark = place(cleat.Position + skipper.Hull.Forward * (ThrowDistance - runUp) + skipper.Hull.Right * Outboard);
        var idle = skipper.Boat.EngineIdleValue;
        skipper.SetThrottles(-idle);
        for (var frame = 0; frame < RunUpSeconds * Frames.Rate; frame++)
        {
            skipper.Hull.GetAllBelow<Body>().ForEach(body => body.Velocity = -skipper.Hull.Forward * speed);
            Frames.Step();
        }

        _breaks = 0;
        var health = Player.Health()!.value;
        var line = Rope.Create(cleat, mark.MountPoint, Rope.Owner.Player, userIdx: Rope.GetNextLineIdx(0))
            ?? throw new InvalidOperationException($"No line could be thrown at {target}; the log says why.");
        game.WaitUntil(() => !line.isConnecting, withinSeconds: 5f);
        var (tension, jerk) = (0f, 0f);
        var velocity = skipper.Boat.rbody.Velocity;
        var framesPerSample = Maths.RoundToInt(JerkSeconds * Frames.Rate);
        for (var frame = 0; frame < HeldSeconds * Frames.Rate; frame++)
        {
            if (aheadLater && frame == (int)(AheadAfterSeconds * Frames.Rate))
            {
                skipper.SetThrottles(idle);
            }

            // Put ahead to stop her, the lever goes back to neutral as she comes to rest.
            if (aheadLater && frame > AheadAfterSeconds * Frames.Rate && skipper.Headway > 0f)
            {
                skipper.SetThrottles(0f);
            }

            Frames.Step();
            if (frame % framesPerSample == 0)
            {
                var now = skipper.Boat.rbody.Velocity;
                jerk = MathF.Max(jerk, WorldTool.Length_WorldToMeter((now - velocity).Length()) / JerkSeconds);
                velocity = now;
            }

            tension = MathF.Max(tension, line.Exists() ? line.GetTensionForce() : 0f);
        }

        var damage = health - Player.Health()!.value;
        Rope.RemoveAllSpawned(Rope.Owner.Player);
        Player.Health()!.Reset();
        mark.Object.Destroy();
        return (_breaks, tension, jerk, damage);
    }
}
