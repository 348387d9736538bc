using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>
/// The world's box and layer of every live view, kept for the pictures and shared by the shadow map and the draw list, which each
/// pass over thousands of views and mostly find them out of sight. Most of a harbour stands still, so a mesh view's box is worked out
/// again only when the view tells of a change; the other kinds lay out their shape for each picture and are asked every time.
/// </summary>
internal sealed class ViewBoxes
{
    private readonly List<int> _changedPlaces = [];
    private ViewBox[] _boxes = [];

    /// <summary>The view whose box is kept in each place, if it told of every change since.</summary>
    private View?[] _kept = [];

    /// <summary>The number of the collection in which each place's box was last worked out.</summary>
    private int[] _renewedIn = [];

    private int _count;

    /// <summary>One for each of <see cref="Graphics.Views"/>, in the same order, as they were at the last <see cref="Collect"/>.</summary>
    public ReadOnlySpan<ViewBox> All => _boxes.AsSpan(0, _count);

    /// <summary>Rises with each <see cref="Collect"/>.</summary>
    public int Collections { get; private set; }

    /// <summary>Whether the view in this place may have changed since the given collection: otherwise it is the same, as it was.</summary>
    public bool ChangedSince(int place, int collection) => _renewedIn[place] > collection;

    public void Collect()
    {
        var views = Graphics.Views;
        if (_boxes.Length < views.Length)
        {
            Array.Resize(ref _boxes, 2 * views.Length);
            Array.Resize(ref _kept, 2 * views.Length);
            Array.Resize(ref _renewedIn, 2 * views.Length);
        }

        Collections++;
        _changedPlaces.Clear();
        Graphics.TakeChangedPlaces(_changedPlaces);
        foreach (var place in CollectionsMarshal.AsSpan(_changedPlaces))
        {
            _kept[place] = null;
        }

        for (var i = 0; i < views.Length; i++)
        {
            var view = views[i];
            if (view != _kept[i])
            {
                _boxes[i] = new ViewBox(view.Bounds, view.SceneObject.Layer, view is MeshView { CastsShadows: true, Mesh: not null });
                _kept[i] = view as MeshView;
                _renewedIn[i] = Collections;
            }
        }

        // Views that have left are let go.
        Array.Clear(_kept, views.Length, Math.Max(_count - views.Length, 0));
        _count = views.Length;
    }
}
