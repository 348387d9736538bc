namespace Fairlead.Game;

/// <summary>A hit. A weaker one starts further into the sample and so skips some of its attack.</summary>
/// <param name="attackWindow">The seconds that the weakest hit skips; 0 for the whole sample.</param>
public class APlayerAttacked(AEFile file, SceneObject? parent, MixerGroup? group, float attackWindow) : APlayer(file, parent, group)
{
    private const float Instant = 0.001f;

    public override void Play(float intensity)
    {
        if (!(intensity > 0f))
        {
            return;
        }

        var source = Start();
        var start = (1f - MathF.Min(intensity, 1f)) * (attackWindow > Instant ? attackWindow : source.Clip.Seconds - Instant);
        if (start < source.Clip.Seconds)
        {
            source.Seconds = start;
        }
        else
        {
            source.Stop();
        }
    }
}
