/*
 * Keeps one routine going from enable to disable; it asks for the main camera again on every pass,
 * so a replaced camera is picked up and a missing one only skips that turn.
 */
namespace Fairlead.Game;

/// <summary>Points its object's forward axis at the main camera, once a second.</summary>
public sealed class RotateFaceToCamera : Component
{
    private const float IntervalSeconds = 1f;

    private Routine? _turning;

    protected override void OnEnable() => _turning = StartRoutine(KeepTurning());

    protected override void OnDisable() => StopRoutine(_turning);

    private IEnumerator<Wait> KeepTurning()
    {
        while (true)
        {
            if (CameraControl.GetMain() is { } camera)
            {
                SceneObject.LookAt(camera.SceneObject.Position);
            }

            yield return Wait.Seconds(IntervalSeconds);
        }
    }
}
