/*
 * Requests the scene list, then either refreshes the cached document of each scene, with the
 * harbour it names, or drops it. CacheAll starts the run, OnList decides whether it goes on, and
 * __cacheList ends it. Static flags carry the choices between these steps and keep a second run
 * from starting meanwhile. After a full run further calls do nothing until Invalidate; a list-only
 * or failed one can be repeated at once.
 */
namespace Fairlead.Game;

/// <summary>The run that refills, or only drops, the local copies of all listed scene documents.</summary>
internal static class SceneCache
{
    private const float StartSeconds = 2f;
    private const float PaceSeconds = 0.1f;

    private static bool _cachallrunning;
    private static bool _cachedDone;
    private static bool _listOnly;
    private static bool _cleanOnly;

    public static void CacheAll(bool listOnly, bool cleanOnly)
    {
        if (_cachedDone)
        {
            return;
        }

        (_listOnly, _cleanOnly) = (listOnly, cleanOnly);
        // A call during a run starts nothing, but its flags still count for the steps that have
        // not read them yet.
        if (!_cachallrunning)
        {
            AppControl.TryRunRoutine(_CacheAll);
        }
    }

    public static void Invalidate() => _cachedDone = false;

    private static IEnumerator<Wait> _CacheAll()
    {
        _cachallrunning = true;
        yield return Wait.RealSeconds(StartSeconds);
        Log.Info("cache: scenelist begin load ");
        SceneHandle.RequestList(forceRemoteLoad: true, OnList);
    }

    private static void OnList(List<SceneHandle>? handles, bool cameFromNetwork)
    {
        Log.Info(handles is { Count: > 0 } ? $"cache: scenelist loaded: {handles.Count}" : "cache: scenelist not available");

        // Offline, the cached documents are all that the user has.
        if (_listOnly || handles is not { Count: > 0 } || !cameFromNetwork)
        {
            _cachallrunning = false;
            return;
        }

        // Copies the ids, because the handles sit in a shared list that another list request
        // clears while this run is still pacing.
        var ids = handles.ConvertAll(handle => handle.Guid);
        AppControl.TryRunRoutine(() => __cacheList(ids));
    }

    private static IEnumerator<Wait> __cacheList(List<string> ids)
    {
        Log.Info("cache: scenelist processing...");
        // Waits for the whole inner routine before marking the run done. For fetches that means
        // all scenes were requested, not that all replies are in.
        yield return Wait.For(_cleanOnly ? DropAll(ids) : FetchAll(ids));
        (_cachallrunning, _cachedDone) = (false, true);
    }

    private static IEnumerator<Wait> DropAll(List<string> ids)
    {
        yield return Wait.RealSeconds(PaceSeconds);
        Log.Info("deleting scene cache");
        ids.ForEach(id => NetRequest.InvalidateCacheFile("scene/one", id));
        _cleanOnly = false;
    }

    private static IEnumerator<Wait> FetchAll(List<string> ids)
    {
        foreach (var id in ids)
        {
            Fetch("scene/one", id, NetRequest.CachePolicy.RemoteFirst, document =>
            {
                Log.Info($"cache: scenelist processing {id}");
                if (document?["Harbour"].AsString is { } harbour)
                {
                    Fetch("harbour/one", harbour, NetRequest.CachePolicy.LocalFirst, null);
                }
            });
            // Spreads the requests out without waiting for replies: 50 scenes take about 5
            // seconds.
            yield return Wait.RealSeconds(PaceSeconds);
        }

        Log.Info("cache: scenelist done.");
    }

    private static void Fetch(string module, string id, NetRequest.CachePolicy policy, Action<JsonNode?>? done)
    {
        // Repeated for each call, since the details apply to the next request only.
        NetRequest.AddUserDetailsToNextRequest();
        NetRequest.SetContext("CACHE");
        NetRequest.APICallJson(module, id, null, (document, _) => done?.Invoke(document), policy, ignoreError: true);
    }
}
