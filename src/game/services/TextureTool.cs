namespace Fairlead.Game;

/// <summary>Loads pictures from the service, through the request layer or by a plain download.</summary>
public static class TextureTool
{
    private const float PollSeconds = 0.1f;

    private static readonly Dictionary<string, Texture> Cache = [];
    private static bool _isDownloading;

    public delegate void TextureResponse(Texture? texture);

    /// <summary>Answers with the picture, or with null if none came or it cannot be decoded.</summary>
    public static void LoadFromNet(string module, string endpoint, TextureResponse response, bool forceLoad = false)
    {
        var policy = forceLoad ? NetRequest.CachePolicy.RemoteFirst : NetRequest.CachePolicy.LocalFirst;
        NetRequest.SetContext("IMAGE");
        NetRequest.APICallRaw(module, endpoint, null, (body, _) => response(Decode(body)), policy, ignoreError: true);
    }

    /// <summary>Downloads a picture below the service's base address and keeps it for the run. A failure is only logged.</summary>
    public static void LoadFromUrl(string endpoint, TextureResponse response)
    {
        if (Cache.TryGetValue(endpoint, out var cached))
        {
            response(cached);
        }
        else if (ServiceRoute.StaysInPlace(endpoint))
        {
            NetRequest.Instance?.StartRoutine(Download(endpoint, response));
        }
        else
        {
            Log.Warning($"Not a picture of the service: {endpoint}");
        }
    }

    /// <summary>Forgets one downloaded picture, or all of them.</summary>
    public static void ClearCache(string? key = null)
    {
        _isDownloading = false;
        if (key is null)
        {
            Cache.Clear();
        }
        else
        {
            Cache.Remove(key);
        }
    }

    private static Texture? Decode(byte[]? body) => body is { Length: > 0 } ? Texture.Decode(body) : null;

    private static IEnumerator<Wait> Download(string endpoint, TextureResponse response)
    {
        while (_isDownloading)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        _isDownloading = true;
        var address = new Uri(NetRequest.homebase + ServiceRoute.Escape(endpoint));
        Http.Send(address, null, NetRequest.TimeoutSeconds, reply => Finish(endpoint, reply, response), ReplyLimits.PictureBytes);
    }

    private static void Finish(string endpoint, HttpReply reply, TextureResponse response)
    {
        _isDownloading = false;
        if (reply.Error is null && Decode(reply.Body) is { } picture)
        {
            Cache[endpoint] = picture;
            response(picture);
        }
        else
        {
            Log.Info($"{reply.Error ?? "Not a picture"}: {endpoint}");
        }
    }
}
