namespace Fairlead.Game;

/// <summary>Earlier replies of the service, one file each in the data folder. A new build starts with none.</summary>
internal static class ResponseCache
{
    private const string Folder = "cache";
    private const string IllegalCharacters = "\\<>:\"|?*";

    // The built-in service answers from files on this machine: a copy would gain nothing and could only go stale.
    private static bool IsInUse => !ServiceSettings.Current.IsBuiltIn;

    public static bool Contains(ServiceRoute route) => IsInUse && DataFolder.Contains(FileOf(route));

    public static byte[]? Read(ServiceRoute route)
    {
        byte[]? body = null;
        if (IsInUse)
        {
            Attempt(() => body = DataFolder.ReadBytes(FileOf(route)));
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
