namespace Fairlead.Game;

/// <summary>A fender's squeak, brighter the harder it is pressed.</summary>
public sealed class APlayerFenderSqueeze(AEFile file, SceneObject? parent, MixerGroup? group) : APlayerSustained(file, parent, group)
{
    public const string FilterParameter = "FenderFilter";

    public override void PlaySustained(float intensity)
    {
        base.PlaySustained(intensity);
        Mixer.Set(FilterParameter, Brightness(intensity, 1500f, 3500f));
    }
}
