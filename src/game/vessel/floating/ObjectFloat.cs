namespace Fairlead.Game;

/// <summary>
/// What every floating boat body shares: switching its physics on and off, following the scene and the ocean, its fenders and cleats,
/// and its entry in the scene document. The forces are the business of the derived bodies.
/// </summary>
public partial class ObjectFloat : Component, IJSONSerializer, IMountReceiver
{
    private const float QuickReleaseSeconds = 0.1f;
    private const float ReleaseSeconds = 3f;
    private const float LateStartSeconds = 1f;
    private const float WatchSeconds = 5f;
    private const float SceneSettleSeconds = 1f;
    private const float TrafficDecisionSeconds = 0.5f;
    private const float SmallestScale = 0.001f;

    private static readonly string[] MembersSavedAsLoaded = ["Options", "Materials", "Scale", "TrafficLevel"];
    private static readonly UpdateFn DoNothing = () => { };

    /// <summary>The body's scale from the scene document.</summary>
    public Vector3 Scale = Vector3.One;

    protected WeatherControl? weatherControl;

    /// <summary>What a body that is only simulated near the camera does in a physics step; see <see cref="GetUpdaterFn"/>.</summary>
    protected UpdateFn updatefn = DoNothing;

    private Routine? _activator;
    private Routine? _watcher;
    private JsonNode? _cfgN;
    private bool _isInRange;

    public delegate void UpdateFn();

    /// <summary>False while the body is held, and for as long again after its release, so that it can settle unharmed.</summary>
    public bool IsPhysicsActive { get; private set; } = true;

    /// <summary>True for bodies that report their distance to <see cref="SetInRange"/> instead of being released by a timer.</summary>
    protected virtual bool FreezesWhenFar => false;

    public virtual Vector3 GetScaled(Vector3 v) => v * Scale;

    public virtual Vector2 GetScaled(Vector2 v) => v * Scale.XZ;

    public virtual Vector3 GetUnscaled(Vector3 v) => v / Scale;

    public virtual Body? GetRigidbody() => SceneObject.Get<Body>();

    public SceneObject GetTransform() => SceneObject;

    public virtual Collider[] GetColliders() => throw new NotSupportedException("Implement GetColliders()");

    public Vector3 GetClosestPointOnColliders(Vector3 pos)
    {
        var target = SceneObject.PointToWorld(pos);
        var (nearest, shortest) = (Vector3.Zero, float.MaxValue);
        foreach (var collider in GetColliders())
        {
            var point = collider.ClosestPoint(target);
            var distance = Vector3.Distance(point, target);
            if (distance < shortest)
            {
                (nearest, shortest) = (point, distance);
            }
        }

        return nearest;
    }

    /// <summary>Holds the body at once, or releases it after a wait. Either request cancels a release that is under way.</summary>
    public void ActivatePhysics(bool isOn, bool quickly)
    {
        if (isOn && (IsPhysicsActive || EditorController.IsOpen))
        {
            return;
        }

        StopRoutine(_activator);
        if (isOn)
        {
            _activator = StartRoutine(Release(quickly ? QuickReleaseSeconds : ReleaseSeconds));
            return;
        }

        IsPhysicsActive = false;
        SetKinematic(true);
    }

    /// <summary>Stops the body and sets it upright on its heading.</summary>
    public void resetRotationAndVelocity()
    {
        if (SceneObject.Get<Body>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            SceneObject.LocalRotation = Quaternion.FromYaw(SceneObject.LocalEuler.Y);
        }
    }

    public virtual void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        _cfgN = record;
        if (record["Options"].AsString is { } options)
        {
            ObjectProperties.ApplyOptions(SceneObject, options.Split(','));
        }

        if (record["Materials"].AsString is { } materials)
        {
            ObjectProperties.ApplyMaterials(SceneObject, materials.Split(','));
        }

        if (record["Scale"].AsString is { } scale)
        {
            Scale = ParseScale(scale);
        }

        KeepFenderRecords(record);
        if (scene.trafficLevel >= 0 && record.Has("TrafficLevel"))
        {
            CallLater(() => TakePartInTraffic(scene.trafficLevel >= record["TrafficLevel"].AsInt), TrafficDecisionSeconds);
        }
    }

    public virtual void OnRequestJson(JsonNode record)
    {
        foreach (var member in MembersSavedAsLoaded)
        {
            if (_cfgN is not null && _cfgN.Has(member))
            {
                record[member] = _cfgN[member].DeepCopy();
            }
        }

        record["Fenders"] = DescribeFenders();
    }

    /// <summary>Called once when the body starts.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Called a second after the body was enabled.</summary>
    protected virtual void LateStart()
    {
    }

    protected virtual void Destruct()
    {
    }

    /// <summary>Called after <see cref="Init"/> and whenever another ocean back end takes over.</summary>
    protected virtual void OceanHasChanged()
    {
    }

    /// <summary>Chooses <see cref="updatefn"/>: two seconds after the body was enabled, and every five seconds from then on.</summary>
    protected virtual UpdateFn GetUpdaterFn(UpdateFn? oldFn, bool initializing) => DoNothing;

    protected virtual void SceneWillLoad(VEKScene scene)
    {
    }

    /// <summary>Called a second after the scene has loaded.</summary>
    protected virtual void SceneHasLoaded(VEKScene scene)
    {
    }

    protected virtual void SceneWillUnload()
    {
    }

    protected virtual void TakePartInTraffic(bool b)
    {
    }

    /// <summary>A body that <see cref="FreezesWhenFar"/> moves exactly while it is in range and the editor is closed.</summary>
    protected void SetInRange(bool isInRange)
    {
        _isInRange = isInRange;
        IsPhysicsActive = isInRange && !EditorController.IsOpen;
        SetKinematic(!IsPhysicsActive);
    }

    protected override void OnEnable()
    {
        StopRoutine(_watcher);
        _watcher = StartRoutine(Watch());
    }

    protected override void OnDisable() => StopRoutine(_watcher);

    protected override void OnStart()
    {
        ActivatePhysics(false, quickly: true);
        MountSurfaceHandler = MountSurfaceObject?.GetBelow<MountSurface>() ?? MountSurfaceObject?.Add<MountSurface>();
        weatherControl = WeatherControl.Instance;
        EditorController.onNotification += OnEditorMessage;
        VEKScene.onNotification += OnSceneMessage;
        OceanManager.onNotification += OceanManager_onNotification;
        Preferences.onNotification += OnPreferencesMessage;
        Init();
        OceanHasChanged();
    }

    protected override void OnPhysicsStep() => updatefn();

    protected override void OnDestroy()
    {
        EditorController.onNotification -= OnEditorMessage;
        VEKScene.onNotification -= OnSceneMessage;
        OceanManager.onNotification -= OceanManager_onNotification;
        Preferences.onNotification -= OnPreferencesMessage;
        Destruct();
    }

    /// <summary>Reads "x,y,z". A y or z that is empty or left out follows x.</summary>
    private static Vector3 ParseScale(string text)
    {
        var parts = text.Split(',');
        var x = NumberAt(0, 1f) is var first and >= SmallestScale ? first : 1f;
        return new Vector3(x, NumberAt(1, x), NumberAt(2, x));

        float NumberAt(int index, float fallback) =>
            index < parts.Length && !string.IsNullOrWhiteSpace(parts[index]) ? ((JsonNode)parts[index]).AsFloat : fallback;
    }

    private void SetKinematic(bool isKinematic) => SceneObject.Get<Body>()?.IsKinematic = isKinematic;

    private IEnumerator<Wait> Release(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetKinematic(false);
        yield return Wait.Seconds(seconds);
        IsPhysicsActive = true;
    }

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Seconds(LateStartSeconds);
        Log.Info($"{SceneObject.Name}.LateStart()");
        Log.Guard(LateStart);
        yield return Wait.Seconds(LateStartSeconds);
        updatefn = GetUpdaterFn(null, initializing: true);
        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);
            updatefn = GetUpdaterFn(updatefn, initializing: false);
        }
    }

    private IEnumerator<Wait> FollowLoadedScene(VEKScene scene)
    {
        yield return Wait.Seconds(SceneSettleSeconds);
        SceneHasLoaded(scene);
    }

    private void OnEditorMessage(EditorController.Message message)
    {
        if (message is not (EditorController.Message.HasBeenActivated or EditorController.Message.HasBeenDeactivated))
        {
            return;
        }

        if (FreezesWhenFar)
        {
            SetInRange(_isInRange);
        }
        else
        {
            ActivatePhysics(message == EditorController.Message.HasBeenDeactivated, quickly: true);
        }
    }

    private void OnSceneMessage(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        switch (message)
        {
            case VEKScene.Message.WillUnload:
                SceneWillUnload();
                break;
            case VEKScene.Message.WillLoad:
                SceneWillLoad(scene);
                break;
            case VEKScene.Message.HasLoaded when IsLive:
                StartRoutine(FollowLoadedScene(scene));
                break;
        }
    }

    private void OceanManager_onNotification(IOcean ocean) => OceanHasChanged();

    private void OnPreferencesMessage(Preferences.Message message)
    {
        if (message == Preferences.Message.ValueChanged && Preferences.HasChanged(Fender.RiggedPreference, false))
        {
            SetupFenders();
        }
    }
}
