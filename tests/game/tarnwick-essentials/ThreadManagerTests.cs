/*
 * Exercises the thread pool through the static StartTask and the ThreadManager component that
 * hands the tasks to workers. Tasks may be queued before a pool exists or after it. The pool needs
 * frames to be stepped, while its workers run in real time, so most checks go through Await, which
 * does both. Where the order of events matters, a gate holds a worker inside its task until the
 * test lets it go.
 */
using System.Collections.Concurrent;
using TaskStatus = Fairlead.Game.ThreadManager.TaskStatus;

namespace Fairlead.Tests;

public sealed class ThreadManagerTests
{
    [Fact]
    public void A_group_runs_in_order_without_holding_other_tasks_up() => Isolated.Run(() =>
    {
        using var gate = new ManualResetEventSlim();
        var order = new ConcurrentQueue<int>();
        // The gate blocks the head of group 5, so 1 and 2 have to wait behind it, while the task
        // without a group runs at once and enqueues 0.
        ThreadManager.StartTask(gate.Wait, taskGroup: 5);
        ThreadManager.StartTask(() => order.Enqueue(1), taskGroup: 5);
        var last = ThreadManager.StartTask(() => order.Enqueue(2), taskGroup: 5);
        var free = ThreadManager.StartTask(() => order.Enqueue(0));
        World.Create("Pool").Add<ThreadManager>();

        Await(() => free.success);
        Assert.Equal(TaskStatus.Wait, last.status);
        gate.Set();
        Await(() => last.success);
        Assert.Equal([0, 1, 2], order);
    });

    [Fact]
    public void A_failure_stays_in_its_task_and_an_idle_worker_is_replaced_when_needed() => Isolated.Run(() =>
    {
        World.Create("Pool").Add(new ThreadManager { MinThreads = 1, MaxThreads = 1, EndThreadAfterIdelTime = 0.03f });
        var failing = ThreadManager.StartTask(() => throw new InvalidOperationException("aground"));
        Await(() => failing.status == TaskStatus.Completed);
        Assert.False(failing.success);
        Assert.StartsWith("aground\n", failing.description);
        Assert.Single(Isolated.Logged.TakeExceptions());

        Await(() => Isolated.Logged.Contains("Stop thread 0"));
        var next = ThreadManager.StartTask(() => { });
        Await(() => next.success);
    });

    [Fact]
    public void A_second_pool_stands_down_and_a_destroyed_one_gives_its_tasks_up() => Isolated.Run(() =>
    {
        using var gate = new ManualResetEventSlim();
        var pool = World.Create("Pool").With(new ThreadManager());
        Assert.False(World.Create("Second").Add<ThreadManager>().Enabled);
        var task = ThreadManager.StartTask(gate.Wait);
        Await(() => task.status == TaskStatus.Running);

        pool.DestroyNow();
        // The gate opens only after the pool is gone, so the action itself ends normally. The task
        // must still keep the outcome it got on destruction: not successful, with "force quit" as
        // its description.
        gate.Set();
        Await(() => Isolated.Logged.Contains("Stop thread 0"));
        Assert.Equal((TaskStatus.Completed, false, "force quit"), (task.status, task.success, task.description));
    });

    [Fact]
    public void An_idle_pool_hands_a_new_task_out_in_the_next_frame() => Isolated.Run(() =>
    {
        World.Create("Pool").Add<ThreadManager>();
        var first = ThreadManager.StartTask(() => { });
        Await(() => first.success);
        Frames.Step(60);

        // Just one frame is stepped for this task, and the wait below steps none. Await would hide
        // a late hand-out, because it keeps stepping.
        var task = ThreadManager.StartTask(() => { });
        Frames.Step();
        Assert.True(SpinWait.SpinUntil(() => task.success, TimeSpan.FromSeconds(30)));
    });

    // Workers run on the wall clock, so the frames must not race ahead of them.
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Frames.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
