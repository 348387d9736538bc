namespace Fairlead.Game.SceneBuilder;

/// <summary>Something on the plan that adjusts itself whenever the view changes.</summary>
public abstract class PlanOverlay : Component
{
    protected override void OnEnable()
    {
        EditCameraControl.onNotification += OnView;
        EditCameraControl.TriggerNotification();
    }

    protected override void OnDisable() => EditCameraControl.onNotification -= OnView;

    protected abstract void Adjust(Camera camera);

    private void OnView(EditCameraControl.Message message, Camera camera) => Adjust(camera);
}
