/*
 * Binds each item to the member of a stored record that bears its key. Registration and Decode may
 * come in either order, because the record is kept for items that join later. RemoveFromSettings
 * first makes the items stop listening, then takes the logbook out of Settings.
 */
namespace Fairlead.Game;

/// <summary>A boat's logbook: a stored record with one member for each of its items.</summary>
public sealed class Inventory : ISettings
{
    private readonly Dictionary<string, InventoryItem> _items = [];
    private JsonNode? _N;

    public Inventory(string key) => Settings.Register(key, this, false);

    public void Register(InventoryItem item)
    {
        if (!_items.TryAdd(item.Key, item))
        {
            throw new InvalidOperationException($"Inventory: can not add duplicate key {item.Key}");
        }

        // Before the first Decode there is no record, and the item goes on with its own empty
        // object until Decode reaches it.
        if (_N is not null)
        {
            item.Decode(InventoryItem.ObjectAt(_N, item.Key));
        }
    }

    public InventoryItem GetByKey(string key) => _items[key];

    public void Decode(JsonNode record)
    {
        _N = record;
        foreach (var item in _items.Values)
        {
            item.Decode(InventoryItem.ObjectAt(record, item.Key));
        }
    }

    public void Encode(JsonNode record)
    {
        foreach (var item in _items.Values)
        {
            record[item.Key] = item.Record;
        }
    }

    /// <summary>Stops counting and saving; what has been read stays readable.</summary>
    public void RemoveFromSettings()
    {
        foreach (var item in _items.Values)
        {
            item.Cleanup();
        }

        Settings.Unregister(this);
    }
}
