namespace Fairlead.Tools;

/// <summary>The checkout that this program was built in, for the commands that write generated data into it.</summary>
internal static class Repository
{
    /// <summary>The path of a file below "data", whose folder is made if need be.</summary>
    public static string DataFile(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Fairlead.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("This command has to be built inside the repository.");
        }

        var path = Path.Join(folder.FullName, "data", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
