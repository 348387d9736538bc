namespace Fairlead.Game.SceneBuilder;

/// <summary>The property panel of an item, which lives as long as the object tools are open.</summary>
public interface IObjectToolsProperties
{
    SceneObject GetPanel();

    void Setup(EditorObject eo, _EditorDisplay target);

    void Finalise(EditorObject eo, _EditorDisplay target);
}
