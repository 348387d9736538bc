namespace Fairlead.Game;

/// <summary>An arrow held in front of the camera that turns towards a target.</summary>
public sealed class PointingArrow : Component, IRemoteConfigDatasource
{
    public SceneObject? Pointer;
    public SceneObject? Target;
    public Vector3 CameraDistance = Vector3.UnitZ;

    public void HookToCamera()
    {
        SceneObject.SetParent(CameraControl.GetMain()?.SceneObject);
        (SceneObject.LocalPosition, SceneObject.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        _setup();
    }

    protected override void OnStart() => CameraControl.onNotification += OnCamera;

    protected override void OnDestroy() => CameraControl.onNotification -= OnCamera;

    protected override void OnFrame()
    {
        if (Target.Exists())
        {
            Pointer?.LookAt(Target.Position);
        }
    }

    // Moving away as the camera zooms in keeps the arrow's size on screen.
    private void _setup() =>
        Pointer?.LocalPosition = CameraDistance with { Z = CameraDistance.Z * (CameraControl.Instance?.FOVFactor() ?? 1f) };

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        if (message == CameraControl.CameraMessage.FOVChanged)
        {
            _setup();
        }
    }
}
