namespace Fairlead.Game;

/// <summary>Keeps a part, such as a drag handle, at its size on the screen while the user scales the panel around it.</summary>
public sealed class UIMaintainScale : Component
{
    public UIPanelResize Panel = null!;

    private Vector3 _initScale;

    protected override void OnCreate()
    {
        _initScale = SceneObject.LocalScale;
        Panel.onNotification += OnPanelScaled;
    }

    protected override void OnDestroy() => Panel.onNotification -= OnPanelScaled;

    private void OnPanelScaled(float scale) => SceneObject.LocalScale = _initScale / scale;
}
