namespace Fairlead.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation() => Isolated.Run(() =>
    {
        var owner = World.Create("owner").Add(new Probe { Enabled = false });
        var rounds = 0;
        owner.StartRoutine(Count());
        Assert.Equal(1, rounds);

        Frames.Step(2);
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        Frames.Step(2);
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
        Assert.Equal(["step", "game", "follower"], done.Skip(3));

        IEnumerator<Wait> After(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
    });

    [Fact]
    public void A_slow_frame_slows_the_game_instead_of_piling_up_steps() => Isolated.Run(() =>
    {
        Loop.RunFrame(10f);
        Assert.Equal((Clock.MaxFrameSeconds, 10f), (Clock.Time, Clock.RealTime));
    });
}
