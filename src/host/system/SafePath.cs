namespace Fairlead.Host;

/// <summary>Keeps names that come from documents, the service or a peer inside their folder.</summary>
public static class SafePath
{
    private static readonly char[] Forbidden = ['\\', ':', '\0'];

    /// <summary>The file for a name with "/" between its segments, or null if the name is rooted or steps outside.</summary>
    public static string? Combine(string folder, string? name) => IsInside(name) ? Path.Join(folder, name) : null;

    public static bool IsInside(string? name) =>
        name is not null && name.IndexOfAny(Forbidden) < 0 && name.Split('/').All(segment => segment.TrimEnd(' ', '.').Length > 0);
}
