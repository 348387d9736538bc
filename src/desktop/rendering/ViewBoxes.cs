namespace Fairlead.Desktop;

/// <summary>
/// The world's box and layer of every live view, worked out once for a picture and shared by the shadow map and the draw list, which
/// each pass over thousands of views and mostly find them out of sight.
/// </summary>
internal sealed class ViewBoxes
{
    private ViewBox[] _boxes = [];
    private int _count;

    /// <summary>One for each of <see cref="Graphics.Views"/>, in the same order, as they were at the last <see cref="Collect"/>.</summary>
    public ReadOnlySpan<ViewBox> All => _boxes.AsSpan(0, _count);

    public void Collect()
    {
        var views = Graphics.Views;
        if (_boxes.Length < views.Length)
        {
            Array.Resize(ref _boxes, 2 * views.Length);
        }

        for (var i = 0; i < views.Length; i++)
        {
            var view = views[i];
            _boxes[i] = new ViewBox(view.Bounds, view.SceneObject.Layer, view is MeshView { CastsShadows: true, Mesh: not null });
        }

        _count = views.Length;
    }
}
