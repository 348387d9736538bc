namespace Fairlead.Host;

/// <summary>What a <see cref="JsonNode"/> holds.</summary>
public enum JsonKind
{
    /// <summary>Stands in for a member or element that is not there.</summary>
    Missing,
    Null,
    Bool,
    Number,
    Text,
    Array,
    Object,
}
