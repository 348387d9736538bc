namespace Fairlead.Game;

/// <summary>Something that feeds a current into the water. Currents are simulated only while one is registered.</summary>
public interface IFlowElement
{
    SceneObject sceneObject();
}
