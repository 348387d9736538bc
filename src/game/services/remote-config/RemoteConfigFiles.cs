namespace Fairlead.Game;

/// <summary>The configuration that ships with the game, overlaid by the file of the same name in the user's data folder.</summary>
public sealed class RemoteConfigFiles : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    public JsonNode Values { get; private set; } = JsonNode.NewObject();

    public void Fetch(RemoteConfigAttributes attributes, Action<bool> completed) => MainThread.Post(() => completed(Read()));

    private bool Read()
    {
        Values = JsonNode.TryParse(Assets.ReadText(FileName)) ?? JsonNode.NewObject();
        try
        {
            foreach (var (key, value) in JsonNode.Parse(DataFolder.ReadText(FileName) ?? "{}").Members)
            {
                Values[key] = value;
            }

            return true;
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CFG: cannot read {FileName}: {exception.Message}");
            return false;
        }
    }
}
