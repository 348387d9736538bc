namespace Fairlead.Game;

/// <summary>One labelled marker over an object of the world.</summary>
public sealed class AnnotationClamp(SceneObject marker, SceneObject target, string guid, bool asChild)
{
    private GetLabel? getLabelFn;
    private TextView? _label;

    public delegate string GetLabel();

    public SceneObject Marker { get; } = marker;

    public SceneObject target { get; } = target;

    public string guid { get; } = guid;

    /// <summary>The marker sits on its target instead of hovering after it.</summary>
    public bool AsChild { get; } = asChild;

    /// <summary>The marker grows with the camera's distance.</summary>
    public bool AutoScale { get; set; } = true;

    public void SetLabel(string? text)
    {
        if (text is not null && Marker.Exists())
        {
            (_label ??= Marker.GetBelow<TextView>())?.Text = text;
        }
    }

    public void SetLabelCallback(GetLabel? callback) => getLabelFn = callback;

    public void UpdateLabel() => SetLabel(getLabelFn?.Invoke());

    public void Delete() => Annotation.instance?.UnclampFromGuid(guid);
}
