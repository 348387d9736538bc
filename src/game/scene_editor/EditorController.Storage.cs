namespace Fairlead.Game;

// Fetches and stores the builder document. Docks and terrain are kept in the builder file, placed models in the scene's "Miscs".
public sealed partial class EditorController : ISceneDataProvider
{
    private const float BuildingSeconds = 4f;
    private const float ProblemSeconds = 8f;

    /// <summary>The builder file that the engine holds or has asked for.</summary>
    private string? _currFile;

    /// <summary>False while the engine's document is only a stand-in, which must never replace the stored one.</summary>
    private bool _hasLoaded;

    /// <summary>Lets the new document of a user-built scene keep its builder file.</summary>
    public static void SaveIntoJSON(VEKScene scene, JsonNode N)
    {
        if (scene.Data["File"].AsString is { } file)
        {
            N["File"] = file;
        }
    }

    public EditorConfig GetEditorSetup() => EditorPalette.From(TerrainConfig);

    public bool HasContentChanged() => _currFile is null || _currFile != File;

    public void Load(SDPCallback done)
    {
        _hasLoaded = false;
        if (_vekScene is not { } scene || File is not { } file
            || AccountManager.GetAPIEndpointForUser(file, onlyThisUser: false) is not { } endpoint)
        {
            Log.Error("could not load");
            UIMessage.DisplayTop("msg.editor.sign-in", ProblemSeconds);
            EndBackgroundLoad();
            return;
        }

        _currFile = file;
        if (UnsavedHarbour.Read(endpoint) is { } unsaved)
        {
            Open(unsaved, done);
            return;
        }

        NetRequest.SetContext(VEKScene.RequestContext);
        NetRequest.AddUserDetailsToNextRequest(false);
        NetRequest.APICallJson(
            SceneStorage.Module, ForReading(endpoint), null, OnReply, NetRequest.CachePolicy.RemoteFirst, ignoreError: true);

        void OnReply(JsonNode? reply, string? error)
        {
            Log.Info($"storage load: {reply} error: {error}");
            if (scene == _vekScene)
            {
                Open(reply is { IsObject: true } ? Join(reply["data"], scene.Data["Miscs"]) : null, done);
            }
        }
    }

    public bool Save(JsonNode N)
    {
        if (!_hasLoaded || _vekScene is not { } scene
            || AccountManager.GetAPIEndpointForUser(File!, onlyThisUser: true) is not { } endpoint)
        {
            return false;
        }

        N["build"] = CurrentBundleVersion.build;
        var unsaved = UnsavedHarbour.Keep(endpoint, N);
        var plan = N.DeepCopy();
        var isMisc = plan["objects"].Items.ToLookup(node => node["group"].Text == BuilderDocument.Misc);
        plan["objects"] = JsonNode.NewArray(isMisc[false]);

        var uploadsLeft = 2;
        SceneStorage.Upload(endpoint, new() { ["data"] = plan.ToIndentedString() }, OnStored);
        scene.Save(JsonNode.NewArray(isMisc[true]), OnStored);
        return true;

        void OnStored()
        {
            NetRequest.InvalidateCacheFile(SceneStorage.Module, ForReading(endpoint));
            if (--uploadsLeft == 0)
            {
                unsaved.Discard();
            }
        }
    }

    private static string ForReading(string endpoint) => endpoint + "/1";

    private static JsonNode Join(JsonNode plan, JsonNode miscs)
    {
        var document = plan.IsObject ? plan : JsonNode.NewObject();
        document["objects"] = JsonNode.NewArray(document["objects"].Items.Concat(miscs.DeepCopy().Items));
        return document;
    }

    private void Open(JsonNode? document, SDPCallback done)
    {
        _hasLoaded = document is not null;
        if (_hasLoaded)
        {
            LoadingInfo.Show(Localization.StringForKey("msg.scene-builder.building-models"), BuildingSeconds);
        }
        else
        {
            // Forgetting the file makes the engine ask for it again when the editor is next opened.
            _currFile = null;
            Log.Warning("cannot parse JSON");
            UIMessage.DisplayTop("msg.editor.load-failed", ProblemSeconds);
        }

        done(document ?? JsonNode.NewObject());
    }
}
