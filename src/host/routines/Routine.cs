/*
 * Runs nested iterators on a stack until one yields a wait that is not yet over. Routines.Start
 * calls Begin, which runs the first steps at once; later each Routines.Resume calls ResumeIfDue,
 * which checks the stored wait and lets Advance go on. An exception from the steps or from a
 * condition ends the routine and is logged.
 */
namespace Fairlead.Host;

/// <summary>A running sequence of steps that belongs to a component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly SceneObject _object;
    private readonly int _activation;
    private Wait _wait;
    private double _dueTime;
    /// <summary>
    /// A pass number for EndOfFrame and PhysicsStep, otherwise a frame number.
    /// </summary>
    private long _waitingSince;
    private bool _hasEnded;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _object = owner.SceneObject;
        _activation = _object.Activation;
        // On an inactive object the routine is created as ended, and Routines.Start then does not
        // begin it.
        _hasEnded = !_object.IsActiveInWorld;
        _steps.Push(steps);
    }

    public bool IsRunning => !_hasEnded && !Owner.IsDestroyed && _object.Activation == _activation;

    internal Component Owner { get; }

    /// <summary>Ends the routine where it waits; its finally blocks do not run.</summary>
    public void Stop() => _hasEnded = true;

    internal void ResumeIfDue(WaitKind phase)
    {
        try
        {
            if (IsRunning && IsDue(phase))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }

    /// <summary>
    /// The third arm must precede those below it: it holds them back outside the Frame phase and in
    /// the frame where the wait began. Times compare strictly, so 0.5 seconds begun at 2.0 are not
    /// over at 2.5, only in a later frame.
    /// </summary>
    private bool IsDue(WaitKind phase) => _wait.Kind switch
    {
        WaitKind.EndOfFrame or WaitKind.PhysicsStep => _wait.Kind == phase && _waitingSince < Routines.Pass,
        WaitKind.Routine => IsSatisfied(),
        _ when phase != WaitKind.Frame || _waitingSince == Clock.FrameCount => false,
        WaitKind.GameTime => Clock.FrameTime > _dueTime,
        WaitKind.RealTime => Clock.PreciseRealTime > _dueTime,
        WaitKind.Condition => IsSatisfied(),
        _ => true,
    };

    /// <summary>
    /// A null routine counts as ended. Kinds other than these two give false, which makes Advance
    /// return.
    /// </summary>
    private bool IsSatisfied() => _wait.Kind switch
    {
        WaitKind.Routine => _wait.Subject is not Routine { IsRunning: true },
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        _ => false,
    };

    private void Advance()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop();
                _hasEnded |= _steps.Count == 0;
            }
            else if (steps.Current.Kind == WaitKind.Steps)
            {
                // The loop runs the nested steps at once, and when they end, the steps beneath go
                // on in the same call.
                _steps.Push((IEnumerator<Wait>)steps.Current.Subject!);
            }
            else
            {
                BeginWait(steps.Current);
                if (!IsSatisfied())
                {
                    return;
                }
            }
        }
    }

    private void BeginWait(Wait wait)
    {
        _wait = wait;
        _waitingSince = wait.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep ? Routines.Pass : Clock.FrameCount;
        // A negative or NaN duration counts as 0.
        _dueTime = (wait.Kind == WaitKind.RealTime ? Clock.PreciseRealTime : Clock.PreciseTime) + (wait.Duration > 0f ? wait.Duration : 0f);
    }
}
