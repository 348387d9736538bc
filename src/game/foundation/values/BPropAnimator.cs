namespace Fairlead.Game;

/// <summary>Eases a named value to a target, and lets go as soon as somebody else moves it.</summary>
public sealed class BPropAnimator(BProp<float> prop)
{
    private const float IntervalSeconds = 0.05f;
    private const float ArrivalDistance = 0.05f;
    private const float TakeOverDistance = ArrivalDistance * 0.5f;
    private const float ShareKeptPerStep = 0.8f;

    private float _target;
    private DoneCallback? _done;
    private bool _isRunning;
    private bool _stopped;

    public delegate void DoneCallback();

    /// <summary>A run is under way and has not been told to stop.</summary>
    public bool IsRunning => _isRunning && !_stopped;

    public static BPropAnimator CreateFromName(string key) => new(BProp<float>.Use(key));

    /// <summary>Starts a run, or gives the one under way a new target and callback.</summary>
    public void AnimateToValue(float target, DoneCallback? done = null)
    {
        (_target, _done, _stopped) = (target, done, false);
        AppControl.TryRunRoutine(Run);
    }

    /// <summary>Ends the run under way at its next step, without a further write; its callback is still called.</summary>
    public void Stop() => _stopped = _isRunning;

    private IEnumerator<Wait> Run()
    {
        if (_isRunning)
        {
            yield break;
        }

        _isRunning = true;
        yield return Wait.For(Approach());
        _isRunning = false;
        _done?.Invoke();
    }

    private IEnumerator<Wait> Approach()
    {
        while (MathF.Abs(prop.value - _target) > ArrivalDistance)
        {
            var written = _target + (prop.value - _target) * ShareKeptPerStep;
            prop.value = written;
            yield return Wait.Seconds(IntervalSeconds);
            if (_stopped || MathF.Abs(prop.value - written) > TakeOverDistance)
            {
                yield break;
            }
        }

        prop.value = _target;
    }
}
