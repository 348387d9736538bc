namespace Fairlead.Game;

/// <summary>Gives a buoy's plan symbol the colour that its node names.</summary>
public sealed class EditorPoint_RegattaBuoy : Component, IJSONReceiver
{
    public BuoyColor[] colors = [];

    public void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var material = SceneObject.Require<View>().OwnMaterial;
        material.Color = Array.FindLast(colors, entry => entry.namedColor == N["color"].Text)?.color ?? material.Color;
    }

    public sealed record BuoyColor(string namedColor, Color color);
}
