namespace Fairlead.Game;

/// <summary>A house or a tree of the plan. The builder seeds the draw by the item, so each keeps its look.</summary>
public sealed class SceneryHandle : GroundedHandle
{
    public Template[] Templates = [];

    public override void OnReceiveJSON(JsonNode N, float worldScale) => Show("", Templates[Rng.Range(0, Templates.Length)]);
}
