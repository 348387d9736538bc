/*
 * Runs the wave-simulating sea by passing wind, wave height, sky light and remote settings on to
 * the Sea, its water material and one wave spectrum. OnCreate hands that spectrum to the wave
 * shapes, an immediate Activate switches the sea on and subscribes to the wave height, and a later
 * delayed Activate settles the shadows. Wind and sky meet in _windColor, which SetWindSpeed stores
 * and the next sky notification paints with. Destroy undoes the subscription, the reflections and
 * the tint.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>The full sea: waves that follow the wind, currents, wakes, shadows and reflections.</summary>
public sealed class PelagorInterface : Component, IOcean, IRemoteConfigDatasource
{
    public const string WaveHeightProperty = "pelagor.waveheight";
    public const string ReflectionKey = "EnableReflection";

    private const float KmhPerKnot = 1.852f;

    /// <summary>
    /// The sea created last. The wind setters do nothing until it is set or once its object is
    /// gone.
    /// </summary>
    private static PelagorInterface? _instance;

    public string LocalizationKey = "";
    public SeaShadowSettings? shadowSettings;
    public required WaveSpectrum spectrum;

    /// <summary>The spectrum's multiplier at wave height 1.</summary>
    public float WaveHeightMultiplier = 1.7f;

    /// <summary>Carries the <see cref="Sea"/> and its <see cref="WaterSurface"/>.</summary>
    public required SceneObject oceanPelagor;

    /// <summary>The parent of the <see cref="WaveShape"/> objects.</summary>
    public required SceneObject oceanInputs;

    public Template? PropulsionSwirlTemplate;
    public Template? ThrusterSwirlTemplate;
    public required OceanColors OceanColors;

    private List<WaveShape> shapeFFTs = [];
    private BProp<float>? waveHeight;
    private float _windColor;
    private bool _flowOn;

    private Sea oceanRenderer => oceanPelagor.Require<Sea>();

    private Material Water => oceanPelagor.Require<WaterSurface>().Material;

    /// <summary>
    /// Reflections are offered only if the material's own number for them is above 0, so the answer
    /// follows the material in use.
    /// </summary>
    public OceanSystemInfo GetInfo() =>
        new() { hasWaves = true, canDoReflections = Water.Parameters.GetNumber(WaterSurface.PlanarReflections) > 0f };

    public ISampleHeightHelper GetSampleHeightHelper() => new SampleHeightHelper_Pelagor();

    public ISampleFlowHelper GetSampleFlowHelper() => new SampleFlowHelper_Pelagor();

    public string GetName() => LocalizationKey;

    public void Initialise()
    {
        // Pretending that the flow is on makes the next call see a change, so HasFlow really is
        // written as false.
        _flowOn = true;
        SetFlowActive(false);
    }

    public void Activate(bool delayed)
    {
        // A delayed call touches only the shadows and returns, so it does not switch the sea on by
        // itself.
        if (delayed)
        {
            Log.Info("pelagor: turn on shadows");
            Sea.Current?.HasShadows = Water.Parameters.GetNumber(WaterSurface.Shadows) >= 1f;
            return;
        }

        oceanPelagor.Active = true;
        oceanInputs.Active = true;
        waveHeight = BProp<float>.Use(WaveHeightProperty);
        waveHeight.ConnectReceiver(_updateSpectrum);
    }

    public void QualityHasChanged() => SetPlanarReflectionActive(Preferences.GetBool(ReflectionKey));

    public void SetFlowActive(bool b)
    {
        if (b != _flowOn)
        {
            Log.Info($"pelagor SetFlowActive {b}");
            oceanRenderer.HasFlow = _flowOn = b;
        }
    }

    public void CelestoNotification(CelestoSkyController sky)
    {
        var daylight = sky.GetCurveOutput(0);
        // Shine and murk share the daylight between them: with _windColor at 0.7, shine gets 0.7
        // of it and murk 0.3.
        OceanColors.Paint(Water, diffuse: daylight, shine: daylight * _windColor, murk: daylight * (1f - _windColor));
    }

    public void SetWindAngle(float angle)
    {
        if (!_instance.Exists())
        {
            return;
        }

        foreach (var shape in _instance.shapeFFTs)
        {
            // An angle of 30 goes into the correction as -120.
            shape.Heading = WorldTool.AngleCorrection(-90f - angle);
        }
    }

    public void SetWindSpeed(float speedLocal, float speedGlobal)
    {
        if (!_instance.Exists())
        {
            return;
        }

        // The speed comes in knots: 10 knots become 18.52 km/h.
        oceanRenderer.WindSpeedKmh = speedGlobal * KmhPerKnot;
        _updateSpectrum(waveHeight);
        // With the default colours, 10 knots take a share of 0.3 and leave 0.7. In a calm the
        // share stays at 0.2, leaving 0.8, and from about 33.3 knots it is 1, leaving no shine.
        _windColor = 1f - Maths.Clamp(OceanColors.WindSpeedToColor * speedGlobal, OceanColors.WindSpeedMinimumFactor, 1f);
    }

    /// <summary>
    /// Switching off never reads the material, as &amp;&amp; stops at a false b. Without a main
    /// camera or a controller on it, nothing happens.
    /// </summary>
    public void SetPlanarReflectionActive(bool b) =>
        Camera.Main?.SceneObject.Get<PlanarReflectionsController_Pelagor>()?.Enabled = b && GetInfo().canDoReflections;

    public BProp<float>? bpWaveHeight() => waveHeight;

    public float GetScalingFactor() => 1f;

    public bool ShowUserWarning() => true;

    public SceneObject sceneObject() => SceneObject;

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        rca.ApplyToObject(oceanRenderer, nonPublics: true);
        if (shadowSettings is not null)
        {
            rca.ApplyToObject(shadowSettings, nonPublics: true, "shadow.");
        }

        // The setting is a list of integers parted by dots, one for each octave in order.
        SwitchOctaves(rca.GetString("spectrum.enabled", "")!.Split('.'));
    }

    public void Destroy()
    {
        waveHeight?.DisconnectReceiver(_updateSpectrum);
        SetPlanarReflectionActive(false);
        // The sky has been scaling the material's colours, so factors of 1 write the plain
        // daylight ones back. This must come before the object that leads to the material is
        // destroyed.
        OceanColors.Paint(Water, diffuse: 1f, shine: 1f, murk: 1f);
        SceneObject.Destroy();
    }

    public void SetupOceanComponent(OceanComponent c)
    {
        // Objects with a wake or a jet below them stay on only if the sea simulates dynamic waves;
        // others are switched on regardless.
        var makesWaves = c.SceneObject.GetBelow<WakeSphere>() is not null || c.SceneObject.GetBelow<WashJet>() is not null;
        c.SceneObject.Active = !makesWaves || oceanRenderer.HasDynamicWaves;
    }

    public IPropulsionSwirl CreatePropulsionSwirl(SceneObject parent, Vector3 localPosition) =>
        Wash.Attach(PropulsionSwirlTemplate, parent, localPosition, turnsWithParent: true);

    public IPropulsionSwirl CreateThrusterSwirl(SceneObject parent, Vector3 localPosition) =>
        Wash.Attach(ThrusterSwirlTemplate, parent, localPosition, turnsWithParent: true);

    protected override void OnCreate()
    {
        _instance = this;
        oceanRenderer.ShadowSettings = shadowSettings;
        shapeFFTs = oceanInputs.GetAllBelow<WaveShape>();
        // The shapes get the same spectrum that the wave height and the octave switches later
        // change.
        shapeFFTs.ForEach(shape => shape.Spectrum = spectrum);
    }

    /// <summary>
    /// Covers an object that goes away without a call to Destroy; before Activate there is nothing
    /// to disconnect.
    /// </summary>
    protected override void OnDestroy() => waveHeight?.DisconnectReceiver(_updateSpectrum);

    private void _updateSpectrum(BProp<float>? height)
    {
        if (height is not null)
        {
            // At the default multiplier, wave height 2 gives 3.4. Before Activate the height is
            // null and the spectrum keeps its value.
            spectrum.Multiplier = WaveHeightMultiplier * height.value;
        }
    }

    private void SwitchOctaves(string[] switches)
    {
        // A list that is too short is ignored as a whole, so that no octave is switched on its
        // own.
        if (switches.Length < WaveSpectrum.OctaveCount)
        {
            return;
        }

        for (var octave = 0; octave < WaveSpectrum.OctaveCount; octave++)
        {
            // 0 disables the octave and any other integer enables it; an entry that is no integer
            // leaves it as it was.
            if (int.TryParse(switches[octave], CultureInfo.InvariantCulture, out var isOn))
            {
                spectrum.OctaveDisabled[octave] = isOn == 0;
            }
        }
    }
}
