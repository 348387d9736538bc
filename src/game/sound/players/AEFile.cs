namespace Fairlead.Game;

/// <summary>One sample, loaded when it is first needed.</summary>
public class AEFile(string path)
{
    public const string Folder = "Samples/";

    public string Path { get; } = path;

    /// <exception cref="FileNotFoundException">There is no such sample.</exception>
    public virtual SoundClip clip => field ??= SoundClip.Load(Folder + Path) ?? throw new FileNotFoundException($"no clip for {Path}");
}
