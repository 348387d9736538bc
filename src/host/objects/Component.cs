namespace Fairlead.Host;

/// <summary>
/// A piece of behaviour or description on a <see cref="Host.SceneObject"/>. Public fields are its configuration and are copied with it.
/// </summary>
public abstract class Component : IDestructible
{
    private SceneObject? _object;
    private bool _enabled = true;
    private bool _hasStarted;

    /// <summary>The object that carries this component. Throws once the component is destroyed.</summary>
    public SceneObject SceneObject => _object ?? throw new InvalidOperationException(
        IsDestroyed ? $"{GetType().Name} is used after its destruction." : $"{GetType().Name} is not on an object yet.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component wants its per-frame and per-step calls. Its routines run either way.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsCreated)
            {
                SyncLiveState();
            }
        }
    }

    /// <summary>
    /// True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an object that is active in the world.
    /// </summary>
    public bool IsLive { get; private set; }

    internal bool IsAttached => _object is not null;

    internal bool IsCreated { get; private set; }

    internal bool IsTicking => IsLive && _hasStarted;

    internal bool IsListed { get; set; }

    /// <summary>Runs a routine to its first wait. It ends early when the object is deactivated or this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls an action after some game time, even if the object is inactive by then. Calls stack.</summary>
    public void CallLater(Action action, float seconds) => DelayedCalls.Add(this, action, seconds);

    public void CallLater(string methodName, float seconds) => CallLater(() => NamedCalls.Call(this, methodName, null), seconds);

    /// <summary>Cancels the delayed calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroyComponent() => World.DestroyLater(this, 0f);

    public override string ToString() => $"{GetType().Name} on {_object?.Name ?? "nothing"}";

    /// <summary>Called once, inside the call that first makes the object active in the world, enabled or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, some time after the first <see cref="OnEnable"/> and before the first frame or physics step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Called after every <see cref="OnFrame"/> and routine of the frame, just before it is drawn.</summary>
    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    /// <summary>Lets host components follow the tree: this object or one above it was given another parent.</summary>
    internal virtual void OnParentChanged()
    {
    }

    internal void Attach(SceneObject owner) =>
        _object = _object is null ? owner : throw new InvalidOperationException($"{this} is attached already.");

    /// <summary>Makes the creation, enable or disable calls that the present state asks for.</summary>
    internal void SyncLiveState()
    {
        if (!IsCreated && _object is { IsActiveInWorld: true })
        {
            IsCreated = true;
            Run(Callback.Create);
        }

        var live = _enabled && IsCreated && _object is { IsActiveInWorld: true };
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            LiveComponents.Add(this, needsStart: !_hasStarted);
        }

        Run(live ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        if (IsLive && !_hasStarted)
        {
            _hasStarted = true;
            Run(Callback.Start);
        }
    }

    /// <summary>
    /// Makes the last calls. The component stays usable until <see cref="Detach"/>, so that those destroyed with it can reach it.
    /// </summary>
    internal void Retire()
    {
        Enabled = false;
        if (IsCreated)
        {
            IsCreated = false;
            Run(Callback.Destroy);
        }
    }

    internal void Detach()
    {
        IsDestroyed = true;
        _object = null;
    }

    internal void Run(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.AppPause: OnAppPause(true); break;
                case Callback.AppResume: OnAppPause(false); break;
                case Callback.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
