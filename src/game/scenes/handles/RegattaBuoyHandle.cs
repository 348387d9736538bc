namespace Fairlead.Game;

/// <summary>A racing mark of the plan, in the item's colour.</summary>
public sealed class RegattaBuoyHandle : ModelHandle
{
    /// <summary>Each has its colour in its name.</summary>
    public Template[] BuoyTemplates = [];

    public override void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var color = N["color"].Text;
        if (Array.Find(BuoyTemplates, buoy => buoy.Name.ToLowerInvariant().Contains(color, StringComparison.Ordinal)) is { } template)
        {
            Show(color, template);
        }
        else
        {
            Log.Warning($"{SceneObject.Name}: wrong color {color}!");
        }
    }
}
