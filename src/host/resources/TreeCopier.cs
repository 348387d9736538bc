/*
 * Copies a tree in two passes that share one map from originals to copies. CopyStructure builds
 * the objects and a newly constructed twin of each component; Copy then fills the twins' fields,
 * where CopyValue shares a value, finds it in the map or copies it by kind. An instance serves one
 * Copy call, since neither the map nor the list of pairs is cleared.
 */
using System.Collections;
using System.Reflection;

namespace Fairlead.Host;

/// <summary>
/// Copies a tree of objects. Records, collections and handlers that its components hold are copied too, with every reference into
/// the tree pointed at the copy. Assets, objects outside the tree and the framework's other classes stay shared.
/// </summary>
internal sealed class TreeCopier
{
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Members.Declared)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by identity, so equal records stay separate, and one record held by two components
    /// becomes one copy that both twins hold.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public SceneObject Copy(SceneObject root)
    {
        var copy = CopyStructure(root);
        // Fields wait until the whole structure exists, because a component on the first child may
        // refer to one on the second, whose twin must be in the map by then.
        foreach (var (original, twin) in _components)
        {
            CopyFields(original, twin, CopyRules.FieldsOfComponent(original.GetType(), original.IsCreated));
        }

        return copy;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        _copies[original] = copy;
        foreach (var component in original.Components)
        {
            // This runs the parameterless constructor, so a field that CopyRules leaves out starts
            // from what the constructor gives it.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
            _components.Add((component, twin));
        }

        foreach (var child in original.Children)
        {
            copy.AddChild(CopyStructure(child));
        }

        return copy;
    }

    private void CopyFields(object from, object to, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            field.SetValue(to, CopyValue(field.GetValue(from)));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null || CopyRules.IsShared(value.GetType()))
        {
            return value;
        }

        // The map comes first, so an object or component that reaches the switch lies outside the
        // tree. Framework lists, sets, queues and stacks take the last arm and are copied field by
        // field.
        return _copies.GetValueOrDefault(value) ?? value switch
        {
            SceneObject or Component => value,
            Delegate handlers => CopyHandlers(handlers),
            Array array => CopyArray(array),
            JsonNode node => node.DeepCopy(),
            IDictionary dictionary when CopyRules.IsFramework(value.GetType()) => CopyDictionary(dictionary),
            _ => CopyRecord(value),
        };
    }

    /// <summary>
    /// A handler bound to a component of the tree is bound to its twin; a static one has no target
    /// and is reused.
    /// </summary>
    private Delegate? CopyHandlers(Delegate handlers) => Delegate.Combine([.. handlers.GetInvocationList().Select(CopyHandler)]);

    // A handler that captures variables has them in a compiler-made object, which is copied like any record.
    private Delegate CopyHandler(Delegate handler) =>
        CopyValue(handler.Target) is { } target && target != handler.Target
            ? handler.Method.CreateDelegate(handler.GetType(), target)
            : handler;

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Entered before the elements are copied, so that an array which contains itself through a
        // record finds this copy instead of recursing without end.
        _copies[array] = copy;
        if (array.Rank == 1 && !CopyRules.IsShared(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        _copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
        {
            // Entries are inserted anew, since a copied key can have another hash code than its
            // original.
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object record)
    {
        var copy = ShallowCopy(record);
        _copies[record] = copy;
        // A struct arrives boxed, and SetValue writes into the cloned box.
        CopyFields(record, copy, Members.Fields(record.GetType()));
        return copy;
    }
}
