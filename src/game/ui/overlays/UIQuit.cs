namespace Fairlead.Game;

/// <summary>The quit button, which shows itself for a few seconds at a time so that it is not hit by mistake.</summary>
public sealed class UIQuit : Component, IRemoteConfigDatasource
{
    /// <summary>Seconds of real time.</summary>
    public float AutoHide = 4f;

    public SceneObject Button = null!;

    public void DoQuit() => Loop.RequestQuit();

    public void Reveal()
    {
        StopAllRoutines();
        StartRoutine(ShowForAWhile());
    }

    protected override void OnEnable() => Reveal();

    private IEnumerator<Wait> ShowForAWhile()
    {
        Button.Active = true;
        yield return Wait.RealSeconds(AutoHide);
        Button.Active = false;
    }
}
