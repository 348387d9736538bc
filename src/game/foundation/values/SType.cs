namespace Fairlead.Game;

/// <summary>The kind of value that a <see cref="BPropJSON{T}"/> writes.</summary>
public enum SType
{
    /// <summary>Anything else, which travels as text.</summary>
    none,
    tFloat,
    tBool,
    tInt,
    tJson,
}
