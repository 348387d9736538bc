namespace Fairlead.Host;

/// <summary>What the program around the game does for it on the user's desktop.</summary>
public interface IPlatformServices
{
    string Clipboard { get; set; }

    /// <summary>The user's language by its English name, such as "German".</summary>
    string Language { get; }

    /// <summary>Shows a web address in the user's browser.</summary>
    void OpenLink(Uri address);
}
