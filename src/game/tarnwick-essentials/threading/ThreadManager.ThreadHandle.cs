namespace Fairlead.Game;

public sealed partial class ThreadManager
{
    /// <summary>One slot of the pool. Its worker starts with the first task, polls for more, and stops when none come.</summary>
    private sealed class ThreadHandle(int index, float idleSeconds)
    {
        private const int PollMilliseconds = 10;

        // Stands in the slot while it has no worker. Swapping it in and out atomically means that no task is left with a stopped worker.
        private static readonly object NoWorker = new();

        // The task to run, null while the worker is idle, or NoWorker.
        private volatile object? _slot = NoWorker;
        private volatile bool _mustQuit;

        public bool IsFree => _slot is not ThreadedTask;

        public void Assign(ThreadedTask task)
        {
            if (Interlocked.Exchange(ref _slot, task) == NoWorker)
            {
                StartWorker();
            }
        }

        /// <summary>Gives up the task in hand. An action under way is not interrupted, but cannot keep the process alive.</summary>
        public void Quit()
        {
            _mustQuit = true;
            (_slot as ThreadedTask)?.Abandon();
        }

        private void StartWorker()
        {
            try
            {
                new Thread(Work) { Name = $"bg-worker-{index}", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
            }
            catch (Exception exception) when (exception is OutOfMemoryException or ThreadStartException)
            {
                throw new InvalidOperationException("cannot start thread!", exception);
            }
        }

        private void Work()
        {
            Log.Info($"Start thread {index}");
            var idlePolls = 0;
            while (!_mustQuit)
            {
                if (_slot is ThreadedTask task)
                {
                    task.Run();
                    _slot = null;
                    idlePolls = 0;
                }
                else if (++idlePolls * PollMilliseconds >= idleSeconds * 1000f && TryRetire())
                {
                    break;
                }

                Thread.Sleep(PollMilliseconds);
            }

            Log.Info($"Stop thread {index}");
        }

        private bool TryRetire() => Interlocked.CompareExchange(ref _slot, NoWorker, null) is null;
    }
}
