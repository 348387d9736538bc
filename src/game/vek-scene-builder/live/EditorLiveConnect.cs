/*
 * Ties a live object to the editing engine: OnStart finds it and subscribes, OnEngine registers or
 * unregisters it as the editor opens and closes, and OnDestroy undoes both.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>Shows the <see cref="IEditorLiveObject"/> on or below its object on the plan for as long as the editor is active.</summary>
public sealed class EditorLiveConnect : Component
{
    private const float LateStartSeconds = 0.5f;

    private IEditorLiveObject? _elo;

    protected override void OnStart()
    {
        _elo = SceneObject.GetBelow<IEditorLiveObject>()
            ?? throw new InvalidOperationException(SceneObject.Name + " needs to implement IEditorLiveObject");
        EditEngine.onNotification += OnEngine;
        StartRoutine(JoinLate());
    }

    protected override void OnDestroy()
    {
        EditEngine.onNotification -= OnEngine;
        // Still null if the component is destroyed before OnStart has run, or if OnStart found no
        // live object and threw.
        if (_elo is not null)
        {
            EditEngine.Instance?.UnregisterLiveObject(_elo);
        }
    }

    /// <summary>
    /// An activation sent before OnStart subscribed is missed, so after the wait an editor that is
    /// already active is passed to the handler as if its message had just come.
    /// </summary>
    private IEnumerator<Wait> JoinLate()
    {
        yield return Wait.RealSeconds(LateStartSeconds);
        if (EditEngine.Instance is { EditorIsActive: true })
        {
            OnEngine(EditEngine.Message.Activated, null);
        }
    }

    private void OnEngine(EditEngine.Message message, int[]? ids)
    {
        if (message == EditEngine.Message.Activated)
        {
            EditEngine.Instance.RegisterLiveObject(_elo!);
            _elo!.EditorHasStarted();
        }
        else if (message == EditEngine.Message.Deactivated)
        {
            EditEngine.Instance.UnregisterLiveObject(_elo!);
            _elo!.EditorHasFinished();
        }
    }
}
