namespace Fairlead.Game;

/// <summary>The wash behind a propeller or beside a thruster.</summary>
public interface IPropulsionSwirl
{
    void HasBeenAttached(SceneObject parent);

    /// <summary>Sets the intensity together with the local euler angles and position.</summary>
    void SetIntensity(float v, Vector3 rotation, Vector3 position);

    /// <summary>0 switches the wash off; below 0 the propeller runs astern.</summary>
    void SetIntensity(float v);

    SceneObject mySceneObject();
}
