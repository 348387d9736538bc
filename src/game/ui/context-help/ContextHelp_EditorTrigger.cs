namespace Fairlead.Game;

/// <summary>Offers a tip on the item that the user touches on the scene editor's plan.</summary>
public sealed class ContextHelp_EditorTrigger : Component
{
    protected override void OnStart() => EditorPlane.onTouchNotification += OnTouch;

    protected override void OnDestroy() => EditorPlane.onTouchNotification -= OnTouch;

    private static void OnTouch(_EditorDisplay item) => ContextHelp.SetContext($"{ContextHelp.KeyPrefix}editor-{item.GetKey()}");
}
