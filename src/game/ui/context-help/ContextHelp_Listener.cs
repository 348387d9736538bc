namespace Fairlead.Game;

/// <summary>Hides its object while a tip is being read, or shows it only then.</summary>
public sealed class ContextHelp_Listener : Component
{
    public bool SetInactiveWhenHelp = true;

    protected override void OnCreate() => ContextHelp.onNotification += OnHelp;

    protected override void OnDestroy() => ContextHelp.onNotification -= OnHelp;

    private void OnHelp(bool helpIsOn) => SceneObject.Active = SetInactiveWhenHelp != helpIsOn;
}
