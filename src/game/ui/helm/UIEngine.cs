/*
 * A press only flips the shared engine value; the two pictures are switched by Show, which is
 * registered as that value's receiver, so a change written elsewhere reaches the button by the
 * same path.
 */
namespace Fairlead.Game;

/// <summary>The button that starts and stops the engines.</summary>
public sealed class UIEngine : Component
{
    private const float BeepVolume = 0.05f;

    public SceneObject WhileRunning = null!;
    public SceneObject WhileStopped = null!;

    private BProp<bool> _engineOn = null!;

    public void EngineToggle()
    {
        _engineOn.value = !_engineOn.value;
        AudioManager.Instance?.PlayBeep(BeepVolume);
    }

    protected override void OnCreate() => _engineOn = BProp<bool>.Use(BoatFloat.EngineOnKey, Show);

    protected override void OnDestroy() => _engineOn.DisconnectReceiver(Show);

    private void Show(BProp<bool> engineOn) => (WhileRunning.Active, WhileStopped.Active) = (engineOn.value, !engineOn.value);
}
