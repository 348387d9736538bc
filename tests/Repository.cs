namespace Fairlead.Tests;

/// <summary>The source tree that the tests were built from, for checks that read the code and the data as text.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Join(Root, folder), pattern, SearchOption.AllDirectories);

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests run outside their source tree.")
        : File.Exists(Path.Join(folder.FullName, "Fairlead.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
