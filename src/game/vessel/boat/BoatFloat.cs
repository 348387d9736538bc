namespace Fairlead.Game;

/// <summary>
/// The player's boat. This file holds its life: set-up from its configuration, scene loads, fenders and destruction. Its helm,
/// its physics, its collisions and its instruments' readings have a file each.
/// </summary>
public partial class BoatFloat : BoatFloatGeneric
{
    private const float FenderHelperSeconds = 8f;

    private static BoatFloat? _current;

    /// <summary>The key of the boat's configuration document, and the context of its preferences.</summary>
    public string BoatConfigName = Player.DefaultBoat;

    /// <summary>Carries the model and the hull's collider; set-up scales it from a unit box to the boat's size.</summary>
    public SceneObject BoatObject = null!;
    public Surface? PhysicsMaterialForCollider;

    /// <summary>The colliders that fenders hang on.</summary>
    public Collider[] BodyColliders = [];

    /// <summary>The wind vane, which the instruments turn.</summary>
    public SceneObject? Verklicker;

    /// <summary>Active while fenders are being placed.</summary>
    public SceneObject? FenderHelper;

    private BoatParam? BoatConfig;

    public delegate void BoatNotification(BoatMessage message, BoatFloat boatfloat);

    public static event BoatNotification? onNotification;

    public enum BoatMessage
    {
        None,
        Spawned,
        Teleported,
        Forward,
        Backward,
        SpeedChanged,
        DestroyFenders,
        WillBeDestroyed,
        Destroyed,
        Crash,
        RuderStall,
        RuderFlow,
        EngineOn,
        EngineOff,
    }

    /// <summary>Receivers of named values that connect under this group are disconnected with the boat. Null before set-up.</summary>
    public string? bPropGroup { get; private set; }

    /// <summary>The boat that was set up last, while it exists.</summary>
    public static BoatFloat? GetCurrent() => _current.Exists() ? _current : null;

    public static BoatParam GetBoatConfig(string name, string[]? options, bool allowRemote) =>
        BoatParam.LoadFromConfig(name, options, allowRemote);

    public virtual BoatParam GetBoatConfig() => BoatConfig ??= GetBoatConfig(BoatConfigName, ConfigOptions, AllowRemoteConfig());

    public virtual bool AllowRemoteConfig() => true;

    public void BoatConfigReset() => (BoatConfig, _lastWalk) = (null, new Vector2(float.NaN));

    public override void SetOptions(string[] options)
    {
        base.SetOptions(options);
        BoatConfigReset();
    }

    public override Vector3 GetScaled(Vector3 v) => v * BoatObject.LocalScale;

    public override Vector2 GetScaled(Vector2 v) => v * BoatObject.LocalScale.XZ;

    public override Vector3 GetUnscaled(Vector3 v) => v / BoatObject.LocalScale;

    public override Body? GetRigidbody() => rbody;

    public override Collider[] GetColliders() => BodyColliders;

    public void Notify(BoatMessage message)
    {
        try
        {
            onNotification?.Invoke(message, this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public override void SetupFenders() => CreateFenders(FendersActive() ? GetBoatConfig().FenderPoints : null);

    public override void DestroyFenders()
    {
        Notify(BoatMessage.DestroyFenders);
        base.DestroyFenders();
    }

    /// <summary>Gives everything that hangs on the boat the chance to let go before it is destroyed.</summary>
    public void WillBeDestroyed()
    {
        Notify(BoatMessage.WillBeDestroyed);
        DestroyFenders();
        DestroyFloatAssist();
        Fender.onNotification -= Fender_OnNotification;
        Notify(BoatMessage.Destroyed);
    }

    protected override void Init()
    {
        bPropGroup = "BF." + Numbers.MakeGUID("-");
        Fender.onNotification += Fender_OnNotification;
        _current = this;

        var config = GetBoatConfig();
        SetUpHull(config);
        SetUpCrashMaterials(config);
        SetUpHelm(config);
        CreateMountPoints(config.LineMountPoints, "Player");
        Notify(BoatMessage.Spawned);

        ReadPrefs();
        StartRoutines();
        ActivatePhysics(true, quickly: false);
        resetRotationAndVelocity();
    }

    protected override void LateStart()
    {
        _engineOn!.value = true;
        StartRoutines();
    }

    protected override void OceanHasChanged()
    {
        base.OceanHasChanged();
        _wash?.Clear();
        SetUpFloatAssist();
    }

    protected override void SceneWillLoad(VEKScene scene)
    {
        if (scene.IsInSilentMode())
        {
            return;
        }

        AllEnginesStop();
        RudderToCenter();
        resetRotationAndVelocity();
        ActivatePhysics(false, quickly: false);
    }

    protected override void SceneHasLoaded(VEKScene scene)
    {
        if (scene.IsInSilentMode())
        {
            return;
        }

        UseFenders(scene.fendersRequired);
        _crashed = false;
        resetRotationAndVelocity();
        RepairEngines();
        SetupFenders();
        Player.Health()?.Reset();
        Notify(BoatMessage.Teleported);
        resetRotationAndVelocity();
        ActivatePhysics(true, quickly: false);
    }

    protected override void FendersHaveBeenCreated()
    {
        FenderHelper?.Active = true;
        CancelCalls(HideFenderHelper);
        CallLater(HideFenderHelper, FenderHelperSeconds);
    }

    protected override void Destruct()
    {
        Fender.onNotification -= Fender_OnNotification;
        BProp<float>.DisconnectGroup(bPropGroup);
        BProp<bool>.DisconnectGroup(bPropGroup);
        DestroyFloatAssist();
    }

    private void HideFenderHelper() => FenderHelper?.Active = false;

    private void Fender_OnNotification(Fender.Message message) => FenderHelper?.Active = message == Fender.Message.BeginMoving;
}
