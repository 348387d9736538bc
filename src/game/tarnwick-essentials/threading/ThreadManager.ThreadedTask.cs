namespace Fairlead.Game;

public sealed partial class ThreadManager
{
    /// <summary>One queued job. Once its status reads completed, all that the action wrote is visible to the reader.</summary>
    public sealed class ThreadedTask
    {
        private readonly Action _action;
        private volatile bool _hasBegun;
        private volatile Outcome? _outcome;

        internal ThreadedTask(Action action, int group) => (_action, taskGroup) = (action, group);

        public int taskGroup { get; }

        public TaskStatus status => _outcome is not null ? TaskStatus.Completed : _hasBegun ? TaskStatus.Running : TaskStatus.Wait;

        public bool success => _outcome?.Success ?? false;

        /// <summary>Null until the task is completed; then empty, or what went wrong.</summary>
        public string? description => _outcome?.Description;

        internal void Run()
        {
            _hasBegun = true;
            try
            {
                _action();
                Complete(new Outcome(Success: true, ""));
            }
            catch (Exception exception)
            {
                Log.Warning("EXCEPTION IN THREAD:");
                Log.Exception(exception);
                Complete(new Outcome(Success: false, $"{exception.Message}\n{exception.StackTrace}"));
            }
        }

        internal void Abandon() => Complete(new Outcome(Success: false, "force quit"));

        // The first outcome stands: an abandoned action that runs on to its end does not become a success.
        private void Complete(Outcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null);

        private sealed record Outcome(bool Success, string Description);
    }
}
