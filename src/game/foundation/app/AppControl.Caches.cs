/*
 * Empties the folder of cached replies and fills it again ahead of need. ClearCache deletes first
 * and then, unless told not to, calls FillCache, which runs FetchDocumentsAndModels as a routine
 * on the current AppControl and does nothing without one. The routine spaces its requests out in
 * time.
 */
namespace Fairlead.Game;

// Filling and emptying the local copies of the service's replies.
public partial class AppControl
{
    private const string CacheFolder = "cache";
    private const int FilledCacheFiles = 10;
    private const float RequestPaceSeconds = 0.1f;
    private const float ModelListPatienceSeconds = 20f;

    /// <summary>
    /// PersistentDataPath makes the folder if it is missing, so a first run counts as not filled;
    /// it takes at least 11 files to pass.
    /// </summary>
    public static bool IsCacheFilled() => Directory.GetFiles(PersistentDataPath(CacheFolder)).Length > FilledCacheFiles;

    public static void FillCache() => TryRunRoutine(FetchDocumentsAndModels);

    public static void ClearCache(bool silent, bool doNotReload)
    {
        SceneHandle.InvalidateCache();
        Localization.ReloadFromServer();
        try
        {
            DataFolder.Delete(CacheFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cache could not be deleted: {exception.Message}");
            // A failed delete ends here, without the success message, the refill or
            // CacheHasBeenCleaned.
            return;
        }

        if (!silent)
        {
            UIMessage.DisplayCentered("msg.cache.deleted", 2f);
        }

        if (!doNotReload)
        {
            FillCache();
        }

        SendNotification(AppMessage.CacheHasBeenCleaned);
    }

    private static IEnumerator<Wait> FetchDocumentsAndModels()
    {
        Log.Info("Fill Cache");
        yield return Wait.RealSeconds(RequestPaceSeconds);
        Config.FillCache();
        yield return Wait.RealSeconds(2f);

        JsonNode? names = null;
        var deadline = Clock.Time + ModelListPatienceSeconds;
        NetRequest.APICallJson(
            "nn/many", "", null, (list, error) => names = error is null ? list : null, NetRequest.CachePolicy.LocalFirst, true);
        // An error leaves names null, so the wait then lasts until the deadline and the loop below
        // has nothing to fetch.
        while (names is null && Clock.Time < deadline)
        {
            yield return Wait.RealSeconds(1f);
        }

        foreach (var name in names?.Items ?? [])
        {
            NetRequest.APICallJson("nn/one", name.Text, null, null, NetRequest.CachePolicy.LocalFirst, true);
            yield return Wait.RealSeconds(RequestPaceSeconds);
        }
    }
}
