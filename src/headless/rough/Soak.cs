namespace Fairlead.Headless;

/// <summary>Leaves the game to a <see cref="RestlessUser"/>, and collects each different fault with the actions that led to it.</summary>
public sealed class Soak(int seed)
{
    private const float FramesPerSecond = 25f;
    private const float NumberCheckSeconds = 5f;
    private const float PauseCheckSeconds = 45f;
    private const int ActionsShown = 8;

    private readonly RestlessUser _user = new(seed);
    private readonly List<string> _actions = [];
    private readonly Dictionary<string, string> _faults = [];

    /// <summary>Hears each action and fault as it happens.</summary>
    public Action<string>? Narrator { get; init; }

    /// <summary>Plays a game that has been started, for simulated seconds, and returns the faults.</summary>
    public string[] Run(float seconds)
    {
        Frames.Rate = FramesPerSecond;
        var (end, nextNumberCheck, nextPauseCheck) = (Clock.RealTime + seconds, 0f, Clock.RealTime + PauseCheckSeconds);
        while (Clock.RealTime < end)
        {
            Attempt(() => Note(_user.Act()));
            if (Clock.RealTime > nextNumberCheck)
            {
                Attempt(Checkup.NumbersAreSound);
                nextNumberCheck = Clock.RealTime + NumberCheckSeconds;
            }

            if (Clock.RealTime > nextPauseCheck || Clock.RealTime >= end)
            {
                Note("find the way back to the helm");
                Attempt(Checkup.PlayCanGoOn);
                nextPauseCheck = Clock.RealTime + PauseCheckSeconds;
            }
        }

        return [.. _faults.Values];
    }

    private void Note(string action)
    {
        _actions.Add($"{Clock.RealTime,7:0.0} s  {action}");
        Narrator?.Invoke(_actions[^1]);
    }

    private void Attempt(Action step)
    {
        Exception? thrown = null;
        try
        {
            step();
        }
        catch (Exception exception)
        {
            thrown = exception;
            InputFeed.LoseFocus();
        }

        var logged = Isolated.Logged.TakeExceptions();
        foreach (var fault in logged.Length == 0 && thrown is not null ? [thrown.ToString()] : logged.Select(entry => entry.ToString()))
        {
            if (_faults.TryAdd(fault, $"{fault}\nafter\n{string.Join('\n', _actions.TakeLast(ActionsShown))}"))
            {
                Narrator?.Invoke($"FAULT {fault}");
            }
        }
    }
}
