namespace Fairlead.Game;

/// <summary>Earlier replies of the service, one file each in the data folder. A new build starts with none.</summary>
internal static class ResponseCache
{
    private const string Folder = "cache";
    private const string IllegalCharacters = "\\<>:\"|?*";

    // The built-in service answers from files on this machine: a copy would gain nothing and could only go stale.
    private static bool IsInUse => !ServiceSettings.Current.IsBuiltIn;

    public static bool Contains(ServiceRoute route) => IsInUse && DataFolder.Contains(FileOf(route));

    /// <summary>The earlier reply, unless it is more than a reply of its module may weigh: then it is deleted unread.</summary>
    public static byte[]? Read(ServiceRoute route)
    {
        byte[]? body = null;
        if (IsInUse)
        {
            Attempt(() => body = IsTooLarge(route) ? null : DataFolder.ReadBytes(FileOf(route)));
        }

        return body;
    }

    public static void Write(ServiceRoute route, byte[] body)
    {
        if (IsInUse)
        {
            Attempt(() => DataFolder.WriteBytes(FileOf(route), body));
        }
    }

    public static void Delete(ServiceRoute route) => Attempt(() => DataFolder.Delete(FileOf(route)));

    private static bool IsTooLarge(ServiceRoute route)
    {
        var file = new FileInfo(DataFolder.PathOf(FileOf(route)));
        if (!file.Exists || file.Length <= ReplyLimits.For(route.Module))
        {
            return false;
        }

        Log.Warning($"NetRequest: the cached reply of {route.Module} {route.PublicEndpoint} is too large to be one ({file.Length} bytes); it is deleted");
        file.Delete();
        return true;
    }

    private static string FileOf(ServiceRoute route)
    {
        var name = string.Concat(route.CacheKey.Select(c => char.IsControl(c) || IllegalCharacters.Contains(c) ? '_' : c));
        return $"{Folder}/{name}-{CurrentBundleVersion.build}";
    }

    private static void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"NetRequest: cannot use the cache: {exception.Message}");
        }
    }
}
