/*
 * Keeps the selected items in the order they were added, and one palette entry that they share.
 * Add hands the present entry to a newcomer, and SetEditorObject hands a new one to all. Clear
 * empties the list but keeps the entry, so a later Add still passes it on.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>The selected plan items and the palette entry that is chosen for them.</summary>
public sealed class Selection
{
    private readonly List<ISelectableItem> _items = [];
    private EditorObject? _eo;

    public Selection() => Instance = this;

    /// <summary>The one that was made last.</summary>
    public static Selection Instance { get; private set; } = new();

    public ISelectableItem? First => _items.FirstOrDefault();

    public IReadOnlyList<ISelectableItem> GetItems() => _items;

    public bool IsEmpty() => _items.Count == 0;

    public void Clear() => UnselectAllBut(null);

    public void Add(ISelectableItem item, bool keepLatestOnly)
    {
        if (keepLatestOnly)
        {
            UnselectAllBut(item);
        }

        // An item that is already selected gets the entry too, but no second HasBeenSelected from
        // here.
        item.SetEditorObject(_eo);
        if (!_items.Contains(item))
        {
            _items.Add(item);
            item.HasBeenSelected();
        }
    }

    public void SetEditorObject(EditorObject? eo)
    {
        _eo = eo;
        _items.ForEach(item => item.SetEditorObject(eo));
        _items.ForEach(item => item.HasBeenSelected());
    }

    private void UnselectAllBut(ISelectableItem? kept)
    {
        // A destroyed component is not called any more, but it still leaves the list below.
        foreach (var item in _items.Where(item => item != kept && item is not Component { IsDestroyed: true }))
        {
            item.HasBeenUnselected();
        }

        _items.RemoveAll(item => item != kept);
    }
}
