/*
 * Maps a hit's strength to a variant index that Play stores before it calls the base, so that
 * getAudiosource can select both the sample and the source kept for that variant, made on first
 * use and destroyed in Destruct.
 */
namespace Fairlead.Game;

/// <summary>A hit whose strength picks one of several variants. Each has its own source, so they can sound over each other.</summary>
public sealed class APlayerAttackedMulti(AEFiles files, SceneObject? parent, MixerGroup? group) : APlayer(files, parent, group)
{
    private const float LowestPitch = 0.8f;

    private readonly SoundSource?[] _audioSources = new SoundSource?[files.NumberOfSamples];
    private int _activeIdx;

    public override void Play(float intensity, float volume)
    {
        if (intensity > 0f)
        {
            // With 4 variants, 0.5 gives floor(1.5) = 1; the last variant needs an intensity of 1
            // or more.
            _activeIdx = Maths.FloorToInt(MathF.Min(intensity, 1f) * (_audioSources.Length - 1));
            base.Play(intensity, volume);
            SetPitch(Rng.Range(LowestPitch, 1f));
        }
    }

    public override void Destruct()
    {
        Leave();
        foreach (var source in _audioSources.Where(source => source.Exists()))
        {
            source!.SceneObject.Destroy();
        }
    }

    protected override SoundSource getAudiosource()
    {
        ((AEFiles)EFile).SetIdx(_activeIdx);
        return _audioSources[_activeIdx] ??= MakeSource($"Audio-{EFile.Path}-{_activeIdx}");
    }
}
