namespace Fairlead.Game.SceneBuilder;

/// <summary>Knows the plan symbol of each node.</summary>
public interface IScreenSymbol
{
    Template? GetTemplate(JsonNode N);
}
