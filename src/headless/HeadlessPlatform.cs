namespace Fairlead.Headless;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public string Clipboard { get; set; } = "";

    public string Language { get; set; } = "English";

    public List<Uri> OpenedLinks { get; } = [];

    public void OpenLink(Uri address) => OpenedLinks.Add(address);
}
