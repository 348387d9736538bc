using System.Diagnostics.CodeAnalysis;

namespace Fairlead.Host;

/// <summary>Tells live references from dead ones.</summary>
public static class Lifetime
{
    /// <summary>False for null and for a destroyed object or component.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? thing)
        where T : class => thing is not (null or IDestructible { IsDestroyed: true });
}
