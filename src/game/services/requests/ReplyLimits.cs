namespace Fairlead.Game;

/// <summary>
/// The most that a reply of each module may weigh. Each is several times the largest reply that the game itself makes or ships, so
/// that no real answer comes near it, while a server gone wrong costs no more than that: the body is not read on, and not cached.
/// </summary>
internal static class ReplyLimits
{
    private const int Kilobytes = 1 << 10;
    private const int Megabytes = 1 << 20;

    /// <summary>A picture: a shipped thumbnail is about 270 KB.</summary>
    public const int PictureBytes = 8 * Megabytes;

    public static int For(string module) => module switch
    {
        // A boat, scene or help document is a few kilobytes; the largest shipped one, a network model, 27 KB.
        "config/one" => 256 * Kilobytes,

        // All texts of all languages, the list of scenes, and the network models.
        "localization/all" or "scene/many" or "nn/one" or "nn/many" => Megabytes,

        // A scene, a harbour or a plan that a user has laid out, with all its objects and contours.
        "scene/one" or "harbour/one" or "storage/one" => 4 * Megabytes,

        "scene/thumbnail" or "scene/picture" or "billboard/image" or "media/frame" => PictureBytes,

        // Version checks, accounts, sharing, telemetry: a few fields each.
        _ => 64 * Kilobytes,
    };
}
