/*
 * Reads the settings file once, through Current, and turns it into a record. Parse takes the page
 * addresses as they are, while ParseBaseAddress accepts or refuses the service's address and falls
 * back to the built-in one.
 */
namespace Fairlead.Game;

/// <summary>Which service the game talks to and which web pages it links to, from "service.json" in the data folder.</summary>
public sealed record ServiceSettings(Uri BaseAddress, string HelpAddress = "", string ProductAddress = "", string StoreAddress = "")
{
    public const string FileName = "service.json";

    private static readonly Uri BuiltInAddress = new(Http.InProcessAddress);

    /// <summary>Read once, on first use.</summary>
    public static ServiceSettings Current => field ??= Parse(DataFolder.TryReadText(FileName));

    public bool IsBuiltIn => BaseAddress == BuiltInAddress;

    public static ServiceSettings Parse(string? text)
    {
        var file = JsonNode.TryParse(text) ?? JsonNode.NewObject();
        // Having no text at all passes silently; text that cannot be parsed or has no entries is
        // logged. Both lead to the built-in service.
        if (text is not null && file.Count == 0)
        {
            Log.Warning($"{FileName} holds no settings.");
        }

        return new ServiceSettings(
            ParseBaseAddress(file["baseAddress"].Text),
            file["helpAddress"].Text,
            file["productAddress"].Text,
            file["storeAddress"].Text);
    }

    private static Uri ParseBaseAddress(string text)
    {
        if (text.Length == 0)
        {
            return BuiltInAddress;
        }

        // The address is made to end in exactly one slash, so /api and /api// both become /api/.
        // Plain http passes only for a loopback host, and relative or malformed text fails in
        // TryCreate.
        if (Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback)))
        {
            return address;
        }

        Log.Warning($"The \"baseAddress\" in {FileName} must be https, or http on this machine. Using the built-in service.");
        return BuiltInAddress;
    }
}
