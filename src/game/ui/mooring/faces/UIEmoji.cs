namespace Fairlead.Game;

/// <summary>A small face with a few words beside it. It appears at each change of mood, makes its point and goes away.</summary>
public sealed class UIEmoji : Component
{
    private const float FrameSeconds = 0.1f;
    private const float HoldSeconds = 1f;
    private const float MoodEasing = 0.1f;
    private const float MoodTolerance = 0.02f;
    private const float ThumbsUpMood = 0.95f;
    private const float WarningThreshold = 0.1f;

    private const float ZoomInStep = 0.2f;
    private const float ZoomOutStep = 0.4f;
    private const float ThumbSwingStep = 0.2f;
    private const float ThumbSinkStep = 0.01f;
    private const float ThumbSink = 0.1f;
    private const float ThumbDropStep = 0.3f;

    /// <summary>Where the thumb turns round as it waves.</summary>
    private static readonly float[] ThumbSwings = [1f, 0.7f, 0.9f, 0.7f];

    public Picture emojiImg = null!;
    public Label text = null!;

    /// <summary>Holds the text, and shows only while there is one.</summary>
    public SceneObject TextBacking = null!;

    public int TextureSize = 96;
    public Color TextColor = Color.White;
    public Color TextWarningColor = new(1f, 0f, 0f);

    /// <summary>From 0, unhappy, to 1.</summary>
    public float mood = 0.5f;

    private RenderTexture _tex = null!;
    private Routine? _animate;
    private float _mood;
    private float _thumb;
    private float _zoom;

    /// <summary>A face that is not on the screen drops the mood.</summary>
    public void SetMood(float v)
    {
        if (IsLive)
        {
            mood = v;
            StopRoutine(_animate);
            _animate = StartRoutine(animate());
        }
    }

    /// <summary>The text goes after so many seconds, or with 0 stays.</summary>
    public void SetText(string msg, float autoHide)
    {
        (text.Text, TextBacking.Active) = (msg, msg.Length > 0);
        if (autoHide > 0f)
        {
            CallLater(HideText, autoHide);
        }
    }

    public void HideText() => SetText("", 0f);

    public void SetWarningLevel(float v) => text.Color = v > WarningThreshold ? TextWarningColor : TextColor;

    public void SetEnabled(bool b) => emojiImg.Enabled = b;

    protected override void OnCreate()
    {
        emojiImg.Texture = _tex = new RenderTexture(TextureSize, TextureSize);
        _mood = mood;
    }

    // An animation ends when its object is hidden, and would otherwise come back frozen.
    protected override void OnEnable() => SetEnabled(false);

    private IEnumerator<Wait> animate()
    {
        SetEnabled(true);
        (_zoom, _thumb) = (0f, 0f);
        while (MathF.Abs(mood - _mood) > MoodTolerance)
        {
            _mood += (mood - _mood) * MoodEasing;
            yield return Draw();
        }

        _mood = mood;
        yield return Wait.For(mood > ThumbsUpMood ? WaveThumb() : ZoomInAndOut());
        SetEnabled(false);
    }

    private IEnumerator<Wait> WaveThumb()
    {
        foreach (var turn in ThumbSwings)
        {
            while (_thumb != turn)
            {
                _thumb = Maths.MoveTowards(_thumb, turn, ThumbSwingStep);
                _zoom = MathF.Min(_zoom + ZoomInStep, 1f);
                yield return Draw();
            }
        }

        for (var rest = _thumb - ThumbSink; _thumb > rest;)
        {
            _thumb -= ThumbSinkStep;
            yield return Draw();
        }

        while (_thumb >= 0f)
        {
            _thumb -= ThumbDropStep;
            _zoom -= ZoomOutStep;
            yield return Draw();
        }
    }

    private IEnumerator<Wait> ZoomInAndOut()
    {
        while (_zoom < 1f)
        {
            _zoom += ZoomInStep;
            yield return Draw();
        }

        yield return Wait.Seconds(HoldSeconds);
        while (_zoom > -1f)
        {
            _zoom -= ZoomOutStep;
            yield return Draw();
        }
    }

    /// <summary>Draws a frame, and returns the wait for the next.</summary>
    private Wait Draw()
    {
        EmojiController.MakeSnapshotForMood(_tex, _mood, _thumb, _zoom);
        return Wait.Seconds(FrameSeconds);
    }
}
