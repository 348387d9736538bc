/*
 * Walks a type's base chain and reads each level separately, because reflection on a derived type
 * leaves out the private members of its bases. Field lists are cached by type, while properties
 * are searched anew on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Fairlead.Host;

/// <summary>Reaches instance fields and properties by name, private and inherited ones too.</summary>
public static class Members
{
    internal const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Callers receive the cached array itself, so writing to it would corrupt later lookups.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Every instance field, those of the most derived class first.</summary>
    public static FieldInfo[] Fields(Type type) =>
        FieldsByType.GetOrAdd(type, static owner => [.. Lineage(owner).SelectMany(level => level.GetFields(Declared))]);

    /// <summary>
    /// A field that hides an inherited one of the same name is found first.
    /// </summary>
    public static FieldInfo? Field(Type type, string name) => Array.Find(Fields(type), field => field.Name == name);

    public static PropertyInfo? Property(Type type, string name) =>
        Lineage(type).Select(level => level.GetProperty(name, Declared)).FirstOrDefault(property => property is not null);

    internal static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            yield return level;
        }
    }
}
