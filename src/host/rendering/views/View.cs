namespace Fairlead.Host;

/// <summary>Makes its object visible while it is enabled.</summary>
public abstract class View : Component
{
    [Transient]
    private int _place;

    [Transient]
    private Material? _ownMaterial;

    [Transient]
    private bool _isNoted;

    [Transient]
    private bool _isLive;

    /// <summary>One for each slot; the last also serves the slots beyond it. They are shared: see <see cref="OwnMaterial"/>.</summary>
    public Material[] Materials
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = [];

    public Material Material
    {
        get => MaterialOf(0);
        set => Materials = Materials.Length > 1 ? [value, .. Materials.AsSpan(1)] : [value];
    }

    /// <summary>The first material, after replacing it with a copy that can be changed without affecting other objects.</summary>
    public Material OwnMaterial => _ownMaterial == Material ? Material : Material = _ownMaterial = Material.Copy();

    /// <summary>World units beyond which it is not drawn. Things that would cover only a pixel or two are left out anyway.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The box around it, in the world.</summary>
    public abstract Bounds Bounds { get; }

    protected virtual Material DefaultMaterial => Material.Default;

    public Material MaterialOf(int slot) => Materials.Length == 0 ? DefaultMaterial : Materials[Math.Min(slot, Materials.Length - 1)];

    /// <summary>Its place in <see cref="Graphics.Views"/>, or -1 while it is not there.</summary>
    internal int PlaceIfLive => _isLive ? _place : -1;

    /// <summary>Whether it is in <see cref="Graphics.Views"/>, to be drawn.</summary>
    private protected bool IsShown => _isLive;

    /// <summary>
    /// Tells the renderer that its box, layer, mesh or materials may have changed: a view that is not noted is taken to be as
    /// it was at the last picture, and is not looked at again. With no renderer there is nobody to tell.
    /// </summary>
    internal void NoteChange()
    {
        if (!_isNoted && _isLive && Graphics.Device is not null)
        {
            _isNoted = true;
            Graphics.NotedViews.Add(this);
        }
    }

    internal void ClearNote() => _isNoted = false;

    protected override void OnEnable()
    {
        _place = Graphics.LiveViews.Count;
        Graphics.LiveViews.Add(this);
        _isLive = true;
        NoteChange();
    }

    protected override void OnDisable()
    {
        // A harbour has thousands of views, so the last one takes this one's place instead of all moving up.
        var views = Graphics.LiveViews;
        var last = views[^1];
        (views[_place], last._place) = (last, _place);
        views.RemoveAt(views.Count - 1);
        _isLive = false;
    }
}
