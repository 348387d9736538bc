/*
 * Backs the platform services with SDL for the clipboard and links, and with .NET culture data for
 * the language, which is read once at construction.
 */
using System.Globalization;
using static SDL.SDL3;

namespace Fairlead.Desktop;

/// <summary>The user's clipboard, language and browser.</summary>
internal sealed class DesktopServices : IPlatformServices
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string Language { get; } = EnglishName(CultureInfo.CurrentUICulture);

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The browser did not open: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// Looks up the two-letter language alone to drop the region, so de-AT gives German.
    /// </summary>
    private static string EnglishName(CultureInfo culture) =>
        culture.Name == "" ? "English" : CultureInfo.GetCultureInfo(culture.TwoLetterISOLanguageName).EnglishName;
}
