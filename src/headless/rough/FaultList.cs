namespace Fairlead.Headless;

/// <summary>Lets a script go on after a fault, and keeps each different one with the steps that led to it.</summary>
public sealed class FaultList
{
    private const int StepsShown = 8;

    private readonly List<string> _steps = [];
    private readonly Dictionary<string, string> _faults = [];

    /// <summary>Hears each step and fault as it happens.</summary>
    public Action<string>? Narrator { get; init; }

    public string[] All => [.. _faults.Values];

    public void Note(string step)
    {
        _steps.Add($"{Clock.RealTime,7:0.0} s  {step}");
        Narrator?.Invoke(_steps[^1]);
    }

    /// <summary>Takes a step, and keeps the exceptions that it logs or throws.</summary>
    public void Attempt(Action step)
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
            if (_faults.TryAdd(fault, string.Join("\n  after ", [fault, .. _steps.TakeLast(StepsShown).Reverse()])))
            {
                Narrator?.Invoke($"FAULT {fault}");
            }
        }
    }
}
