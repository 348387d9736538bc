using System.Collections.Specialized;
using System.Web;

namespace Fairlead.LocalService;

/// <summary>A call taken apart: module/install id/endpoint, and its form fields.</summary>
internal sealed class ServiceRequest(string module, string installId, string[] arguments, NameValueCollection form)
{
    public string Module { get; } = module;

    public string InstallId { get; } = installId;

    /// <summary>The endpoint's segments. None of them holds a "/".</summary>
    public string[] Arguments { get; } = arguments;

    public string Endpoint => string.Join('/', Arguments);

    /// <summary>The account named in the user details or, without those, the one that last signed in from this installation.</summary>
    public Account? Caller =>
        this["user"] is { } user ? Account.Find(JsonNode.TryParse(user)?["_id"].Text) : Account.LastSignedIn(InstallId);

    public string? this[string field] => form[field];

    /// <summary>Null if the address does not have the service's form.</summary>
    public static ServiceRequest? Parse(Uri address, string form)
    {
        string[] segments = [.. address.AbsolutePath.Split('/').Skip(1).Select(Uri.UnescapeDataString)];
        return segments is [var area, var action, var installId, .. var arguments]
            && ServiceFiles.IsPlainName(installId)
            && !arguments.Any(argument => argument.Contains('/'))
            ? new ServiceRequest($"{area}/{action}", installId, arguments, HttpUtility.ParseQueryString(form))
            : null;
    }

    /// <summary>One of the game's texts in the caller's language.</summary>
    public string Translate(string key)
    {
        var language = JsonNode.TryParse(this["prefs"])?["SelectedLanguage"].AsString ?? Platform.Language;
        var texts = ShippedData.Payload("localization/all", "");
        return texts?[language][key].AsString ?? texts?["English"][key].AsString ?? key;
    }
}
