/*
 * Call takes the methods of that name from a cache kept by type and name, and invokes the first
 * that accepts the argument. Without a match nothing happens, and an exception is logged rather
 * than passed to the caller.
 */
using System.Reflection;

namespace Fairlead.Host;

/// <summary>Calls a component's method by name, private ones too, with the argument if the method takes one.</summary>
internal static class NamedCalls
{
    private static readonly Dictionary<(Type Type, string Name), (MethodInfo Method, Type? Parameter)[]> Candidates = [];

    public static void Call(Component receiver, string methodName, object? argument)
    {
        if (receiver.IsDestroyed)
        {
            return;
        }

        foreach (var (method, parameter) in CandidatesOf(receiver.GetType(), methodName))
        {
            // Null fits only reference types, so even an int? parameter is refused. Nothing is
            // converted: 5 does not fit a float parameter, and a method without parameters is
            // taken instead if there is one.
            if (parameter is null || (argument is null ? !parameter.IsValueType : parameter.IsInstanceOfType(argument)))
            {
                Invoke(receiver, method, parameter is null ? null : [argument]);
                return;
            }
        }
    }

    private static void Invoke(Component receiver, MethodInfo method, object?[]? arguments)
    {
        try
        {
            // Without this flag the log would show a TargetInvocationException around the method's
            // own.
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static (MethodInfo Method, Type? Parameter)[] CandidatesOf(Type type, string name)
    {
        if (!Candidates.TryGetValue((type, name), out var candidates))
        {
            Candidates[(type, name)] = candidates = Search(type, name);
        }

        return candidates;
    }

    /// <summary>
    /// The sort is stable: one-parameter methods come first, and among equals the most derived
    /// class wins.
    /// </summary>
    private static (MethodInfo Method, Type? Parameter)[] Search(Type type, string name) =>
    [
        .. Members.Lineage(type)
            .SelectMany(level => level.GetMethods(Members.Declared))
            .Where(method => method.Name == name && method.GetParameters().Length <= 1)
            .OrderByDescending(method => method.GetParameters().Length)
            .Select(method => (method, method.GetParameters().FirstOrDefault()?.ParameterType)),
    ];
}
