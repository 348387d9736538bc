namespace Fairlead.Game;

/// <summary>The one selected component of the world. Its object's components hear "HasBeenSelected" and "HasBeenDeselected".</summary>
public static class UISelection
{
    private static Component? _selected;

    public static Component? GetSelected() => _selected.Exists() ? _selected : null;

    public static void Select(Component component, RayHit? hit = null)
    {
        DeselectAll(hit);
        _selected = component;
        component.SceneObject.Call("HasBeenSelected", hit);
    }

    public static void DeselectAll(RayHit? hit = null)
    {
        GetSelected()?.SceneObject.Call("HasBeenDeselected", hit);
        _selected = null;
    }
}
