using System.Reflection;

namespace Fairlead.Host;

/// <summary>Decides which fields a copy takes over and which values it shares with the original.</summary>
internal static class CopyRules
{
    private static readonly Type[] CopiedCollections =
        [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];
    private static readonly Dictionary<(Type, bool), FieldInfo[]> ComponentFields = [];
    private static readonly Dictionary<Type, bool> SharedTypes = [];

    /// <summary>
    /// The host's components hide their configuration behind properties, so all their fields count. Of others it is the public fields
    /// and properties, and the events of a draft: a running component's listeners belong to it alone.
    /// </summary>
    public static FieldInfo[] FieldsOfComponent(Type type, bool isRunning)
    {
        if (!ComponentFields.TryGetValue((type, isRunning), out var fields))
        {
            ComponentFields[(type, isRunning)] = fields = Array.FindAll(Members.Fields(type), field => IsConfiguration(field, isRunning));
        }

        return fields;
    }

    public static bool IsShared(Type type)
    {
        if (!SharedTypes.TryGetValue(type, out var isShared))
        {
            SharedTypes[type] = isShared = DecideShared(type);
        }

        return isShared;
    }

    public static bool IsFramework(Type type) => !type.Assembly.FullName!.StartsWith(nameof(Fairlead), StringComparison.Ordinal);

    private static bool DecideShared(Type type)
    {
        if (type.IsValueType)
        {
            return type.IsPrimitive || Members.Fields(type).All(field => IsShared(field.FieldType));
        }

        if (type.IsArray || type.IsInterface || type == typeof(object) || type.IsAssignableTo(typeof(Delegate)))
        {
            return false;
        }

        return IsFramework(type)
            ? !type.IsGenericType || !CopiedCollections.Contains(type.GetGenericTypeDefinition())
            : type.IsAssignableTo(typeof(Asset)) || type == typeof(Routine);
    }

    private static bool IsConfiguration(FieldInfo field, bool isRunning)
    {
        var owner = field.DeclaringType!;
        if (owner == typeof(Component) || field.IsDefined(typeof(TransientAttribute)))
        {
            return false;
        }

        return owner.Assembly == typeof(Component).Assembly
            || field.IsPublic
            || BacksPublicProperty(field)
            || (!isRunning && owner.GetEvent(field.Name) is not null);
    }

    // The compiler names such a field "<Property>k__BackingField".
    private static bool BacksPublicProperty(FieldInfo field) =>
        field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Members.Declared) is { GetMethod.IsPublic: true } property
        && property.SetMethod is null or { IsPublic: true };
}
