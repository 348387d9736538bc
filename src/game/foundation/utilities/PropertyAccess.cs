using System.Reflection;

namespace Fairlead.Game;

/// <summary>Reads and writes an object's fields by name. The field behind an automatic property goes by the property's name.</summary>
public sealed class PropertyAccess(object context, bool nonPublics = true)
{
    private Variable[]? _fields;
    private Variable[]? _properties;

    /// <summary>Copies the remote values onto the number, truth and text fields of the same name.</summary>
    public static void ApplyRemoteConfig(RemoteConfigAccess rca, object target, bool nonPublics = true)
    {
        var access = new PropertyAccess(target, nonPublics);
        foreach (var (name, type) in access.getFields())
        {
            if (rca.KeyExists(name) && RemoteValue(rca, name, type) is { } value)
            {
                access.setFieldValue(name, value);
            }
        }
    }

    public Variable[] getFields() => _fields ??= getFields(context.GetType());

    public Variable[] getFields(Type type) =>
        [.. OwnFields(type).Where(field => nonPublics || field.IsPublic).Select(field => new Variable(NameOf(field), field.FieldType))];

    public Variable[] getProperties() => _properties ??= getProperties(context.GetType());

    public Variable[] getProperties(Type type)
    {
        var wanted = BindingFlags.Instance | BindingFlags.Public | (nonPublics ? BindingFlags.NonPublic : BindingFlags.Default);
        return [.. type.GetProperties(wanted).Select(property => new Variable(property.Name, property.PropertyType))];
    }

    public object? getFieldValue(string name) => accessField(name).GetValue();

    public void setFieldValue(string name, object? value) => accessField(name).SetValue(value);

    /// <summary>Looks a field up once, public or not, for repeated reads and writes.</summary>
    public FieldAccess accessField(string name)
    {
        var field = OwnFields(context.GetType()).FirstOrDefault(candidate => NameOf(candidate) == name);
        return new FieldAccess(field ?? throw new MissingFieldException(context.GetType().Name, name), context);
    }

    private static object? RemoteValue(RemoteConfigAccess rca, string name, Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Single => rca.GetFloat(name, 0f),
        TypeCode.Int32 => rca.GetInt(name, 0),
        TypeCode.Int64 => rca.GetLong(name, 0),
        TypeCode.Boolean => rca.GetBool(name, false),
        TypeCode.String => rca.GetString(name, ""),
        _ => null,
    };

    // A component's life-cycle flags are the host's business, not settings.
    private static IEnumerable<FieldInfo> OwnFields(Type type) =>
        Members.Fields(type).Where(field => field.DeclaringType != typeof(Component));

    // The compiler names a property's field "<Property>k__BackingField".
    private static string NameOf(FieldInfo field) => field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    public readonly record struct Variable(string name, Type type);

    /// <summary>One field of one object.</summary>
    public sealed class FieldAccess(FieldInfo field, object context)
    {
        public object? GetValue() => field.GetValue(context);

        public void SetValue(object? value) => field.SetValue(context, value);
    }
}
