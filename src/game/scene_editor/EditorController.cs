namespace Fairlead.Game;

/// <summary>
/// Hosts the scene builder in the game. It has the harbour of a user-built scene generated whenever one loads, and is enabled while
/// its owner edits it.
/// </summary>
public sealed partial class EditorController : Component, IRemoteConfigDatasource
{
    public const string RemoteConfigPrefix = "meshconvert.";
    private const float MessageSeconds = 2f;
    private const float HelpSeconds = 5f;

    /// <summary>Gives new cleats the time to register.</summary>
    private const float RopeDelaySeconds = 2f;

    public EditEngine SceneEditEngine = null!;
    public SceneObject[] HideWhenActive = [];
    public TerrainConfig TerrainConfig = null!;
    public ConvertToMeshConfig ConvertToMeshConfig = null!;
    public Toggle OnOffToggle = null!;

    /// <summary>The scene that the harbour belongs to. During a change of scene it is no longer the current one.</summary>
    private VEKScene? _vekScene;
    private bool _isEditing;
    private Routine? _forcedLoad;
    private bool _isLoading;

    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        HasBeenActivated,
        HasBeenDeactivated,
        TerrainChanged,
    }

    public static EditorController? Instance { get; private set; }

    /// <summary>Whether the editor was last announced as activated.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>The name of the scene's builder file; null unless the scene is user-built.</summary>
    private string? File => _vekScene?.Data["File"].AsString;

    private bool IsOwner => _vekScene?.myHandle is { IsOwnersScene: true };

    public static void FireNotification(Message msg)
    {
        if (msg != Message.TerrainChanged)
        {
            IsOpen = msg == Message.HasBeenActivated;
        }

        onNotification?.Invoke(msg);
    }

    public void EnableEditor(bool b)
    {
        var refusal = File is null ? "msg.editor.scene-locked" : !IsOwner ? "msg.editor.scene-not-owner" : null;
        if (b && refusal is not null)
        {
            // The tab that holds the switch keeps messages back for as long as it is open.
            UIPanel_Settings.Instance?.Close();
            UIMessage.DisplayTop(refusal, MessageSeconds);
            SwitchOff();
            return;
        }

        Enabled = b;
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        if (JsonNode.TryParse(rca.GetJSON("noise")) is { IsObject: true } noise)
        {
            JsonFields.Fill(ConvertToMeshConfig.noise, noise);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        OnOffToggle.SceneObject.Active = Enabled = false;
        ConvertToMesh.onNotification += OnGenerator;
        EditEngine.onNotification += OnEngine;
        VEKScene.onNotification += OnScene;
        AccountManager.onNotification += OnAccount;
        RemoteConfigInterface.RegisterReceiver(ConvertToMeshConfig, RemoteConfigPrefix, nonPublics: true);
    }

    protected override void OnEnable()
    {
        UIPanel_LineOverlay.Instance?.Hide();
        if (File is not null && IsOwner)
        {
            UIPanel_Settings.Instance?.Close();
            SetEditing(true);
        }
    }

    protected override void OnDisable()
    {
        if (!_isEditing)
        {
            return;
        }

        SceneEditEngine.AnnounceChangesNow();
        SetEditing(false);
        SceneEditEngine.Save();

        // Closing the line panel brings back the line buttons.
        UIPanel_Line.Instance?.Show();
        UIPanel_Line.Instance?.Hide();
    }

    protected override void OnAppQuit()
    {
        SwitchOff();
        NetRequest.Flush(VEKScene.RequestContext);
    }

    protected override void OnDestroy()
    {
        Instance = null;
        ConvertToMesh.onNotification -= OnGenerator;
        EditEngine.onNotification -= OnEngine;
        VEKScene.onNotification -= OnScene;
        AccountManager.onNotification -= OnAccount;
    }

    private void SwitchOff() => OnOffToggle.IsOn = Enabled = false;

    private void SetEditing(bool isEditing)
    {
        _isEditing = isEditing;
        FireNotification(isEditing ? Message.HasBeenActivated : Message.HasBeenDeactivated);
        ShowEngine();
        Array.ForEach(HideWhenActive, hidden => hidden.Active = !isEditing);
        MultiTouchControl.SetEnabled(!isEditing);
    }

    /// <summary>The engine has to run for a background load too, but then out of sight.</summary>
    private void ShowEngine()
    {
        SceneEditEngine.SceneObject.Active = _isEditing || _isLoading;
        SceneEditEngine.ShowUIs(_isEditing);
    }

    private void StartBackgroundLoad()
    {
        (_currFile, _hasLoaded) = (null, false);
        StopRoutine(_forcedLoad);
        _forcedLoad = StartRoutine(RestartEngine());
    }

    private IEnumerator<Wait> RestartEngine()
    {
        _isLoading = true;
        SceneEditEngine.SceneObject.Active = false;
        yield return Wait.EndOfFrame;
        ShowEngine();
    }

    private void EndBackgroundLoad()
    {
        if (_isLoading)
        {
            StopRoutine(_forcedLoad);
            _isLoading = false;
            ShowEngine();
        }
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message is VEKScene.Message.WillUnload or VEKScene.Message.WillLoad)
        {
            SwitchOff();
            EndBackgroundLoad();
            Manager.Clean();
            _vekScene = null;
        }
        else if (message == VEKScene.Message.HasLoaded)
        {
            SwitchOff();
            _vekScene = scene;
            if (File is not null)
            {
                StartBackgroundLoad();
            }
        }
    }

    /// <summary>Only a signed-in user is given the harbour, so it appears once they are.</summary>
    private void OnAccount(AccountManager.Message message)
    {
        if (message == AccountManager.Message.LoginOk && File is not null && !_hasLoaded && !_isLoading && !_isEditing)
        {
            StartBackgroundLoad();
        }
    }

    private void OnGenerator(ConvertToMesh.Message message)
    {
        if (message == ConvertToMesh.Message.FinishDocks)
        {
            CallLater(() => _vekScene?.BuildAllRopes(afterLoadingOnly: true, SceneObject), RopeDelaySeconds);
        }
        else if (message == ConvertToMesh.Message.FinishTerrain)
        {
            TerrainManager.TerrainHasChanged();
            EndBackgroundLoad();
        }
    }

    private void OnEngine(EditEngine.Message message, int[]? ids)
    {
        if (message == EditEngine.Message.ObjectsOverlapBegin && _isEditing)
        {
            UIMessage.DisplayHelp("editor.objects.overlap-begin", HelpSeconds);
        }
        else if (message == EditEngine.Message.ObjectsAreLocked)
        {
            UIMessage.DisplayTop("editor.objects.locked", MessageSeconds);
        }
    }
}
