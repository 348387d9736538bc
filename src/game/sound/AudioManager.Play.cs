/*
 * Turns requests from the rest of the game into plays on particular players. Sounds that belong to
 * a boat go through _boat and are dropped while it is null. Crashes, ropes, splashes, the beep and
 * the atmosphere use players that CreateScenePlayers builds in OnStart, so their methods must not
 * be called earlier. Where a position is given, At writes it into the player's options before the
 * play call. Starting or stopping an engine, the clack, the beep and the grinding gears are also
 * skipped on the remote device.
 */
namespace Fairlead.Game;

// What others ask to be played. Positions are in the world, intensities run from 0 to 1. The boat's sounds wait for a boat.
public sealed partial class AudioManager
{
    private const float HardestSqueeze = 0.7f;
    private const float GrindingPerPitch = 10f;
    private const float GrindingLeastPitch = 0.05f;
    private const float SplashAttackSeconds = 0.1f;

    // How much of a sound comes from its own place.
    private const float WhollyPlaced = 1f;
    private const float MostlyPlaced = 0.8f;
    private const float HalfPlaced = 0.5f;

    private APlayerCrash Crash1 = null!;
    private APlayerCrash RopeBreak = null!;
    private APlayerScratch RopeCreak = null!;
    private APlayerScratch Scratch = null!;
    private APlayer Beep = null!;
    private APlayerAtmo Water1 = null!;
    private APlayerAttackedMulti ImpactSplash = null!;
    private APlayerAttacked Splash = null!;

    public void PlayMotor(int engine, float speed, float filterFactor)
    {
        // MotorOf gives null without a boat or for an index past its engines, so _boat is known to
        // exist inside the block.
        if (!IsRemote && MotorOf(engine) is { } motor)
        {
            motor.PlayPitched(speed);
            _boat!.MotorSpeeds[engine] = speed;
            // The engines share one filter parameter, so the fastest sets it: with speeds 0.2 and
            // 0.8 and the default limits, Lerp gives 3600, which filterFactor then scales. Max has
            // at least one element here, as MotorOf found a motor.
            Mixer.Set(EngineFilterParameter, filterFactor * Maths.Lerp(EngineFilterLow, EngineFilterHigh, _boat.MotorSpeeds.Max()));
        }
    }

    public void StopMotor(int engine)
    {
        if (!IsRemote)
        {
            MotorOf(engine)?.Stop();
        }
    }

    public void PlayMotorDamaged() => StopMotor(0);

    public void MotorInTheAir(int engine, bool isInAir, float pitchFactor) => MotorOf(engine)?.InTheAir(isInAir, pitchFactor);

    public void PlayThruster(bool on)
    {
        if (on)
        {
            _boat?.Thruster.PlaySustained(1f);
        }
        else
        {
            _boat?.Thruster.Stop();
        }
    }

    public void PlayClack(float intensity)
    {
        if (!IsRemote)
        {
            _boat?.Clack.Play(Maths.Clamp01(intensity));
        }
    }

    public void PlayBeep(float intensity)
    {
        if (!IsRemote)
        {
            Beep.Play(1f, Maths.Clamp01(intensity));
        }
    }

    /// <summary>The gears grind the harder, the faster the engine turns; an engine at rest does not grind at all.</summary>
    public void PlayTransmissionFail(float intensity)
    {
        // Without a motor the pitch is null, which fails the comparison, so pitch.Value is only
        // read when there is one. A pitch of 0.5 at intensity 0.2 plays at 10 * 0.5 * 0.2 = 1.
        if (!IsRemote && MotorOf(0)?.GetPitch() is var pitch and > GrindingLeastPitch)
        {
            _boat!.TransmissionFail.Play(GrindingPerPitch * pitch.Value * intensity);
        }
    }

    public void PlaySplash(float intensity, Vector3 position) => At(Splash, position).Play(intensity);

    public void PlayImpactSplash(float intensity, float volume, Vector3 position) => At(ImpactSplash, position).Play(intensity, volume);

    public void PlayFenderSqueeze(float intensity, Vector3 position)
    {
        if (_boat is not null)
        {
            // The fender's player has no parent object, so a world position can be used as it
            // stands although the player belongs to the boat.
            At(_boat.Fender, position).PlaySustained(MathF.Min(intensity, HardestSqueeze));
        }
    }

    public void PlayCrash(float intensity, Vector3 position) => At(Crash1, position).Play(Maths.Clamp01(intensity));

    public void PlayRopeBreak(float intensity, Vector3 position) => At(RopeBreak, position).Play(Maths.Clamp01(intensity));

    public void PlayRopeCreak(float intensity, Vector3 position) => At(RopeCreak, position).PlaySustained(Maths.Clamp01(intensity));

    public void PlayScratch(float intensity, Vector3 position) => At(Scratch, position).PlaySustained(intensity);

    public void PlayWaterDrive(float speed) => _boat?.WaterDrive.PlaySustained(speed);

    public void PlaySailFlapping(float strength) => _boat?.PlaySailFlapping(strength);

    /// <summary>
    /// With the default MaxWindSpeed, 20 knots give 0.5, and 40 or more give 1.
    /// </summary>
    public void PlayAtmoForWindSpeed(float knots) => Water1.PlaySustained(MathF.Min(knots / MaxWindSpeed, 1f));

    // The remote device shows the helm, and the engine is heard on the boat itself.
    private static bool IsRemote => RemoteController.ImTheRemote();

    /// <summary>
    /// The position must be set before playing, because Start copies the options to the source.
    /// Returning T keeps the concrete type, so that PlaySustained can be chained.
    /// </summary>
    private static T At<T>(T player, Vector3 position)
        where T : APlayer
    {
        player.GetAudioOptions().Position = position;
        return player;
    }

    private static T Blended<T>(T player, float spatialBlend)
        where T : APlayer
    {
        player.GetAudioOptions().SpatialBlend = spatialBlend;
        return player;
    }

    /// <summary>
    /// The index must not be negative, as only the upper end is checked.
    /// </summary>
    private APlayerMotor? MotorOf(int engine) => _boat is not null && engine < _boat.Motors.Length ? _boat.Motors[engine] : null;

    /// <summary>
    /// Samples must be filled by now, since Sample indexes it. The clips are loaded only when first
    /// needed, so a wrong name shows up at the first play.
    /// </summary>
    private void CreateScenePlayers()
    {
        Crash1 = Blended(new APlayerCrash(Sample(SampleSlot.Crash), null, AGroupCrash), MostlyPlaced);
        RopeBreak = Blended(new APlayerCrash(Sample(SampleSlot.RopeBreak), null, AGroupCrash), MostlyPlaced);
        RopeCreak = Blended(new APlayerScratch(Sample(SampleSlot.RopeCreak), null, AGroupScratch), MostlyPlaced);
        Scratch = Blended(new APlayerScratch(Sample(SampleSlot.Scratch), null, AGroupScratch), MostlyPlaced);
        Beep = new APlayer(Sample(SampleSlot.Beep), null, null);
        Water1 = Blended(new APlayerAtmo(Sample(SampleSlot.Atmosphere), WindOriginObject, AGroupAtmo), HalfPlaced);

        // AEFiles appends the variant's index to this name, so seven variants need clips numbered
        // 0 to 6.
        var impacts = new AEFiles(Samples[(int)SampleSlot.ImpactSplash], ImpactSplashVariants);
        ImpactSplash = Blended(new APlayerAttackedMulti(impacts, null, AGroupSfx), WhollyPlaced);
        Splash = Blended(new APlayerAttacked(Sample(SampleSlot.Splash), null, AGroupSfx, SplashAttackSeconds), WhollyPlaced);
    }
}
