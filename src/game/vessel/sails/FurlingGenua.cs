namespace Fairlead.Game;

/// <summary>The genoa rolled up on its stay, which shows while the sail is in.</summary>
public sealed class FurlingGenua : Component
{
    private ISail? _genua;

    protected override void OnCreate() => SailRigAbstract.onNotification += OnRigMessage;

    protected override void OnDestroy() => SailRigAbstract.onNotification -= OnRigMessage;

    private void OnRigMessage(SailRigAbstract.Message message, ISail sail, float value)
    {
        if (message is SailRigAbstract.Message.SailIn or SailRigAbstract.Message.SailOut
            && sail == (_genua ??= SceneObject.Parent?.GetBelow<GenuaRig>()))
        {
            SceneObject.Active = message == SailRigAbstract.Message.SailIn;
        }
    }
}
