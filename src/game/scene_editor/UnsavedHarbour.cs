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
        Log.Guard(() => DataFolder.WriteText(file, text));
        return new UnsavedHarbour(file, text);
    }

    public static JsonNode? Read(string endpoint) =>
        JsonNode.TryParse(DataFolder.ReadText(FileOf(endpoint))) is { IsObject: true } document ? document : null;

    /// <summary>Leaves the copy of a later save alone.</summary>
    public void Discard()
    {
        if (DataFolder.ReadText(file) == text)
        {
            DataFolder.Delete(file);
        }
    }

    private static string FileOf(string endpoint) => $"unsaved/harbour-{Uri.EscapeDataString(endpoint)}";
}
