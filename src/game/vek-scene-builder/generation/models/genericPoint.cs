namespace Fairlead.Game.SceneBuilder;

/// <summary>A model that stands at its node's position as it is.</summary>
public class genericPoint : Component, IFlexModel
{
    public bool UseWorldLayer = true;

    public void build(JsonNode N, SceneObject target, float worldScale)
    {
        if (target != SceneObject)
        {
            SceneObject.SetParent(target);
        }

        SceneObject.LocalPosition = Vector3.Zero;
    }

    public bool putIntoWorldLayer() => UseWorldLayer;

    public SceneObject GetTemplate() => SceneObject;
}
