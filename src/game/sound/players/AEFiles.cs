namespace Fairlead.Game;

/// <summary>Numbered variants of one sample, from the weakest, 0, to the strongest.</summary>
public sealed class AEFiles(string path, int count) : AEFile(path)
{
    private int _idx;

    public int NumberOfSamples => count;

    public override SoundClip clip =>
        SoundClip.Load($"{Folder}{Path}{_idx}") ?? throw new FileNotFoundException($"no clip for {Path} idx {_idx}");

    public void SetIdx(int n) => _idx = n;
}
