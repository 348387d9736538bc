namespace Fairlead.Game;

/// <summary>
/// A copy of a builder document on this machine, kept from the start of a save until the service has taken it. As long as it exists it
/// is loaded in place of the service's, so a failed upload loses nothing.
/// </summary>
internal sealed class UnsavedHarbour(string file, string text)
{
    public static UnsavedHarbour Keep(string endpoint, JsonNode document)
    {
        var (file, text) = (FileOf(endpoint), document.ToString());
        DataFolder.TryWriteText(file, text);
        return new UnsavedHarbour(file, text);
    }

    public static JsonNode? Read(string endpoint) =>
        JsonNode.TryParse(DataFolder.TryReadText(FileOf(endpoint))) is { IsObject: true } document ? document : null;

    /// <summary>Leaves the copy of a later save alone.</summary>
    public void Discard()
    {
        if (DataFolder.TryReadText(file) == text)
        {
            DataFolder.Delete(file);
        }
    }

    private static string FileOf(string endpoint) => $"unsaved/harbour-{Uri.EscapeDataString(endpoint)}";
}
