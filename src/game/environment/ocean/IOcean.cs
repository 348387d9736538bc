namespace Fairlead.Game;

/// <summary>One of the interchangeable kinds of water. The live one is reached through <see cref="OceanManager"/>.</summary>
public interface IOcean
{
    /// <summary>Also asked of templates, which never run.</summary>
    OceanSystemInfo GetInfo();

    ISampleHeightHelper GetSampleHeightHelper();

    ISampleFlowHelper GetSampleFlowHelper();

    /// <summary>The text "ocean." + this name is shown in the settings.</summary>
    string GetName();

    /// <summary>Called with false to show the water, and with true 3 s later to start what is costly. Both calls may repeat.</summary>
    void Activate(bool delayed);

    void Initialise();

    void QualityHasChanged();

    void SetFlowActive(bool b);

    void CelestoNotification(CelestoSkyController sky);

    /// <summary>Degrees in (-180, 180] that the waves come from.</summary>
    void SetWindAngle(float angle);

    /// <summary>Knots at the player's boat and over the whole scene.</summary>
    void SetWindSpeed(float speedLocal, float speedGlobal);

    void SetPlanarReflectionActive(bool b);

    /// <summary>The named value that scales the waves; null on water that has none.</summary>
    BProp<float>? bpWaveHeight();

    float GetScalingFactor();

    void PropertiesHaveChanged(RemoteConfigAccess rca);

    SceneObject sceneObject();

    /// <summary>Undoes the changes to shared materials and removes the object.</summary>
    void Destroy();

    /// <summary>Switches the marked object on or off, by whether it has any use on this water.</summary>
    void SetupOceanComponent(OceanComponent c);

    IPropulsionSwirl CreatePropulsionSwirl(SceneObject parent, Vector3 localPosition);

    IPropulsionSwirl CreateThrusterSwirl(SceneObject parent, Vector3 localPosition);

    bool ShowUserWarning();
}
