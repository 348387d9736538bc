namespace Fairlead.Game;

public sealed partial class NetRequest
{
    /// <summary>What a call leaves in the caller's hand, whether it has been answered or not.</summary>
    public sealed class Receipt(string prewarmCacheKey)
    {
        public string PrewarmCacheKey { get; } = prewarmCacheKey;

        public bool LoadedFromNet { get; internal set; }

        public byte[]? GetPrewarmCachedData() => ResourcePrewarmedCache.LoadFile(PrewarmCacheKey);

        public JsonNode? GetPrewarmCachedDataAsJSON() =>
            GetPrewarmCachedData() is { } body && Envelope.IsReadable(body) ? Envelope.Open(body) : null;
    }
}
