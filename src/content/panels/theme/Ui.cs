namespace Fairlead.Content;

/// <summary>
/// Starts a tree of widgets. Each builder of the theme adds a child below any of a widget's components and returns the child's main
/// component, and each modifier returns what it was given, so that a screen reads from the outside in.
/// </summary>
public static class Ui
{
    /// <summary>A canvas as a draft, for a stage.</summary>
    public static WidgetRect Canvas(string name, int order = 0) => Root(name).With(new WidgetCanvas { Order = order });

    /// <summary>A bare widget as a draft, for a template.</summary>
    public static WidgetRect Root(string name) => new SceneObject(name) { Layer = Layers.UI }.Add<WidgetRect>();

    /// <summary>Takes a widget out of the tree that it was built in, as a draft for a template.</summary>
    public static SceneObject Detached(Func<WidgetRect, Component> build)
    {
        var widget = build(Root("")).SceneObject;
        widget.SetParent(null, keepWorldPose: false);
        return widget;
    }
}
