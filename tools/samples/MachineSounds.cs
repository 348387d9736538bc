namespace Fairlead.Tools;

/// <summary>Engines, gearbox, thruster, windlass and winch.</summary>
internal static class MachineSounds
{
    private const float LoopStart = 0.15f;

    /// <summary>A four-cylinder four-stroke from 750 to 3,000 revolutions: two firings a turn, each a thump and a rattle.</summary>
    public static Track Diesel(Track track)
    {
        float[] cylinders = [1f, 0.82f, 0.94f, 0.76f];
        var firing = 0;
        return track
            .Beat(Firings, 0.015f, (engine, at) =>
            {
                var strength = cylinders[firing++ % cylinders.Length];
                engine.Knock(at, strength, 0.016f, 82f, 148f, 236f, 410f);
                engine.Burst(at, strength * Maths.Lerp(0.9f, 0.5f, at), 0.0035f, 1500f, 1.5f);
            })
            .Tone(Firings, _ => 0.1f, 0.7f, 1f, 0.6f, 0.45f, 0.2f, 0.15f)
            .Tone(at => Firings(at) * 14.5f, at => 0.012f * at, 1f, 0.4f)
            .Noise(FilterKind.BandPass, at => 500f + 700f * at, at => 0.1f + 0.2f * at);

        static float Firings(float at) => Maths.Lerp(25f, 100f, at);
    }

    /// <summary>An outboard from 900 to 5,700 revolutions: a buzz, with the exhaust burbling at idle.</summary>
    public static Track Outboard(Track track) => track
        .Tone(OutboardFirings, _ => 0.3f, 0.6f, 1f, 0.8f, 0.5f, 0.55f, 0.3f, 0.3f, 0.18f, 0.15f, 0.1f, 0.08f, 0.06f)
        .Tone(at => OutboardFirings(at) / 2f, _ => 0.1f, 1f, 0f, 0.7f, 0f, 0.4f)
        .Beat(OutboardFirings, 0.02f, (engine, at) => engine.Burst(at, 0.8f, 0.002f, 2100f))
        .Beat(_ => 30f, 0.9f, (engine, at) => engine.Bubble(at, 0.2f * (1f - at), engine.Between(150f, 420f)))
        .Noise(FilterKind.BandPass, _ => 1400f, at => 0.3f * at);

    public static Track Clack(Track track) => track.Knock(0f, 1f, 0.045f, 105f, 190f, 470f, 930f).Burst(0f, 0.5f, 0.006f, 2400f);

    public static Track Grinding(Track track) => track
        .Beat(at => 85f - 55f * at, 0.25f, (gear, at) => gear.Knock(at, Fading(at), 0.008f, 730f, 1270f, 2150f, 3300f))
        .Knock(0f, 2f, 0.09f, 85f, 160f, 340f);

    public static Track Thruster(Track track) => track
        .Tone(at => 60f + 250f * Running(at, 0.82f), at => 0.2f * Running(at, 0.82f), 1f, 0.5f, 0.6f, 0.2f, 0.25f, 0.1f)
        .Noise(FilterKind.LowPass, _ => 700f, at => 1.3f * Running(at, 0.82f))
        .Beat(_ => 240f, 0.9f, (tunnel, at) => tunnel.Burst(at, 0.45f * Running(at, 0.82f), 0.002f, 2000f));

    /// <summary>The windlass's motor, with the chain's links dropping over the gypsy.</summary>
    public static Track Windlass(Track track, float motorHertz, float linksPerSecond) => track
        .Tone(at => motorHertz * (0.4f + 0.6f * Running(at, 0.65f)), at => 0.07f * Running(at, 0.65f), 1f, 0.7f, 0.4f, 0.4f, 0.2f)
        .Beat(_ => linksPerSecond, 0.3f, (chain, at) => Clink(chain, at, Running(at, 0.65f)));

    /// <summary>A heavy piece of steel landing, and the chain settling after it.</summary>
    public static Track Clank(Track track, float hertz) => track
        .Knock(0f, 2f, 0.1f, hertz, hertz * 2.3f, hertz * 4.1f, hertz * 7.7f)
        .Beat(_ => 16f, 0.7f, (chain, at) => Clink(chain, at, 0.6f * Fading(at)));

    public static Track Stalling(Track track) => track
        .Tone(at => 95f - 30f * at, at => 0.3f * (1f - at), 1f, 0.8f, 0.6f, 0.4f, 0.3f)
        .Knock(0f, 1f, 0.04f, 240f, 610f, 1330f);

    public static Track Winch(Track track) => track
        .Beat(at => 12f + 20f * at, 0.1f, (pawl, at) => pawl.Knock(at, 1f, 0.005f, 2300f, 3400f, 5100f).Knock(at, 0.3f, 0.01f, 620f))
        .Noise(FilterKind.BandPass, _ => 900f, _ => 0.08f);

    public static Track Beep(Track track) => track.Tone(_ => 1760f, at => Maths.SmoothStep(0f, 1f, 6f * MathF.Min(at, 1f - at)), 1f, 0.1f);

    /// <summary>Falls from 1 to nothing at the track's end.</summary>
    public static float Fading(float at) => MathF.Pow(1f - at, 3f);

    private static float OutboardFirings(float at) => Maths.Lerp(30f, 190f, at);

    // Steady from a little before the loop's window to a little after, since playback turns only at a tick.
    private static float Running(float at, float loopEnd) =>
        Maths.SmoothStep(0f, 1f, at / (0.7f * LoopStart)) * Maths.SmoothStep(
            1f, 0f, Maths.InverseLerp(loopEnd + 0.04f, MathF.Min(loopEnd + 0.25f, 1f), at));

    private static void Clink(Track chain, float at, float level)
    {
        var hertz = chain.Between(1500f, 2300f);
        chain.Knock(at, level * chain.Between(0.5f, 1f), 0.018f, hertz, hertz * 1.62f, hertz * 2.7f).Knock(at, 0.25f * level, 0.015f, 310f);
    }
}
