namespace Fairlead.Game;

/// <summary>Plays one sample from a source of its own, and takes part in the one tick that drives all players.</summary>
public class APlayer(AEFile file, SceneObject? parent, MixerGroup? group)
{
    protected const float IdleSeconds = 1f;

    /// <summary>A player whose tick asks for no more than this leaves the active set.</summary>
    private const float ShortestInterval = 0.001f;

    private static readonly List<APlayer> ActivePlayers = [];
    private static readonly List<APlayer> NewPlayers = [];
    private static readonly List<APlayer> RemovePlayers = [];

    private AudioOptions _opt = new();
    private float? _vol;

    /// <summary>Some player has been started since the last tick.</summary>
    public static bool HasNewcomers => NewPlayers.Count > 0;

    public bool isValid => audioSource is not null;

    public bool IsPlaying => audioSource is { IsPlaying: true };

    protected AEFile EFile { get; } = file;

    /// <summary>Null before the first play, and once the source has gone with its boat.</summary>
    protected SoundSource? audioSource
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Ticks every active player, and returns the real seconds until the most demanding wants the next tick.</summary>
    public static float ProcessAllActive()
    {
        foreach (var player in NewPlayers)
        {
            AddOnce(ActivePlayers, player);
        }

        NewPlayers.Clear();
        var next = IdleSeconds;
        foreach (var player in ActivePlayers)
        {
            next = MathF.Min(next, player.TickOrLeave());
        }

        ActivePlayers.RemoveAll(static player => RemovePlayers.Contains(player));
        RemovePlayers.Clear();
        return next;
    }

    /// <summary>Silences the active players, or gives them their volumes back.</summary>
    public static void SetActiveAll(bool on)
    {
        foreach (var player in ActivePlayers)
        {
            if (on)
            {
                player.Unmute();
            }
            else
            {
                player.Mute();
            }
        }
    }

    public AudioOptions GetAudioOptions() => _opt;

    public void SetAudioOptions(AudioOptions options)
    {
        _opt = options;
        ApplyOptions();
    }

    public void ApplyOptions()
    {
        if (audioSource is { } source)
        {
            source.SceneObject.LocalPosition = _opt.Position;
            (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (_opt.SpatialBlend, _opt.MinDistance, _opt.MaxDistance);
        }
    }

    /// <summary>Sets the rate and keeps the direction.</summary>
    public void SetPitch(float pitch) => audioSource?.Rate = pitch * Maths.Sign(audioSource.Rate);

    public virtual void Play(float intensity) => Start();

    public virtual void Play(float intensity, float volume)
    {
        Play(intensity);
        audioSource?.Volume = volume;
    }

    public void Mute()
    {
        _vol ??= audioSource?.Volume;
        audioSource?.Volume = 0f;
    }

    public void Unmute()
    {
        audioSource?.Volume = _vol ?? audioSource.Volume;
        _vol = null;
    }

    public virtual void Stop()
    {
        Leave();
        audioSource?.Stop();
    }

    public virtual void Destruct()
    {
        Leave();
        audioSource?.SceneObject.Destroy();
    }

    /// <summary>Returns the real seconds until the next tick is wanted; 0 for none.</summary>
    protected virtual float Tick(SoundSource source) => 0f;

    protected virtual SoundSource getAudiosource() => audioSource ?? MakeSource($"Audio-{EFile.Path}");

    protected SoundSource MakeSource(string name)
    {
        var source = new SoundSource(EFile.clip, group);
        return World.Create(name, parent.Exists() ? parent : null).Add(source);
    }

    /// <summary>Makes sure that the source exists, plays and will be ticked, even if it was about to leave.</summary>
    protected SoundSource Start()
    {
        var source = audioSource = getAudiosource();
        ApplyOptions();
        source.Play();
        RemovePlayers.Remove(this);
        AddOnce(NewPlayers, this);
        return source;
    }

    /// <summary>Leaves the active set at the end of the next tick.</summary>
    protected void Leave() => AddOnce(RemovePlayers, this);

    private static void AddOnce(List<APlayer> players, APlayer player)
    {
        if (!players.Contains(player))
        {
            players.Add(player);
        }
    }

    private float TickOrLeave()
    {
        try
        {
            if (audioSource is { } source && Tick(source) is var interval and > ShortestInterval)
            {
                return interval;
            }

            Leave();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return IdleSeconds;
    }
}
