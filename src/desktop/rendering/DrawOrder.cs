using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>
/// Draw items put into the order of their <see cref="DrawItem.CompareTo"/>. Their keys are sorted apart and the items then moved once,
/// which saves carrying whole items through every swap; the same sort on the same keys gives the same order, ties included.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<DrawItem> _items = [];
    private Place[] _places = [];
    private DrawItem[] _sorted = [];
    private int _sortedCount;

    /// <summary>As they were at the last <see cref="Sort"/>.</summary>
    public ReadOnlySpan<DrawItem> Sorted => _sorted.AsSpan(0, _sortedCount);

    public void Clear() => _items.Clear();

    public void Add(in DrawItem item) => _items.Add(item);

    public void Sort()
    {
        var items = CollectionsMarshal.AsSpan(_items);
        if (_places.Length < items.Length)
        {
            (_places, _sorted) = (new Place[2 * items.Length], new DrawItem[2 * items.Length]);
        }

        for (var i = 0; i < items.Length; i++)
        {
            _places[i] = new Place(items[i].SortKey, items[i].FirstIndex, i);
        }

        var places = _places.AsSpan(0, items.Length);
        places.Sort();
        for (var i = 0; i < places.Length; i++)
        {
            _sorted[i] = items[places[i].Index];
        }

        // What was drawn before must not keep objects that have since left the world.
        _sorted.AsSpan(items.Length, Math.Max(_sortedCount - items.Length, 0)).Clear();
        _sortedCount = items.Length;
    }

    private readonly record struct Place(long SortKey, int FirstIndex, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) => SortKey != other.SortKey ? SortKey.CompareTo(other.SortKey) : FirstIndex - other.FirstIndex;
    }
}
