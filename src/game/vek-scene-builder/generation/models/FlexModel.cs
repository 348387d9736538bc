namespace Fairlead.Game.SceneBuilder;

/// <summary>Names the model that is built for nodes whose "template" is the key.</summary>
public sealed record FlexModel(string key, Template flexModel)
{
    public IFlexModel Model => field ??= flexModel.Root.Get<IFlexModel>()
        ?? throw new InvalidOperationException("ConvertToMeshConfig is missing a IFlexModel in template " + key);
}
