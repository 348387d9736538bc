using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fairlead.Host;

/// <summary>
/// A lenient JSON tree. What is missing equals null, reads as 0, false or null and can be indexed further; writing to it creates the
/// path. Members keep their order. Nodes are shared by reference and can change their kind in place.
/// </summary>
public sealed class JsonNode
{
    private static readonly OrderedDictionary<string, JsonNode> NoMembers = [];
    private static readonly List<JsonNode> NoItems = [];

    private OrderedDictionary<string, JsonNode> _members = NoMembers;
    private List<JsonNode> _items = NoItems;
    private string? _text;
    private double _number;

    // Where a missing node goes once something is written to it.
    private (JsonNode Parent, string? Key)? _home;

    private JsonNode(JsonKind kind) => Reset(kind);

    public JsonKind Kind { get; private set; }

    public bool IsObject => Kind == JsonKind.Object;

    public bool IsArray => Kind == JsonKind.Array;

    public bool IsText => Kind == JsonKind.Text;

    public bool IsNumber => Kind == JsonKind.Number;

    public bool IsBool => Kind == JsonKind.Bool;

    /// <summary>The number of members or elements.</summary>
    public int Count => _members.Count + _items.Count;

    public IReadOnlyList<string> Keys => _members.Keys;

    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => _members;

    /// <summary>An array's elements or an object's member values.</summary>
    public IReadOnlyList<JsonNode> Items => IsObject ? _members.Values : _items;

    /// <summary>A text, number or truth value as text; null for anything else.</summary>
    public string? AsString
    {
        get => Kind switch
        {
            JsonKind.Text => _text,
            JsonKind.Number => _text ?? _number.ToString(CultureInfo.InvariantCulture),
            JsonKind.Bool => _number != 0 ? "true" : "false",
            _ => null,
        };
        set => Become(value is null ? JsonKind.Null : JsonKind.Text)._text = value;
    }

    /// <summary>Like <see cref="AsString"/>, with the empty text in place of null.</summary>
    public string Text => AsString ?? "";

    /// <summary>A number, also one written as text. What is not a finite number reads as 0.</summary>
    public double AsDouble
    {
        get
        {
            var number = IsText && double.TryParse(_text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
                ? parsed
                : _number;
            return double.IsFinite(number) ? number : 0;
        }
        set => Become(JsonKind.Number)._number = value;
    }

    public float AsFloat
    {
        get => (float)AsDouble is var number && float.IsFinite(number) ? number : 0f;
        set
        {
            // Keeps 0.1f from being written as 0.10000000149011612.
            AsDouble = value;
            _text = float.IsFinite(value) ? value.ToString(CultureInfo.InvariantCulture) : null;
        }
    }

    /// <summary>The number without its fraction.</summary>
    public int AsInt
    {
        get => (int)AsDouble;
        set => AsDouble = value;
    }

    public long AsLong => (long)AsDouble;

    /// <summary>True, the text "true", or a number other than 0.</summary>
    public bool AsBool
    {
        get => IsText && bool.TryParse(_text, out var parsed) ? parsed : AsDouble != 0;
        set => Become(JsonKind.Bool)._number = value ? 1 : 0;
    }

    /// <summary>An object with the members "x", "y" and "z".</summary>
    public Vector3 AsVector3 => new(this["x"].AsFloat, this["y"].AsFloat, this["z"].AsFloat);

    [AllowNull]
    public JsonNode this[string key]
    {
        get => _members.TryGetValue(key, out var member) ? member : new JsonNode(JsonKind.Missing) { _home = (this, key) };
        set => (IsObject ? this : Become(JsonKind.Object))._members[key] = Storable(value);
    }

    /// <summary>An element, or an object's member by position. Writing beyond the end appends.</summary>
    [AllowNull]
    public JsonNode this[int index]
    {
        get => (uint)index < (uint)Count ? Items[index] : new JsonNode(JsonKind.Missing) { _home = (this, null) };
        set
        {
            if ((uint)index < (uint)_items.Count)
            {
                _items[index] = Storable(value);
            }
            else
            {
                Add(value);
            }
        }
    }

    public static implicit operator JsonNode(string? text) => new(JsonKind.Null) { AsString = text };

    public static implicit operator JsonNode(int number) => new(JsonKind.Null) { AsDouble = number };

    public static implicit operator JsonNode(long number) => new(JsonKind.Null) { AsDouble = number };

    public static implicit operator JsonNode(float number) => new(JsonKind.Null) { AsFloat = number };

    public static implicit operator JsonNode(double number) => new(JsonKind.Null) { AsDouble = number };

    public static implicit operator JsonNode(bool value) => new(JsonKind.Null) { AsBool = value };

    public static implicit operator JsonNode(Vector3 vector) =>
        new(JsonKind.Object) { ["x"] = vector.X, ["y"] = vector.Y, ["z"] = vector.Z };

    /// <summary>Missing and null nodes equal null; plain values compare by value, arrays and objects by identity.</summary>
    public static bool operator ==(JsonNode? a, JsonNode? b) => IsNothing(a) ? IsNothing(b) : a.Equals(b);

    public static bool operator !=(JsonNode? a, JsonNode? b) => !(a == b);

    public static JsonNode NewObject() => new(JsonKind.Object);

    public static JsonNode NewNull() => new(JsonKind.Null);

    public static JsonNode NewArray(params IEnumerable<JsonNode?> items) => new(JsonKind.Array) { _items = [.. items.Select(Storable)] };

    /// <summary>Reads a document; comments and trailing commas are allowed.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not one whole JSON value.</exception>
    public static JsonNode Parse(string text) => JsonText.Read(text);

    /// <summary>The document, or null if the text is not one whole JSON value.</summary>
    public static JsonNode? TryParse(string? text)
    {
        try
        {
            return text is null ? null : Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public bool Has(string key) => _members.ContainsKey(key);

    /// <summary>Appends an element, making this node an array if it is not one.</summary>
    public void Add(JsonNode? item) => (IsArray ? this : Become(JsonKind.Array))._items.Add(Storable(item));

    public void Insert(int index, JsonNode? item) => (IsArray ? this : Become(JsonKind.Array))._items.Insert(index, Storable(item));

    public bool Remove(string key) => _members.Remove(key);

    public void RemoveAt(int index) => _items.RemoveAt(index);

    /// <summary>Removes this very node from the elements.</summary>
    public bool RemoveItem(JsonNode item) => _items.RemoveAll(other => ReferenceEquals(other, item)) > 0;

    public void Clear() => Reset(Kind);

    public JsonNode DeepCopy()
    {
        var copy = new JsonNode(Kind) { _text = _text, _number = _number };
        foreach (var (key, member) in _members)
        {
            copy._members[key] = member.DeepCopy();
        }

        foreach (var item in _items)
        {
            copy._items.Add(item.DeepCopy());
        }

        return copy;
    }

    public IEnumerator<JsonNode> GetEnumerator() => Items.GetEnumerator();

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => JsonText.Write(this, indented: false);

    public string ToIndentedString() => JsonText.Write(this, indented: true);

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is JsonNode other && Kind == other.Kind && AsString is { } value && value == other.AsString);

    public override int GetHashCode() => AsString?.GetHashCode() ?? base.GetHashCode();

    private static bool IsNothing([NotNullWhen(false)] JsonNode? node) => node is null or { Kind: JsonKind.Missing or JsonKind.Null };

    private static JsonNode Storable(JsonNode? node) => node is null or { Kind: JsonKind.Missing } ? NewNull() : node;

    private JsonNode Become(JsonKind kind)
    {
        Reset(kind);
        if (_home is var (parent, key))
        {
            _home = null;
            if (key is null)
            {
                parent.Add(this);
            }
            else
            {
                parent[key] = this;
            }
        }

        return this;
    }

    private void Reset(JsonKind kind)
    {
        (Kind, _text, _number) = (kind, null, 0);
        _members = IsObject ? [] : NoMembers;
        _items = IsArray ? [] : NoItems;
    }
}
