namespace Fairlead.Tools;

using static Fairlead.Tools.MachineSounds;
/// <summary>Water, wind, sails, and what a hull, a fender and a line sound like under strain.</summary>
internal static class SeaSounds
{
    /// <summary>From a trickle at the bow to the rush of a planing boat.</summary>
    public static Track WaterDrive(Track track) => track
        .Noise(FilterKind.BandPass, at => 700f + 1100f * at, at => (0.25f + 0.6f * at) * Swell(at, 23f), 0.5f)
        .Noise(FilterKind.LowPass, _ => 250f, at => 1.5f * at)
        .Beat(at => 40f + 160f * at, 0.95f, (water, at) => water.Bubble(at, water.Between(0.02f, 0.16f), water.Between(350f, 2200f)));

    /// <summary>Broadband, for the mixer's filters to shape: in a calm only the lapping gets through.</summary>
    public static Track Atmosphere(Track track) => track
        .Noise(FilterKind.LowPass, _ => 450f, at => 2.4f * Swell(at, 5f))
        .Noise(FilterKind.BandPass, _ => 1800f, at => 0.2f * Swell(at, 8f), 0.4f)
        .Noise(FilterKind.HighPass, _ => 4500f, at => 0.07f * Swell(at, 13f))
        .Beat(_ => 14f, 0.98f, (water, at) => water.Bubble(at, water.Between(0f, 0.16f) * Swell(at, 8f), water.Between(700f, 2000f)));

    /// <summary>A splash, from a slap at size 0 to a bow dropping into a trough at 1.</summary>
    public static Track Splash(Track track, float size) => track
        .Knock(0f, 0.8f * size, 0.07f, 70f, 115f)
        .Burst(0f, 1.2f, 0.03f + 0.05f * size, 900f - 500f * size)
        .Noise(FilterKind.BandPass, at => 1500f + 2000f * at, at => 0.8f * Maths.Clamp01(14f * at) * Fading(at), 0.6f)
        .Beat(_ => 90f, 0.9f, (water, at) => water.Bubble(at, water.Between(0f, 0.2f) * (1f - at), water.Between(400f, 2400f)));

    /// <summary>A gentle touch plays only the end, so it keeps knocking more and more softly to the last.</summary>
    public static Track Crash(Track track) => track
        .Knock(0f, 3f, 0.2f, 52f, 83f, 131f, 205f)
        .Beat(_ => 70f, 0.9f, (hull, at) => hull.Burst(at, 1.5f * Fading(at), 0.008f, hull.Between(500f, 3200f)))
        .Beat(_ => 7f, 0.4f, (hull, at) => hull.Knock(at, 0.2f + 1.2f * (1f - at), 0.045f, hull.Between(70f, 100f), 170f, 290f));

    public static Track RopeBreak(Track track) => track
        .Burst(0f, 3f, 0.015f, 1800f, 0.5f)
        .Knock(0f, 1f, 0.12f, 110f, 221f, 335f)
        .Noise(FilterKind.BandPass, at => 3500f - 2800f * at, at => 0.8f * Fading(at), 3f);

    /// <summary>Played at about half speed, like the creak.</summary>
    public static Track Scratch(Track track) => track
        .Noise(FilterKind.BandPass, _ => 1700f, at => 0.15f + 0.85f * at, 1.2f)
        .Beat(at => 150f + 300f * at, 0.9f, (hull, at) => hull.Knock(at, 0.1f + 0.7f * at, 0.004f, hull.Between(380f, 700f), 2600f));

    /// <summary>Fibres that stick and slip, faster under more load.</summary>
    public static Track Creak(Track track) =>
        track.Beat(at => 70f + 190f * at, 0.15f, (rope, at) => rope.Knock(at, 0.3f + 0.7f * at, 0.004f, 820f, 1490f, 2750f));

    public static Track Squeak(Track track) => track
        .Tone(at => 330f + 420f * at + 35f * MathF.Sin(230f * at), at => (0.5f + 0.5f * at) * Swell(at, 70f), 1f, 0.6f, 0.5f, 0.25f, 0.15f)
        .Noise(FilterKind.BandPass, _ => 600f, _ => 0.4f);

    public static Track Flapping(Track track) => track
        .Beat(at => 4f + 9f * at, 0.45f, (sail, at) => Flap(sail, at, 0.5f + 0.5f * at))
        .Noise(FilterKind.BandPass, _ => 2600f, at => 0.03f + 0.05f * at);

    /// <summary>A sail filling with a bang, and shivering on.</summary>
    public static Track Slam(Track track, float hertz) => track
        .Knock(0f, 1.2f, 0.1f, hertz, hertz * 1.7f, hertz * 9f)
        .Beat(_ => 8f, 0.4f, (sail, at) => Flap(sail, at, (1f - at) * (1f - at)));

    private static void Flap(Track sail, float at, float level) =>
        sail.Burst(at, 3f * level, 0.035f, 160f).Burst(at, 0.6f * level, 0.012f, 1300f);

    // Two sines that never line up, so the rise and fall does not sound counted.
    private static float Swell(float at, float cycles) =>
        0.7f + 0.18f * MathF.Sin(MathF.Tau * cycles * at) + 0.12f * MathF.Sin(MathF.Tau * cycles * 1.618f * at);
}
