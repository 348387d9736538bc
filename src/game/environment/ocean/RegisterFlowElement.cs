namespace Fairlead.Game;

/// <summary>Keeps the currents switched on for as long as its object exists.</summary>
public sealed class RegisterFlowElement : Component, IFlowElement
{
    public SceneObject sceneObject() => SceneObject;

    protected override void OnStart() => OceanManager.RegisterFlowElement(this);

    protected override void OnDestroy() => OceanManager.UnegisterFlowElement(this);
}
