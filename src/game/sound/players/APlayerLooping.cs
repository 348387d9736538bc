namespace Fairlead.Game;

/// <summary>Plays a start, then bounces inside a window of the sample for as long as it is wanted, then plays the tail.</summary>
/// <param name="loopStart">Where the window begins, as a share of the sample.</param>
public sealed class APlayerLooping(AEFile file, SceneObject? parent, MixerGroup? group, float loopStart, float loopEnd)
    : APlayer(file, parent, group)
{
    private const float TickSeconds = 0.1f;

    private readonly float startPoint = file.clip.Seconds * loopStart;
    private readonly float endPoint = file.clip.Seconds * loopEnd;
    private State state = State.Stopping;

    private enum State
    {
        Forward,
        Backward,
        Stopping,
    }

    public void PlaySustained(float intensity)
    {
        var isRestart = IsPlaying;
        var source = Start();
        Turn(source, isRestart ? State.Backward : State.Forward);
        source.Volume = 1f;
    }

    public override void Stop()
    {
        if (audioSource is { IsPlaying: true } source && state != State.Stopping)
        {
            source.Seconds = endPoint;
            Turn(source, State.Stopping);
        }

        state = State.Stopping;
        Leave();
    }

    protected override float Tick(SoundSource source)
    {
        if (state == State.Stopping)
        {
            return 0f;
        }

        if (!source.IsPlaying)
        {
            // A late tick let it run off an end.
            source.Seconds = startPoint;
            Turn(source, State.Forward);
            source.Play();
        }
        else if (state == State.Forward ? source.Seconds > endPoint : source.Seconds < startPoint)
        {
            Turn(source, state == State.Forward ? State.Backward : State.Forward);
        }

        return TickSeconds;
    }

    private void Turn(SoundSource source, State next)
    {
        state = next;
        source.Rate = MathF.CopySign(source.Rate, next == State.Backward ? -1f : 1f);
    }
}
