namespace Fairlead.Headless;

/// <summary>A temporary folder that is deleted with all in it. Several runs that share its path share their user files.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("fairlead-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
