namespace Fairlead.Game;

/// <summary>A component whose object lines can be made fast to: a bollard, a cleat, a buoy or a pontoon.</summary>
public interface IisMountpoint
{
    bool IsFloating();

    /// <summary>Whether the scene loader is to register the object as a mount point.</summary>
    bool UseMountPoint();

    /// <summary>Where lines attach.</summary>
    SceneObject GetActualMountpointWithinObject();

    /// <summary>The name under which a saved line finds the object again.</summary>
    string GetModelName();
}
