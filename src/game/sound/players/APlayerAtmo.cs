/*
 * Keeps one recording sounding without an obvious loop and lets the wind shape it through mixer
 * filters. The first PlaySustained starts the source and picks a random window; later calls only
 * give the filters new targets. The shared tick then moves the filters and jumps to another window
 * when the current one ends. A null _filters means stopped, both for PlaySustained and for Tick.
 */
namespace Fairlead.Game;

/// <summary>Wind and water: random stretches of one long recording, through filters that open and howl as the wind rises.</summary>
public sealed class APlayerAtmo(AEFile file, SceneObject? parent, MixerGroup? group) : APlayer(file, parent, group)
{
    public const string MidGainParameter = "Atmo_fMid_Gain";
    public const string CutoffParameter = "Atmo_fCutoff";
    public const string HipassParameter = "Atmo_fHipass";
    public const string SweepParameter = "Atmo_fSweep";

    private const float TickSeconds = 0.1f;
    private const float EndMarginSeconds = 2f;

    private Filters? _filters;
    /// <summary>
    /// In seconds of the recording, not of the clock.
    /// </summary>
    private float endPoint;

    public void PlaySustained(float intensity)
    {
        if (_filters is null)
        {
            _filters = new Filters();
            var source = Start();
            source.Volume = 1f;
            // Needs the source that Start returns, since the window depends on the clip's length.
            ChooseWindow(source);
        }

        _filters.Aim(MathF.Min(MathF.Abs(intensity), 1f));
    }

    public override void Stop()
    {
        base.Stop();
        // Lets the next PlaySustained start the source again.
        _filters = null;
    }

    protected override float Tick(SoundSource source)
    {
        if (_filters is null)
        {
            // Zero makes the player leave the active set.
            return 0f;
        }

        _filters.Run();

        // Unticked, as while the editor is open, the recording runs out.
        if (!source.IsPlaying || source.Seconds > endPoint)
        {
            ChooseWindow(source);
            source.Play();
        }

        return TickSeconds;
    }

    private void ChooseWindow(SoundSource source)
    {
        // For a 100 second clip, draws of 0.2 and 0.5 play from 20 to 70 seconds. Draws of 0.3 and
        // 0.7 would reach the end and are held at 98. The clip must be longer than the margin.
        var start = Rng.Range(0f, 0.3f);
        (source.Seconds, endPoint) = (Place(start), Place(start + Rng.Range(0.2f, 0.7f)));

        float Place(float share) => Maths.Clamp(source.Clip.Seconds * share, 0f, source.Clip.Seconds - EndMarginSeconds);
    }

    private sealed class Filters
    {
        private readonly LerpVal fMidGain = new(0f, MidGainParameter) { low = 0.8f, high = 1.4f };
        private readonly LerpVal fCutoff = new(0f, CutoffParameter);
        private readonly LerpVal fHipass = new(1000f, HipassParameter);
        private readonly LerpVal fSweep = new(460f, SweepParameter) { low = 1f };

        public void Aim(float wind)
        {
            fMidGain.target = 2.5f * wind + 0.2f;
            fMidGain.speed = WobbleSpeed(1f);
            fSweep.target = 200f * wind * wind + 400f;
            fSweep.speed = WobbleSpeed(wind);
            fSweep.high = Rng.Range(1.5f, 4f);
            // Calm gives 0.16 * 22000 = 3520 and full wind 22000, while the high-pass target below
            // falls from 1000 to 0.
            fCutoff.target = MathF.Pow(0.6f * wind + 0.4f, 2f) * 22000f;
            fHipass.target = MathF.Pow(1f - wind, 2f) * 1000f;
        }

        public void Run()
        {
            fMidGain.Run();
            fCutoff.Run();
            fHipass.Run();
            fSweep.Run();
        }

        /// <summary>
        /// The constant keeps the speed above zero in a calm, when liveliness is 0.
        /// </summary>
        private static float WobbleSpeed(float liveliness) => liveliness * Rng.Range(0.3f, 0.5f) + 0.05f;
    }
}
