namespace Fairlead.Game.SceneBuilder;

/// <summary>Has the harbour rebuilt for whatever the edit engine announces, and owns the camera of the preview.</summary>
public sealed class Manager : Component
{
    private static Manager? _instance;

    public ConvertToMesh Converter = null!;
    public Camera PreviewCamera = null!;
    public int PreviewLayers;

    /// <summary>The roots that have changed since the latest run began.</summary>
    private readonly HashSet<int> _waitingIds = [];
    private bool _isAllWaiting;

    /// <summary>Whether the harbour shows the plan as it stands: nothing is being built, waits to be built, or waits to be announced.</summary>
    public static bool IsUpToDate => _instance is not { } manager
        || !(manager.Converter.IsRunning || manager._isAllWaiting || manager._waitingIds.Count > 0
            || EditEngine.Instance.HasUnannouncedChanges);

    public static Camera Get3DViewCamera() => _instance!.PreviewCamera;

    /// <summary>Removes all that has been generated, and calls off what was still to come.</summary>
    public static void Clean()
    {
        if (_instance is null || !EditEngine.Instance.Exists())
        {
            return;
        }

        _instance.Converter.Cancel();
        _instance.ForgetRequests();
        foreach (var container in EditEngine.Instance.PutGeneratedObjectsIntoHere.Children)
        {
            container.Destroy();
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        PreviewCamera.CullingMask = PreviewLayers;
        EditEngine.onNotification += OnEngine;
        ConvertToMesh.onNotification += OnGenerator;
    }

    protected override void OnDestroy()
    {
        _instance = null;
        EditEngine.onNotification -= OnEngine;
        ConvertToMesh.onNotification -= OnGenerator;
    }

    private void OnEngine(EditEngine.Message message, int[]? ids)
    {
        if (message is EditEngine.Message.Loaded or EditEngine.Message.ObjectsChanged)
        {
            _isAllWaiting |= ids is null;
            _waitingIds.UnionWith(ids ?? []);
            GenerateWhatWaits();
        }
    }

    // Not at once: the other listeners are to hear of this run's end before the next one's beginning.
    private void OnGenerator(ConvertToMesh.Message message)
    {
        if (message == ConvertToMesh.Message.FinishTerrain)
        {
            CallLater(GenerateWhatWaits, 0f);
        }
    }

    private void GenerateWhatWaits()
    {
        if (!Converter.IsRunning && (_isAllWaiting || _waitingIds.Count > 0))
        {
            int[]? ids = _isAllWaiting ? null : [.. _waitingIds];
            ForgetRequests();
            Converter.StartGeneration(ids);
        }
    }

    private void ForgetRequests()
    {
        _isAllWaiting = false;
        _waitingIds.Clear();
    }
}
