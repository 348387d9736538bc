namespace Fairlead.Game;

/// <summary>
/// Has the camera on its object draw the sky's fog over its picture after every frame, and has a second camera draw
/// <see cref="excludeLayers"/> again over the fog, so that they stay clear of it.
/// </summary>
public sealed class CelestoSkyFogScattering : Component
{
    public const string ExcludeCameraName = "Exclude Fog Scattering";

    /// <summary>Draws the fog alone into a picture for blended surfaces.</summary>
    public Material? fogBaseMaterial;

    /// <summary>Draws the fog over the camera's picture.</summary>
    public Material? fogScatteringMaterial;

    public bool applyToTransparent = true;

    /// <summary>Layers drawn again after the fog.</summary>
    public int excludeLayers;

    /// <summary>What the second camera clears before it draws.</summary>
    public Background clearFlags = Background.Nothing;

    public SceneObject? m_tmpCam;
    public Camera? m_camera;

    private readonly FogEffect _effect = new();

    protected override void OnEnable() => SceneObject.Require<Camera>().Fog = _effect;

    protected override void OnDisable()
    {
        SceneObject.Require<Camera>().Fog = null;
        if (m_tmpCam?.Exists() == true)
        {
            m_tmpCam.Require<Camera>().Enabled = false;
        }
    }

    // After the frame's moves and before it is drawn, so that the second camera stands where this one does.
    protected override void OnLateFrame()
    {
        (_effect.BaseMaterial, _effect.ScatteringMaterial, _effect.ApplyToTransparent) =
            (fogBaseMaterial, fogScatteringMaterial, applyToTransparent);
        m_camera = SceneObject.Require<Camera>();
        if (!_effect.IsComplete || excludeLayers == 0)
        {
            return;
        }

        m_camera = GetTmpCam();
        m_camera.CullingMask = excludeLayers;
    }

    private Camera GetTmpCam()
    {
        m_camera ??= SceneObject.Require<Camera>();
        if (m_tmpCam?.Exists() != true)
        {
            m_tmpCam = World.Find(ExcludeCameraName) ?? World.Create(ExcludeCameraName).With(new Camera());
        }

        m_tmpCam.SetParent(SceneObject);
        (m_tmpCam.LocalPosition, m_tmpCam.LocalRotation, m_tmpCam.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var camera = m_tmpCam.Require<Camera>();
        camera.CopyFrom(m_camera);
        (camera.Fog, camera.ShowsFog, camera.Background, camera.Order, camera.Enabled) =
            (null, false, clearFlags, m_camera.Order + 1, true);
        return camera;
    }
}
