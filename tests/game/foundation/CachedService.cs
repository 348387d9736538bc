namespace Fairlead.Tests;

/// <summary>Points a run at a service that is never reached, and plants its earlier replies in the cache.</summary>
internal static class CachedService
{
    public static void Plant(string cacheKey, string reply)
    {
        DataFolder.WriteText(ServiceSettings.FileName, """{"baseAddress":"http://127.0.0.1:1/"}""");
        DataFolder.WriteText($"cache/{cacheKey}-{CurrentBundleVersion.build}", reply);
    }
}
