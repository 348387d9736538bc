namespace Fairlead.Game;

/// <summary>Makes a bollard, ring or pile a mount point for lines, which a tap selects.</summary>
public sealed class BollardTouch : Component, IisMountpoint
{
    private const float RegisterSeconds = 0.5f;
    private const float HighlightSize = 1.5f;

    /// <summary>Where lines attach, if not at this object itself.</summary>
    public SceneObject? _mountPointGob;

    public bool UseAsMountPoint = true;

    /// <summary>For a bollard that no scene document builds, and which therefore has to register itself.</summary>
    public bool AutoRegister;

    /// <summary>Lends its name to a bollard that registers itself.</summary>
    public SceneObject? ObjectWithName;

    private int MyTouchOwner;
    private bool isPending;
    private MountPoint? _mountPoint;

    public bool IsFloating() => false;

    public bool UseMountPoint() => UseAsMountPoint;

    public SceneObject GetActualMountpointWithinObject() => _mountPointGob ?? SceneObject;

    public string GetModelName() => _mountPoint?.ModelName ?? SceneObject.Name;

    public void HasBeenSelected()
    {
        if (LineManager.InWorldLineSpawn)
        {
            Hilite.ShowAt(SceneObject, HighlightSize * SceneObject.WorldScale.X);
        }
    }

    protected override void OnEnable()
    {
        if (AutoRegister && _mountPoint is null)
        {
            StartRoutine(Register());
        }
    }

    protected override void OnStart()
    {
        _mountPointGob?.Name = SceneObject.Name;
        MyTouchOwner = MultiTouchControl.GetNextOwnerId();
        MultiTouchControl.onNotification += OnTouch;
        Rope.onNotification += OnRopeMessage;
    }

    protected override void OnDestroy()
    {
        if (_mountPoint is not null)
        {
            Rope.FindRope(SceneObject)?.DestroyAll();
            _mountPoint.Unregister();
        }

        MultiTouchControl.onNotification -= OnTouch;
        Rope.onNotification -= OnRopeMessage;
    }

    private IEnumerator<Wait> Register()
    {
        yield return Wait.Seconds(RegisterSeconds);
        _mountPoint = new MountPoint { SceneObject = SceneObject, ModelName = (ObjectWithName ?? SceneObject).Name };
        GameScene.ActiveScene?.RegisterMountPoint(_mountPoint);
    }

    private void OnRopeMessage(Rope.Message message, Rope rope, float value)
    {
        if (message == Rope.Message.prepare && rope.gobB == SceneObject)
        {
            rope.SetGobB(GetActualMountpointWithinObject());
        }
    }

    private void OnTouch(MTouch touch)
    {
        if (touch.phase == FingerPhase.Began && !isPending && IsOnMe(touch) && touch.TryClaim(MyTouchOwner))
        {
            // Given back at once: the same finger may yet turn the camera.
            (isPending, touch.ownerId) = (true, MTouch.Unclaimed);
        }
        else if (touch.phase == FingerPhase.Ended && isPending)
        {
            isPending = false;
            if (touch.ownerId == MTouch.Unclaimed)
            {
                UISelection.Select(this, touch.hit);
            }
        }
    }

    private bool IsOnMe(MTouch touch) => touch.didHitSomething && touch.hit.Collider == SceneObject.Get<Collider>();
}
