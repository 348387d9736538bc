namespace Fairlead.Game;

/// <summary>Hides its object while the depth is being captured, so that it neither stops waves nor makes the water look shallow.</summary>
public sealed class DoNotUseForWaveDampening : Component
{
    protected override void OnStart() => DepthCacheManager.onNotification += OnCapture;

    protected override void OnDestroy() => DepthCacheManager.onNotification -= OnCapture;

    private void OnCapture(DepthCacheManager.Message message) => SceneObject.Active = message == DepthCacheManager.Message.finished;
}
