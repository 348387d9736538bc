/*
 * Copies values between JSON trees and objects by reflection. Read hands a blank record to Fill,
 * which passes each member it finds through Convert; Convert calls Fill again for nested records
 * and ConvertList for lists. Write runs the other way and recurses through WriteRecord. Both
 * directions take their fields from FieldsOf and their names from MemberName, so a change to
 * either one alters reading and writing together.
 */
using System.Collections;
using System.Reflection;

namespace Fairlead.Host;

/// <summary>Maps JSON members to public fields of the same name and back. Vectors and colours use lower-case members.</summary>
public static class JsonFields
{
    /// <summary>A new record filled from a node.</summary>
    public static T Read<T>(JsonNode node)
        where T : class, new()
    {
        var record = new T();
        Fill(record, node);
        return record;
    }

    /// <summary>Overwrites the fields that the node names with a fitting value; the others keep theirs.</summary>
    public static void Fill(object record, JsonNode node)
    {
        foreach (var field in FieldsOf(record))
        {
            // JsonNode's own operator makes a missing member and a JSON null both equal null, so
            // neither can clear a field.
            if (node[MemberName(field)] is var member && member != null)
            {
                // A struct field arrives here as a boxed copy, so what Convert fills in is lost
                // unless it is set back.
                field.SetValue(record, Convert(member, field.FieldType, field.GetValue(record)));
            }
        }
    }

    /// <summary>
    /// Floats stay out of the double arm so that their node keeps the short decimal text. An enum
    /// becomes its number, which Enum.TryParse accepts again on reading. A JsonNode is handed over
    /// itself, not copied.
    /// </summary>
    public static JsonNode Write(object? value) => value switch
    {
        null => JsonNode.NewNull(),
        JsonNode node => node,
        string text => (JsonNode)text,
        bool flag => (JsonNode)flag,
        float number => (JsonNode)number,
        int or long or double or Enum => (JsonNode)System.Convert.ToDouble(value),
        IList items => JsonNode.NewArray(items.Cast<object?>().Select(Write)),
        _ => WriteRecord(value),
    };

    private static JsonNode WriteRecord(object record)
    {
        var node = JsonNode.NewObject();
        foreach (var field in FieldsOf(record))
        {
            node[MemberName(field)] = Write(field.GetValue(record));
        }

        return node;
    }

    private static IEnumerable<FieldInfo> FieldsOf(object record) =>
        Members.Fields(record.GetType()).Where(
            field => (field.IsPublic || record is Color) && !field.IsDefined(typeof(TransientAttribute)));

    // A colour's channels are properties, whose fields are named like "<R>k__BackingField".
    private static string MemberName(FieldInfo field) =>
        field.DeclaringType == typeof(Color) ? field.Name[1..2].ToLowerInvariant()
        : field.DeclaringType!.Namespace == typeof(Vector3).Namespace ? field.Name.ToLowerInvariant()
        : field.Name;

    private static object? Convert(JsonNode node, Type type, object? current)
    {
        if (type == typeof(JsonNode))
        {
            return node;
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            // Objects and arrays have no text and leave the old value. Text that is no number
            // still counts: "abc" sets an int field to 0, whereas an unknown enum name gives null
            // and keeps the old value.
            return node.AsString is null ? current : ConvertPlain(node, type) ?? current;
        }

        if (type.IsAssignableTo(typeof(IList)))
        {
            return node.IsArray ? ConvertList(node, type) : current;
        }

        if (node.IsObject)
        {
            // An existing object is filled in place, so members the node leaves out keep their
            // values; only a null field gets a new instance.
            Fill(current ??= Activator.CreateInstance(type)!, node);
        }

        return current;
    }

    private static object? ConvertPlain(JsonNode node, Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.TryParse(type, node.Text, out var value) ? value : null,
        TypeCode.String => node.Text,
        TypeCode.Boolean => node.AsBool,
        TypeCode.Int32 => node.AsInt,
        TypeCode.Int64 => node.AsLong,
        TypeCode.Single => node.AsFloat,
        TypeCode.Double => node.AsDouble,
        _ => null,
    };

    private static object? ConvertList(JsonNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Count);
        for (var i = 0; i < items.Length; i++)
        {
            // The blank is what remains when an element does not fit: a null among strings becomes
            // "".
            var blank = itemType == typeof(string) ? "" : itemType == typeof(JsonNode) ? null : Activator.CreateInstance(itemType);
            items.SetValue(Convert(node[i], itemType, blank), i);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, [items]);
    }
}
