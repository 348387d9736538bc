namespace Fairlead.Tools;

/// <summary>Finds this program's commands, trials and benchmarks.</summary>
internal static class Discover
{
    /// <summary>One instance of each class of this kind whose name holds the filter, in the order of their names.</summary>
    public static List<T> All<T>(string filter = "") =>
    [
        .. typeof(Discover).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)) && type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
