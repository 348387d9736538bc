namespace Fairlead.Game;

/// <summary>Lets a scene document switch on a boat model's optional parts and repaint it.</summary>
public sealed class SailBoatProperties : Component, IStringProperties
{
    /// <summary>The paintable parts, in the order in which a document lists their materials.</summary>
    public MaterialPath[] materialPathList = [];

    public void SetOption(string optionName) => WorldTool.FindSceneObjectInChildren(SceneObject, optionName)?.Active = true;

    public void SetMaterial(int idx, string materialName)
    {
        var material = Assets.Load<Material>("Materials/" + materialName)
            ?? throw new InvalidOperationException("cannot find material " + materialName);
        var path = materialPathList[idx];
        path.sceneObject.Require<MeshView>().Materials[path.idx] = material;
    }

    /// <summary>One material slot of one object.</summary>
    public readonly record struct MaterialPath(SceneObject sceneObject, int idx);
}
