namespace Fairlead.Game;

/// <summary>Wash on the full sea: pulses the <see cref="WashJet"/> on its object.</summary>
public sealed class PropulsionWaves : Component, IPropulsionSwirl, IRemoteConfigDatasource
{
    private const float LeastIntensity = 0.01f;
    private const float ScatterAhead = 0.2f;

    /// <summary>Going astern the jet strikes the hull and boils up along both sides.</summary>
    private const float ScatterAstern = 0.7f;

    /// <summary>World units a second. At speed the wake takes over.</summary>
    public float DisableWhenFasterThan = 5f;

    public float Intensity;
    public float _amplitude = 100f;
    public float _bias;

    /// <summary>Added to the position when running astern.</summary>
    public Vector3 _backwardOffset;

    public float _onTime = 0.05f;
    public float _period = 0.2f;

    /// <summary>Where the water goes when running ahead.</summary>
    public Vector3 JetDirection = Vector3.Back;

    private Body? _rbody;
    private Quaternion _aim = Quaternion.Identity;

    private WashJet? _rdwi => SceneObject.Get<WashJet>();

    private bool CanPush => Sea.Current is { HasDynamicWaves: true } && _rdwi is not null;

    public void HasBeenAttached(SceneObject parent) { }

    public SceneObject mySceneObject() => SceneObject;

    public void SetIntensity(float v, Vector3 rotation, Vector3 position)
    {
        SceneObject.LocalPosition = v >= 0f ? position : position + _backwardOffset;
        _aim = Quaternion.FromEuler(rotation);
        SetIntensity(v);
    }

    public void SetIntensity(float v)
    {
        Intensity = MathF.Abs(v);
        _rdwi?.Amplitude = _bias + _amplitude * Intensity;
        _rdwi?.Direction = _aim * JetDirection * Maths.Sign(v);
        _rdwi?.Scatter = v >= 0f ? ScatterAhead : ScatterAstern;
        SceneObject.Active = Enabled = Intensity > LeastIntensity;
    }

    protected override void OnStart() => _rbody = SceneObject.GetAbove<Body>();

    protected override void OnEnable() => Enabled = CanPush;

    protected override void OnDisable() => _rdwi?.Enabled = false;

    protected override void OnFrame()
    {
        if (!CanPush)
        {
            Enabled = false;
            return;
        }

        var isTooFast = _rbody.Exists() && _rbody.Velocity.Length() > DisableWhenFasterThan;

        // A slow frame may be longer than a push, and must not skip it.
        _rdwi?.Enabled = !isTooFast && Maths.Wrap(Clock.Time, _period) < MathF.Max(_onTime, Clock.DeltaTime);
    }
}
