namespace Fairlead.Game;

/// <summary>One entry of the scene catalogue, over its record in the service's scene list.</summary>
public sealed class SceneHandle(JsonNode record)
{
    private const int LongestNonPath = 10;
    private const float SaveNowSeconds = 0.1f;
    private const float SaveLaterSeconds = 5f;

    // The shipped copy of the list, as the request layer names it.
    private const string ListCacheKey = "scene.many-";

    private static readonly List<SceneHandle> _sceneHandles = [];
    private static int _currTraffic;

    private bool _userDidLoadMe;
    private Routine? _saver;

    public delegate void SceneHandleResponse(List<SceneHandle> handles);

    public JsonNode RawData => record;

    public string Guid => record["Guid"].Text;

    public string Name
    {
        get => Localization.FromListWithFallback(record["Name"]);
        set => record["Name"] = InEnglish(value);
    }

    public string Description
    {
        get => Localization.FromListWithFallback(record["Description"]);
        set => record["Description"] = InEnglish(value);
    }

    public string Owner => record["Owner"].Text;

    public string? ImagePath => record["ImagePath"].AsString is { Length: > LongestNonPath } path ? path : null;

    public string[] Groups => field ??= [.. record["Groups"].Items.Select(group => group.Text)];

    public string LocaleKey => record["LocaleKey"].AsString ?? Guid;

    public string Location => record["Location"]["Name"].Text;

    public string AutoLoadLocation => record["Location"]["AutoLoad"].AsString ?? Location;

    /// <summary>Made with the scene editor; its id is a path in the service's storage.</summary>
    public bool IsTypeOfSceneBuilder => Guid.Contains('/');

    public bool IsOwnersScene => Owner.Length > 0 && Owner == AccountManager.GetUser()?.id;

    public bool CanBeDeleted => IsOwnersScene;

    public bool IsEditable => IsOwnersScene;

    public bool CanBeDuplicated => IsSet("IsDuplicatable");

    public bool HasPos2 => IsSet("HasPos2");

    public bool HasTraffic => IsSet("HasTraffic");

    public bool AllowUserLoad => IsSet("UserLoad");

    public bool HasBoatReverseOption => IsSet("HasBoatReverseOption");

    public bool IsPublic => IsSet("Public");

    public bool KeepActive => IsSet("KeepActive");

    public bool IsActive => record["Active"].AsInt != 0;

    public bool AllowAutoLoad => IsSet("AutoLoad") || _userDidLoadMe;

    /// <summary>Answers with the list of scenes: the service's, or the one that comes with the game if the service's cannot be had.</summary>
    public static void GetListAsync(SceneHandleResponse doneFn, bool forceRemoteLoad) => RequestList(forceRemoteLoad, (handles, _) =>
    {
        if ((handles ?? ShippedList()) is { } found)
        {
            doneFn(found);
        }
    });

    /// <summary>The groups of all listed scenes: the public ones, then the user's own, then those subscribed to.</summary>
    public static GroupInfo[] GetGroups()
    {
        var groups = new OrderedDictionary<string, GroupInfo>();
        foreach (var handle in _sceneHandles)
        {
            foreach (var name in handle.Groups)
            {
                groups[name] = new GroupInfo(name, handle.Owner, handle.Owner.Length > 0 && !handle.IsOwnersScene);
            }
        }

        return [.. groups.Values.OrderBy(group => (group.IsSubscription, group.Owner.Length > 0, group.Name))];
    }

    public static void CacheAll(bool listOnly, bool cleanOnly) => SceneCache.CacheAll(listOnly, cleanOnly);

    public static void InvalidateCache() => SceneCache.Invalidate();

    /// <summary>The last segment of the id without its ".json", and if asked without "scene-".</summary>
    public string SimpleGuid(bool withoutPrefix)
    {
        var name = Guid.Split('/')[^1].Split(".json")[0];
        return withoutPrefix ? name.Replace("scene-", "") : name;
    }

    public bool IsInGroup(string group) => Groups.Contains(group);

    public void UserDidLoad() => _userDidLoadMe = true;

    /// <summary>Loads this scene as the user's run.</summary>
    public void Activate(bool startAtPos2, int traffic, bool customWeather, bool reverseBoat)
    {
        _userDidLoadMe = false;
        _currTraffic = traffic;
        var scene = new VEKScene();
        scene.LoadFromConfigOrServer(Guid, startAtPos2, traffic, customWeather, reverseBoat, silently: false);
        scene.Activate(forceLoad: true, this);
    }

    /// <summary>Builds this scene in the background, as a neighbour of the user's.</summary>
    public void SilentlyLoad()
    {
        var scene = new VEKScene();
        scene.LoadFromConfigOrServer(Guid, startAtPos2: false, _currTraffic, customWeather: false, reverseBoat: false, silently: true);
        scene.Activate(forceLoad: false, this);
    }

    /// <summary>Schedules the upload of this scene, which has to be the current one. A further call restarts the wait.</summary>
    public bool Save(bool verbose, bool now)
    {
        if (VEKScene.CurrentInstance is not { } scene || scene.myHandle?.Guid != Guid)
        {
            UIMessage.DisplayCentered("msg.scene.cannot.save-not-loaded", 3f);
            return false;
        }

        scene.myHandle = this;
        _saver?.Stop();
        _saver = AppControl.TryRunRoutine(() => _save(scene, now));
        if (verbose)
        {
            UIMessage.DisplayTop("msg.scene.save-ok", 2f);
        }

        return true;
    }

    /// <summary>
    /// Like <see cref="GetListAsync"/>, but a failure is answered too, with null, and the flag says if the list is fresh.
    /// </summary>
    internal static void RequestList(bool forceRemoteLoad, Action<List<SceneHandle>?, bool> done)
    {
        NetRequest.Receipt? receipt = null;
        NetRequest.AddUserDetailsToNextRequest();
        NetRequest.SetContext("SCENE-LIST");
        var policy = forceRemoteLoad ? NetRequest.CachePolicy.RemoteFirst : NetRequest.CachePolicy.LocalFirst;
        receipt = NetRequest.APICallJson("scene/many", "", null, OnReply, policy, ignoreError: false);

        void OnReply(JsonNode? list, string? error)
        {
            if (error is null)
            {
                _sceneHandles.Clear();
                _sceneHandles.AddRange(list is { IsArray: true } ? list.Items.Select(item => new SceneHandle(item)) : []);
            }

            done(error is null && list is { IsArray: true } ? _sceneHandles : null, receipt is { LoadedFromNet: true });
        }
    }

    private static List<SceneHandle>? ShippedList()
    {
        if (new NetRequest.Receipt(ListCacheKey).GetPrewarmCachedDataAsJSON() is not { IsArray: true } list)
        {
            return null;
        }

        Log.Warning("The list of scenes cannot be had from the service; the one that comes with the game is used.");
        _sceneHandles.Clear();
        _sceneHandles.AddRange(list.Items.Select(item => new SceneHandle(item)));
        return _sceneHandles;
    }

    private static IEnumerator<Wait> _save(VEKScene scene, bool now)
    {
        yield return Wait.RealSeconds(now ? SaveNowSeconds : SaveLaterSeconds);
        scene.Save(null);
    }

    private static JsonNode InEnglish(string text)
    {
        var texts = JsonNode.NewObject();
        texts["English"] = text;
        return texts;
    }

    private bool IsSet(string flag) => record[flag].AsInt > 0;

    /// <summary>A group of scenes. It is a subscription when its scenes belong to another user.</summary>
    public readonly record struct GroupInfo(string Name, string Owner, bool IsSubscription);
}
