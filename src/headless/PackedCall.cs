/*
 * Carries a lambda to a child process as an assembly name, a method token and one JSON text for
 * each captured variable. The caller builds the record with Of; the child's Invoke finds the
 * method, rebuilds its closure and calls it. Both must load the same build, since a token has
 * meaning only there. Changes to captured variables stay in the child; only the packed result
 * returns.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fairlead.Headless;

/// <summary>A lambda with its captured variables, in a form that another process can call.</summary>
internal sealed record PackedCall(string AssemblyName, int MethodToken, bool TakesGame, Dictionary<string, string> Captured)
{
    /// <summary>
    /// Tuples keep their items in fields and would travel empty without IncludeFields; the number
    /// handling lets NaN and infinities through.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static PackedCall Of(Delegate body)
    {
        var captured = new Dictionary<string, string>();
        Capture(body.Target, "", captured);
        return new PackedCall(
            body.Method.Module.Assembly.FullName!, body.Method.MetadataToken, body.Method.GetParameters().Length > 0, captured);
    }

    public static string Pack(object? value) => JsonSerializer.Serialize(value, Format);

    public static T Unpack<T>(string text) => JsonSerializer.Deserialize<T>(text, Format)!;

    public object? Invoke(HeadlessGame? game)
    {
        var method = Assembly.Load(AssemblyName).ManifestModule.ResolveMethod(MethodToken)!;
        var target = method.IsStatic ? null : Rebuild(method.DeclaringType!, "");
        // Exceptions arrive unwrapped, so the child reports the script's own error.
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, TakesGame ? [game] : null, null);
    }

    // The compiler links a lambda to the scopes around it, and to "this", by fields with "<>" in their names.
    private static bool IsOuterScope(FieldInfo field) => field.Name.Contains("<>");

    /// <summary>
    /// Delegates have no JSON form, so they are dropped here and stay null in the rebuilt scope.
    /// </summary>
    private static IEnumerable<FieldInfo> VariablesOf(Type scope) =>
        Members.Fields(scope).Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)));

    /// <summary>
    /// Keys are paths through the scopes: a count of 3 one scope out, linked by
    /// "CS$&lt;&gt;8__locals1", is stored as "CS$&lt;&gt;8__locals1.count" with the text "3".
    /// </summary>
    private static void Capture(object? scope, string prefix, Dictionary<string, string> captured)
    {
        foreach (var field in scope is null ? [] : VariablesOf(scope.GetType()))
        {
            if (IsOuterScope(field))
            {
                Capture(field.GetValue(scope), $"{prefix}{field.Name}.", captured);
            }
            else
            {
                captured[prefix + field.Name] = Pack(field.GetValue(scope));
            }
        }
    }

    private object Rebuild(Type type, string prefix)
    {
        // No constructor runs, so fields without a captured text keep their defaults.
        var scope = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in VariablesOf(type))
        {
            if (IsOuterScope(field))
            {
                field.SetValue(scope, Rebuild(field.FieldType, $"{prefix}{field.Name}."));
            }
            else if (Captured.TryGetValue(prefix + field.Name, out var text))
            {
                field.SetValue(scope, JsonSerializer.Deserialize(text, field.FieldType, Format));
            }
        }

        return scope;
    }
}
