namespace Fairlead.Game;

/// <summary>Picks items at random, in proportion to weights that need not add up to 1.</summary>
public sealed class WeightedRandomSelector<T>
{
    private readonly List<WeightedItem<T>> _items = [];

    public void AddItem(T item, double weight) => _items.Add(new WeightedItem<T>(item, weight));

    public T GetRandomItem()
    {
        if (_items.Count == 0)
        {
            throw new InvalidOperationException("There is nothing to choose from.");
        }

        var drawn = _items.Sum(entry => entry.Weight) * Rng.Value;
        var total = 0.0;
        foreach (var (item, weight) in _items)
        {
            total += weight;
            if (total > drawn)
            {
                return item;
            }
        }

        return _items[^1].Item;
    }
}
