namespace Fairlead.Game;

/// <summary>Makes its object and children exist only while the depth is being captured.</summary>
public sealed class DepthHelperObject : Component
{
    protected override void OnStart()
    {
        DepthCacheManager.onNotification += OnCapture;
        SceneObject.Active = false;
        foreach (var child in SceneObject.Children)
        {
            child.Active = true;
        }
    }

    protected override void OnDestroy() => DepthCacheManager.onNotification -= OnCapture;

    private void OnCapture(DepthCacheManager.Message message) =>
        SceneObject.Active = message == DepthCacheManager.Message.willCreateDepthBuffer;
}
