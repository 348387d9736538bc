/*
 * Builds and steers the players for one boat, from its hull, engine configuration and sails. The
 * constructor passes each player through Own, which gives it its options and lists it in _all, so
 * that Destruct can end them together. AudioManager then either plays the exposed players itself
 * or hands anchor, rig and cloth messages to the On methods, which choose what to play or stop.
 * Some players share one AudioOptions object, so a change to it concerns them all. After Destruct
 * the object is to be dropped, as AudioManager does when the next boat spawns.
 */
namespace Fairlead.Game;

/// <summary>The players that belong to one boat, and what its anchor and sails do to them.</summary>
internal sealed class BoatSounds
{
    private const float AnchorMinDistance = 5f;
    private const float AnchorIntensity = 0.5f;
    private const float LabouringTension = 1f;
    private const float StallingTension = 1.5f;
    private const float SlowingPerTension = 0.1f;
    private const float AboardBlend = 0.2f;

    // Where the loops lie, as shares of their samples.
    private const float LoopStart = 0.15f;
    private const float ThrusterLoopEnd = 0.82f;
    private const float ChainLoopEnd = 0.65f;

    /// <summary>
    /// Holds what Destruct must end; a player created without Own would outlive its boat.
    /// </summary>
    private readonly List<APlayer> _all = [];
    /// <summary>
    /// Shared by the water drive, the flapping sails and the winch, through Regions.
    /// </summary>
    private readonly AudioOptions _waterDriveOptions = Placed();
    private readonly bool _hasSails;
    private readonly APlayerAttacked SailMain;
    private readonly APlayerAttacked SailGenoa;
    private readonly APlayerSustainedRegions SailFlapping;
    private readonly APlayerSustainedRegions Winch;
    private readonly APlayerLooping AnchorDown;
    private readonly APlayerLooping AnchorUp;
    private readonly APlayerAttacked AnchorFail;
    private readonly APlayerAttacked AnchorPrepare;
    private readonly APlayerAttacked AnchorStow;

    public BoatSounds(AudioManager manager, BoatFloat boat)
    {
        var (hull, config, effects) = (boat.SceneObject, boat.GetBoatConfig(), manager.AGroupSfx);
        // Read once here, so sails added to the boat later would not be heard flapping.
        _hasSails = boat.getSails().Count > 0;
        Clack = Hit(SampleSlot.Clack, 0.06f, new AudioOptions { Position = new Vector3(0f, 0f, -0.5f) });
        TransmissionFail = Hit(SampleSlot.TransmissionFail, 0.58f, new AudioOptions { Position = new Vector3(0f, -1f, -0.5f) });
        SailMain = Hit(SampleSlot.SailMain, 1f, new AudioOptions());
        SailGenoa = Hit(SampleSlot.SailGenoa, 1.5f, new AudioOptions());
        Thruster = Loop(SampleSlot.Thruster, ThrusterLoopEnd, Placed());
        // Has no parent, unlike the others here, because PlayFenderSqueeze places it in world
        // coordinates.
        Fender = Own(new APlayerFenderSqueeze(manager.Sample(SampleSlot.Fender), null, manager.AGroupFender), Placed());
        Fender.VolumeRange = 0.9f;
        WaterDrive = Regions(SampleSlot.WaterDrive, manager.AGroupWater);
        SailFlapping = Regions(SampleSlot.SailFlapping, manager.AGroupWater);
        Winch = Regions(SampleSlot.Winch, effects);

        // Resolved once and shared, so the boat's motors use the same loaded clip.
        var engineSound = EngineSample(config.EngineSound);
        Motors = Array.ConvertAll(config.Engines, engine => Motor(engine.Position));
        // Runs parallel to Motors, index by index. PlayMotor stores the speeds here to find the
        // fastest engine.
        MotorSpeeds = new float[Motors.Length];

        // The anchor's sounds come from half of Size.Z ahead of the hull's origin, so a size of 10
        // puts them at z = 5. The five players share this object, and MinDistance is set before
        // any of them receives it.
        var bow = Placed(new Vector3(0f, 0f, 0.5f * config.Size.Z));
        bow.MinDistance = AnchorMinDistance;
        AnchorDown = Loop(SampleSlot.AnchorDown, ChainLoopEnd, bow);
        AnchorUp = Loop(SampleSlot.AnchorUp, ChainLoopEnd, bow);
        AnchorFail = Hit(SampleSlot.AnchorFail, 0.01f, bow);
        AnchorPrepare = Hit(SampleSlot.AnchorPrepare, 0.01f, bow);
        AnchorStow = Hit(SampleSlot.AnchorStow, 0.01f, bow);

        APlayerMotor Motor(Vector3 position) => Own(new APlayerMotor(engineSound, hull, manager.AGroupEngine), Placed(position));

        // Parented to the hull, so the position in the options is relative to the boat.
        APlayerAttacked Hit(SampleSlot slot, float attackSeconds, AudioOptions options) =>
            Own(new APlayerAttacked(manager.Sample(slot), hull, effects, attackSeconds), options);

        APlayerLooping Loop(SampleSlot slot, float loopEnd, AudioOptions options) =>
            Own(new APlayerLooping(manager.Sample(slot), hull, effects, LoopStart, loopEnd), options);

        APlayerSustainedRegions Regions(SampleSlot slot, MixerGroup? group) =>
            Own(new APlayerSustainedRegions(manager.Sample(slot), hull, group), _waterDriveOptions);
    }

    public APlayerAttacked Clack { get; }

    public APlayerAttacked TransmissionFail { get; }

    public APlayerLooping Thruster { get; }

    public APlayerSustained Fender { get; }

    public APlayerSustainedRegions WaterDrive { get; }

    public APlayerMotor[] Motors { get; }

    public float[] MotorSpeeds { get; }

    /// <summary>
    /// Takes the players out of the ticking set and destroys their sources' objects.
    /// </summary>
    public void Destruct() => _all.ForEach(player => player.Destruct());

    /// <summary>At the helm the water is all around; from the drone it comes from the boat.</summary>
    public void SetListenerAboard(bool isAboard)
    {
        _waterDriveOptions.SpatialBlend = isAboard ? AboardBlend : 1f;
        // Options otherwise reach a source only when it starts or receives new ones, so a running
        // water sound would keep its old blend.
        WaterDrive.ApplyOptions();
    }

    /// <summary>
    /// The chain's tension as the windlass's sounds take it, straining from 1.5. A chain that comes in freely already reads several units,
    /// and the windlass's own limits grow with the boat, so the strain is heard from where the windlass begins to labour.
    /// </summary>
    public static float WindlassTension(AnchorControl anchor) => anchor.ChainSpeedSlowdownTension > 0f
        ? StallingTension * anchor.GetTension() / anchor.ChainSpeedSlowdownTension
        : anchor.GetTension();

    public void OnAnchor(AnchorControl.Message message, float tension)
    {
        switch (message)
        {
            case AnchorControl.Message.Prepare:
                AnchorPrepare.Play(1f);
                break;
            case AnchorControl.Message.GoingDown:
                KeepRunning(AnchorDown);
                break;
            // Must stand before the plain GoingUp case, which would otherwise take strained chains
            // too. With a slowdown tension of 400, a chain at 480 reads 1.5 * 480 / 400 = 1.8 and
            // fails, while one at 400 reads exactly 1.5 and still runs.
            case AnchorControl.Message.GoingUp when tension > StallingTension:
                AnchorFail.Play(AnchorIntensity);
                break;
            case AnchorControl.Message.GoingUp:
                KeepRunning(AnchorUp);
                // A tension of 1.2 gives a pitch of 0.88 and the highest possible here, 1.5, gives
                // 0.85; at 1 or below the pitch is full. It follows KeepRunning because SetPitch
                // does nothing without a source.
                AnchorUp.SetPitch(tension > LabouringTension ? 1f - SlowingPerTension * tension : 1f);
                break;
            // The message does not tell which way the chain was running, so both loops are
            // stopped.
            case AnchorControl.Message.Stopped:
                AnchorDown.Stop();
                AnchorUp.Stop();
                break;
            case AnchorControl.Message.Stow:
                AnchorStow.Play(1f);
                break;
        }
    }

    public void PlaySailFlapping(float strength)
    {
        // A boat without sails ignores flapping, whether it comes from a cloth message or through
        // AudioManager.
        if (_hasSails)
        {
            SailFlapping.PlaySustained(strength);
        }
    }

    public void OnRig(SailRigAbstract.Message message, float value)
    {
        if (message == SailRigAbstract.Message.SheetIn)
        {
            Winch.PlaySustained(value);
        }
        else if (message == SailRigAbstract.Message.SheetDone)
        {
            Winch.Stop();
        }
    }

    public void OnCloth(SailCloth.Message message, SailCloth sail, float value)
    {
        switch (message)
        {
            case SailCloth.Message.ForceChanged:
                PlaySailFlapping(sail.GetFlappingFactor());
                break;
            case SailCloth.Message.StowedAway:
                // Goes through the same path with strength 0 instead of stopping the player.
                PlaySailFlapping(0f);
                break;
            // A sail of type None makes no impact sound. Main has its own sample, and the
            // remaining types share the genoa's.
            case SailCloth.Message.Impact when sail.SailType != SailType.None:
                (sail.SailType == SailType.Main ? SailMain : SailGenoa).Play(value);
                break;
        }
    }

    private static AudioOptions Placed(Vector3 position = default) => new() { SpatialBlend = 1f, Position = position };

    /// <summary>
    /// While the loop is already playing, a repeated message leaves it alone.
    /// </summary>
    private static void KeepRunning(APlayerLooping windlass)
    {
        if (!windlass.IsPlaying)
        {
            windlass.PlaySustained(AnchorIntensity);
        }
    }

    // The name comes from a document, and a wrong one must not take the throttle down with it.
    private static AEFile EngineSample(string name)
    {
        // Tested now because AEFile loads late and throws on a missing clip, which would otherwise
        // happen when the motor first plays.
        if (SoundClip.Load(AEFile.Folder + name) is not null)
        {
            return new AEFile(name);
        }

        Log.Warning($"no clip for {name}");
        // Falls back to the engine sound that a new BoatParam carries. That sample must exist, as
        // it is not tested here.
        return new AEFile(new BoatParam().EngineSound);
    }

    /// <summary>
    /// Options are kept by reference, which is what lets several players share one object.
    /// </summary>
    private T Own<T>(T player, AudioOptions options)
        where T : APlayer
    {
        player.SetAudioOptions(options);
        _all.Add(player);
        return player;
    }
}
