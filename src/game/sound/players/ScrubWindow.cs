namespace Fairlead.Game;

/// <summary>
/// A short stretch of a recording that rises over its length. Playback bounces to and fro inside it, and so holds one level.
/// </summary>
/// <param name="loopLength">The window's nominal length in seconds.</param>
internal sealed class ScrubWindow(float loopLength)
{
    private const float Margin = 0.02f;

    public float startPoint { get; private set; }

    public float endPoint { get; private set; }

    public bool forward { get; set; } = true;

    public float Direction => forward ? 1f : -1f;

    /// <summary>Moves to a place in the recording, from 0 to 1. The window gets shorter as the level rises.</summary>
    public void MoveTo(SoundClip clip, float place, float level)
    {
        startPoint = Maths.Lerp(Margin, 1f - Margin, place) * (clip.Seconds - loopLength);
        endPoint = MathF.Min(startPoint + loopLength * (1f - 0.5f * level), clip.Seconds - Margin);
    }

    /// <summary>Turns round at either end. The length varies from bounce to bounce, which keeps it from droning.</summary>
    public void Bounce(SoundSource source)
    {
        if (forward && source.Seconds > endPoint)
        {
            endPoint = startPoint + loopLength * Rng.Range(0.8f, 1.2f);
            forward = false;
        }
        else if (!forward && source.Seconds < startPoint)
        {
            forward = true;
        }

        source.Rate = MathF.CopySign(source.Rate, Direction);
    }
}
