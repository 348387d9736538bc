namespace Fairlead.Game;

/// <summary>Scraping or creaking: always at full volume, and slower and brighter the harder it gets.</summary>
public sealed class APlayerScratch : APlayerSustained
{
    public const string FilterParameter = "ScratchFilter";

    public APlayerScratch(AEFile file, SceneObject? parent, MixerGroup? group)
        : base(file, parent, group) => VolumeRange = 0f;

    public override void PlaySustained(float intensity)
    {
        Pitch = (1f - 0.5f * MathF.Min(intensity, 1f)) * Rng.Range(0.5f, 0.6f);
        base.PlaySustained(intensity);
        Mixer.Set(FilterParameter, Brightness(intensity, 4000f, 14000f));
    }
}
