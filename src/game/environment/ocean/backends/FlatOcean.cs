/*
 * Answers every ocean call for water that lies still at height 0. Settings such as wind, flow and
 * quality are accepted and ignored, and the sampling methods return constants, so a subclass only
 * supplies the wash rotation and may override Activate and the sky notification. Because Init
 * stores nothing, callers can share this one object as sampler without disturbing each other's
 * queries.
 */
namespace Fairlead.Game;

/// <summary>Water with no waves and no currents. As every point is alike, it serves all callers as their sampler itself.</summary>
public abstract class FlatOcean : Component, IOcean, ISampleHeightHelper, ISampleFlowHelper
{
    public Template? PropulsionSwirlTemplate;
    public Template? ThrusterSwirlTemplate;

    /// <summary>Whether a wash template's rotation counts relative to the boat, or stays as it is in the world.</summary>
    protected abstract bool TurnsWashWithParent { get; }

    /// <summary>
    /// The defaults describe this water: rating 1 and available, with neither reflections nor
    /// waves.
    /// </summary>
    public OceanSystemInfo GetInfo() => new();

    public ISampleHeightHelper GetSampleHeightHelper() => this;

    public ISampleFlowHelper GetSampleFlowHelper() => this;

    public string GetName() => SceneObject.Name;

    /// <summary>
    /// Delayed and immediate calls do the same here, so a second call changes nothing.
    /// </summary>
    public virtual void Activate(bool delayed) => SceneObject.Active = true;

    public virtual void CelestoNotification(CelestoSkyController sky) { }

    public void Initialise() { }

    public void QualityHasChanged() { }

    public void SetFlowActive(bool b) { }

    public void SetWindAngle(float angle) { }

    public void SetWindSpeed(float speedLocal, float speedGlobal) { }

    public void SetPlanarReflectionActive(bool b) { }

    public void PropertiesHaveChanged(RemoteConfigAccess rca) { }

    /// <summary>
    /// Null tells the caller that there is no wave height to read or listen to.
    /// </summary>
    public BProp<float>? bpWaveHeight() => null;

    public float GetScalingFactor() => 1f;

    public SceneObject sceneObject() => SceneObject;

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// Switches the component's object off whatever it holds.
    /// </summary>
    public void SetupOceanComponent(OceanComponent c) => c.SceneObject.Active = false;

    public IPropulsionSwirl CreatePropulsionSwirl(SceneObject parent, Vector3 localPosition) =>
        Wash.Attach(PropulsionSwirlTemplate, parent, localPosition, TurnsWashWithParent);

    public IPropulsionSwirl CreateThrusterSwirl(SceneObject parent, Vector3 localPosition) =>
        Wash.Attach(ThrusterSwirlTemplate, parent, localPosition, TurnsWashWithParent);

    public bool ShowUserWarning() => false;

    public void Init(Vector3 position, float sampleWidth, bool fromPhysicsStep) { }

    public void Init(Vector3 position, float sampleWidth) { }

    /// <summary>
    /// The type of the ref argument picks the overload: velocity goes to the flow version and
    /// becomes zero. Both halves return true, so the &amp;&amp; never skips the second.
    /// </summary>
    public bool Sample(ref float height, ref Vector3 normal, ref Vector3 velocity) =>
        Sample(ref height, ref normal) && Sample(ref velocity);

    public bool SampleHV(ref float height, ref Vector3 velocity) => Sample(ref height) && Sample(ref velocity);

    public bool Sample(ref float height, ref Vector3 normal)
    {
        normal = Vector3.Up;
        return Sample(ref height);
    }

    public bool Sample(ref float height)
    {
        height = 0f;
        return true;
    }

    public bool Sample(ref Vector3 flow)
    {
        flow = Vector3.Zero;
        return true;
    }
}
