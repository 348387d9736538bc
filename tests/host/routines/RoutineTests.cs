/*
 * Checks when routines and delayed calls run, and what stops them. The routines are local
 * iterators that note their progress in captured variables; StartRoutine begins them, and Frames
 * or Loop moves the clock. Ticker records the last frame in which OnFrame ran, which shows whether
 * a routine woke before or after it.
 */
namespace Fairlead.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation() => Isolated.Run(() =>
    {
        var owner = World.Create("owner").Add(new Probe { Enabled = false });
        var rounds = 0;
        owner.StartRoutine(Count());
        // The routine runs up to its first yield within StartRoutine, before any frame.
        Assert.Equal(1, rounds);

        Frames.Step(2);
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        Frames.Step(2);
        // Two frames brought the count to 3. Switching the object back on does not revive the
        // routine, so the last two add nothing.
        Assert.Equal(3, rounds);

        IEnumerator<Wait> Count()
        {
            for (rounds = 1; ; rounds++)
            {
                yield return Wait.Frame;
            }
        }
    });

    [Fact]
    public void A_pause_holds_game_time_only() => Isolated.Run(() =>
    {
        var owner = World.Create("owner").Add<Probe>();
        var done = new List<string>();
        // One real second now yields only 0.00001 seconds of game time, too little for a physics
        // step or the wait of 0.1.
        Clock.TimeScale = 0.00001f;
        var timed = owner.StartRoutine(After(Wait.Seconds(0.1f), "game"));
        owner.StartRoutine(After(Wait.For(timed), "follower"));
        owner.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        owner.StartRoutine(After(Wait.PhysicsStep, "step"));
        owner.StartRoutine(After(Wait.EndOfFrame, "end"));
        owner.CallLater(() => done.Add("call"), 0f);

        Frames.Run(1f);
        Assert.Equal(["call", "end", "real"], done);
        Clock.TimeScale = 1f;
        Frames.Run(0.2f);
        // The first physics step comes long before 0.1 seconds have passed, and the follower can
        // only go on once the timed routine has ended.
        Assert.Equal(["step", "game", "follower"], done.Skip(3));

        IEnumerator<Wait> After(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
    });

    [Fact]
    public void A_failing_routine_ends_alone_and_timed_ones_wake_after_the_frame_strictly_after_their_time() => Isolated.Run(() =>
    {
        // Frames of a 64th of a second add up exactly, so that one of them ends right on the due time.
        Frames.Rate = 64f;
        var owner = World.Create("owner").Add<Ticker>();
        var (started, woke, afterFrameCall) = (Clock.Time, 0f, false);
        owner.StartRoutine(Fail());
        owner.StartRoutine(Sleep());
        Frames.Run(0.5f);

        Assert.Single(Isolated.Logged.TakeExceptions());
        // The 16th frame ends exactly at 0.25, which is not yet later, so the routine must sleep
        // through it.
        Assert.Equal((true, true), (woke > started + 0.25f, afterFrameCall));
        Assert.Equal((true, true), (woke > started + 0.25f, afterFrameCall));

        IEnumerator<Wait> Fail()
        {
            // Waiting a frame makes the exception arise inside the frame loop and not within
            // StartRoutine.
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }

        IEnumerator<Wait> Sleep()
        {
            yield return Wait.Seconds(0.25f);
            (woke, afterFrameCall) = (Clock.Time, Ticker.LastFrame == Clock.FrameCount);
        }
    });

    [Fact]
    public void Delayed_calls_stack_and_reach_inactive_objects() => Isolated.Run(() =>
    {
        var owner = World.Create("owner").Add<Probe>();
        var calls = 0;
        owner.CallLater(() => calls++, 0.1f);
        owner.CallLater(() => calls++, 0.1f);
        // Unlike routines, pending calls must survive this.
        owner.SceneObject.Active = false;
        Frames.Run(0.2f);

        Assert.Equal(2, calls);
    });

    [Fact]
    public void A_slow_frame_slows_the_game_instead_of_piling_up_steps() => Isolated.Run(() =>
    {
        Loop.RunFrame(10f);
        // Game time advances by the capped amount only, while real time takes the full 10 seconds.
        Assert.Equal((Clock.MaxFrameSeconds, 10f), (Clock.Time, Clock.RealTime));
    });

    private sealed class Ticker : Component
    {
        public static int LastFrame { get; private set; } = -1;

        protected override void OnFrame() => LastFrame = Clock.FrameCount;
    }
}
