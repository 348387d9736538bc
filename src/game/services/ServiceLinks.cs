/*
 * Appends the installation's id, platform, version and language to a link as an escaped query and
 * hands it to the platform; a null or empty link does nothing.
 */
namespace Fairlead.Game;

/// <summary>Opens the service's web pages, telling them which installation is asking.</summary>
public static class ServiceLinks
{
    public static void Open(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            return;
        }

        (string Name, string Value)[] fields =
        [
            ("installId", LogReport.getId()),
            ("platform", Platform.Name),
            ("version", CurrentBundleVersion.version),
            ("language", Localization.GetLanguage().ToLowerInvariant()),
        ];
        var query = string.Join('&', fields.Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}"));
        // A link that already has a query, such as page?a=1, is continued with an ampersand.
        Platform.OpenLink($"{link}{(link.Contains('?') ? '&' : '?')}{query}");
    }
}
