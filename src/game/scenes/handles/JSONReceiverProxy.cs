namespace Fairlead.Game;

/// <summary>Passes an item of the plan on to the components below it that read scene records.</summary>
public sealed class JSONReceiverProxy : Component, IJSONReceiver
{
    public void OnReceiveJSON(JsonNode N, float worldScale) => HandOut(N, SceneObject.GetAllBelow<IJSONSerializer>());

    internal static void HandOut(JsonNode record, IEnumerable<IJSONSerializer> readers)
    {
        foreach (var reader in readers)
        {
            reader.OnReceiveJson(record, VEKScene.GetCurrent());
        }
    }
}
