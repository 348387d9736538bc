namespace Fairlead.Game;

/// <summary>Uploads users' scenes and builder files to the service.</summary>
internal static class SceneStorage
{
    public const string Module = "storage/one";
    private const int PicturePixels = 200;

    /// <summary>Calls back only on success; the request layer tells the user of a failure.</summary>
    public static void Upload(string endpoint, Dictionary<string, string> fields, Action stored)
    {
        // In the queue of the loads, so that none of them overtakes a save and fetches what it is about to replace.
        NetRequest.SetContext(VEKScene.RequestContext);
        NetRequest.AddUserDetailsToNextRequest(false);
        NetRequest.Receipt? receipt = null;
        receipt = NetRequest.APICallJson(Module, endpoint, fields, OnReply, NetRequest.CachePolicy.Never, ignoreError: false);

        // A service may answer a save with an empty payload. A reply that was not the service's, such as a marina's sign-in page,
        // gives neither payload nor error either, but never comes from the network as a readable answer.
        void OnReply(JsonNode? reply, string? error)
        {
            Log.Info($"storage save: {reply} error: {error}");
            if (error is null && receipt is { LoadedFromNet: true })
            {
                stored();
            }
        }
    }

    /// <summary>Stores a scene's document with a picture of its chart, if the user may.</summary>
    public static void Store(VEKScene scene, JsonNode document, Action? stored)
    {
        if (AccountManager.GetAPIEndpointForUser(scene.guid ?? "", onlyThisUser: true) is not { } endpoint)
        {
            return;
        }

        Upload(endpoint, new() { ["data"] = document.ToIndentedString(), ["img"] = ChartPicture() }, () =>
        {
            if (scene.myHandle?.ImagePath is { } picture)
            {
                TextureTool.ClearCache(picture);
            }

            NetRequest.InvalidateCacheFile("scene/one", endpoint);
            stored?.Invoke();
            scene.Notify(VEKScene.Message.HasBeenSaved, document);
        });
    }

    private static string ChartPicture() => Plotter.Instance?.GetChartImage(PicturePixels) is { } chart
        ? Convert.ToBase64String(GraphicsTool.toTexture2D(chart, PicturePixels, PicturePixels).EncodePng())
        : "";
}
