namespace Fairlead.Host;

/// <summary>Plays a clip from its object's place, for a listener at the main camera. It ignores the time scale.</summary>
public sealed class SoundSource(SoundClip clip, MixerGroup? group) : Component
{
    /// <summary>Even a sound hard to one side reaches the other ear.</summary>
    private const float WidestPan = 0.7f;

    private const float FastestRate = 8f;

    private readonly Voice _voice = new(clip, group);

    public SoundClip Clip => clip;

    public bool IsPlaying => _voice.IsPlaying;

    public bool Loops
    {
        get => _voice.Loops;
        set => _voice.Loops = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsFinite(value) ? Maths.Clamp01(value) : 0f;
            RefreshGain();
        }
    } = 1f;

    /// <summary>The playback rate. A negative one plays backwards.</summary>
    public float Rate
    {
        get => _voice.Rate;
        set => _voice.Rate = float.IsFinite(value) ? Maths.Clamp(value, -FastestRate, FastestRate) : 1f;
    }

    /// <summary>The place in the clip. It returns to 0 when the source stops or runs off either end.</summary>
    public float Seconds
    {
        get => _voice.Seconds;
        set
        {
            lock (Mixer.Gate)
            {
                _voice.Seconds = float.IsFinite(value) ? value : 0f;
            }
        }
    }

    /// <summary>0 sounds the same everywhere; 1 comes wholly from the object's place.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The sound begins to fall off at this distance.</summary>
    public float MinDistance { get; set; } = 10f;

    /// <summary>The sound is gone at this distance.</summary>
    public float MaxDistance { get; set; } = 300f;

    public void Play()
    {
        RefreshGain();
        lock (Mixer.Gate)
        {
            _voice.Play();
            Mixer.Add(_voice);
        }
    }

    public void Stop()
    {
        lock (Mixer.Gate)
        {
            _voice.Stop();
        }
    }

    protected override void OnLateFrame()
    {
        if (IsPlaying)
        {
            RefreshGain();
        }
    }

    protected override void OnDisable() => Stop();

    private void RefreshGain()
    {
        var placed = Vector2.One;
        if (IsLive && Camera.Main?.SceneObject is { } listener
            && listener.DirectionToLocal(SceneObject.Position - listener.Position) is { IsAllFinite: true } offset)
        {
            // Gentler than nature's inverse law: the drone's view is far from the boat, and the engine is the skipper's best instrument.
            var distance = MathF.Max(offset.Length(), MinDistance);
            var loudness = MathF.Sqrt(MinDistance / distance) * Maths.InverseLerp(MaxDistance, MinDistance, distance);
            var pan = WidestPan * offset.X / distance;
            placed = loudness * Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));
        }

        _voice.Gain = Volume * Maths.Lerp(Vector2.One, placed, SpatialBlend);
    }
}
