namespace Fairlead.Game;

/// <summary>A pool of worker threads. The main thread queues tasks and polls their status; tasks of one group run one at a time.</summary>
public sealed partial class ThreadManager : Component
{
    private static readonly List<ThreadedTask> TasksWaiting = [];

    // An idle pool looks every frame, so that a task starts within a frame, in a pause too.
    private static readonly Func<bool> HasTasksWaiting = () => TasksWaiting.Count > 0;

    private static readonly Dictionary<int, ThreadedTask> GroupActive = [];
    private static ThreadManager? _instance;

    public int MinThreads = 4;
    public int MaxThreads = 32;

    /// <summary>Seconds without a task after which a worker stops.</summary>
    public float EndThreadAfterIdelTime = 10f;

    private ThreadHandle[] _handles = [];
    private Routine? _handOver;

    public enum TaskStatus
    {
        Wait,
        Running,
        Completed,
    }

    /// <summary>Queues work, also before a pool exists. Groups above 0 run their tasks one after another, in this order.</summary>
    public static ThreadedTask StartTask(Action action, int taskGroup = 0)
    {
        var task = new ThreadedTask(action, taskGroup);
        TasksWaiting.Add(task);
        return task;
    }

    protected override void OnEnable()
    {
        if (_instance is null)
        {
            SetUp();
        }

        if (_instance != this)
        {
            Enabled = false;
            Log.Warning($"Thread Manager on {SceneObject.Name} has been disabled.");
            return;
        }

        _handOver = StartRoutine(HandOver());
    }

    protected override void OnDisable() => StopRoutine(_handOver);

    protected override void OnDestroy()
    {
        foreach (var handle in _handles)
        {
            handle.Quit();
        }

        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static bool IsEligible(ThreadedTask task) =>
        !GroupActive.TryGetValue(task.taskGroup, out var active) || active.status == TaskStatus.Completed;

    private static ThreadedTask? TakeEligibleTask()
    {
        if (TasksWaiting.Find(IsEligible) is not { } task)
        {
            return null;
        }

        TasksWaiting.Remove(task);
        if (task.taskGroup > 0)
        {
            GroupActive[task.taskGroup] = task;
        }

        return task;
    }

    private void SetUp()
    {
        _instance = this;
        var count = Math.Max(MinThreads, Math.Min(Environment.ProcessorCount, MaxThreads));
        _handles = [.. Enumerable.Range(0, count).Select(index => new ThreadHandle(index, EndThreadAfterIdelTime))];
        Log.Info($"ThreadManager ready for {count} threads.");
    }

    private IEnumerator<Wait> HandOver()
    {
        while (true)
        {
            var hadTasks = TasksWaiting.Count > 0;
            foreach (var handle in _handles)
            {
                if (handle.IsFree && TakeEligibleTask() is { } task)
                {
                    handle.Assign(task);
                }
            }

            yield return hadTasks ? Wait.EndOfFrame : Wait.Until(HasTasksWaiting);
        }
    }
}
