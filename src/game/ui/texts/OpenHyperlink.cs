/*
 * Makes the label take the pointer at creation, then leads each click from OnPointer to
 * OnPointerClick, which finds the link under the pointer and hands its target to Open.
 */
namespace Fairlead.Game;

/// <summary>Opens the links in its label's text. One with no scheme is a path on the service's site.</summary>
public sealed class OpenHyperlink : PointerTarget
{
    public void OnPointerClick(PointerEvent pointer)
    {
        var label = SceneObject.Require<Label>();
        var index = label.LinkAt(pointer.Position);
        Log.Info($"LINK click: {index}");
        if (index >= 0)
        {
            Open(label.Links[index]);
        }
    }

    protected override void OnCreate() => SceneObject.Require<Label>().TakesPointer = true;

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Click)
        {
            OnPointerClick(pointer);
        }
    }

    private static void Open(string link)
    {
        Log.Info(link);
        if (link.Contains("://", StringComparison.Ordinal))
        {
            ServiceLinks.Open(link);
            return;
        }

        // The four values are escaped singly, so a slash within one cannot pass for a separator.
        // None is put before the first: "help/" becomes "help/" + id/platform/version/language.
        string[] identity = [LogReport.getId(), Platform.Name, CurrentBundleVersion.version, Localization.GetLanguage().ToLowerInvariant()];
        Platform.OpenLink(NetRequest.homebase + link + string.Join('/', identity.Select(Uri.EscapeDataString)));
    }
}
