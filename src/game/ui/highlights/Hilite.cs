namespace Fairlead.Game;

/// <summary>The one pulsing marker in the world, which singles out an object such as the bollard that a line will go to.</summary>
public sealed class Hilite : Component
{
    private const float FadeStepSeconds = 0.03f;
    private const float FadeInFrom = 0.3f;
    private const float FadeInFactor = 1.3f;
    private const float FadeOutTo = 0.2f;
    private const float FadeOutFactor = 0.9f;

    /// <summary>Radians per second of game time.</summary>
    public float PulseSpeed = 3f;

    /// <summary>As a share of the size.</summary>
    public float Amplitude = 0.1f;

    public float Size = 1f;

    private static Hilite? _instance;

    // It follows its object rather than hang below it, so that it is not destroyed with it.
    private SceneObject? _target;
    private float _scale;

    /// <summary>Shows the marker on an object. The size is in world units.</summary>
    public static void ShowAt(SceneObject target, float size)
    {
        if (!_instance.Exists())
        {
            return;
        }

        (_instance._target, _instance.Size) = (target, size);
        _instance.SceneObject.Active = true;
        _instance.Fade(_instance.FadeIn());
    }

    public static void Hide()
    {
        if (_instance is { IsLive: true })
        {
            _instance.Fade(_instance.FadeOut());
        }
    }

    protected override void OnStart()
    {
        _instance = this;
        SceneObject.Active = false;
    }

    protected override void OnLateFrame()
    {
        if (!_target.Exists())
        {
            SceneObject.Active = false;
            return;
        }

        SceneObject.Position = _target.Position;
        SceneObject.LocalScale = new Vector3(_scale * Size * (1f + Amplitude * MathF.Sin(Clock.Time * PulseSpeed)));
    }

    private void Fade(IEnumerator<Wait> steps)
    {
        StopAllRoutines();
        StartRoutine(steps);
    }

    private IEnumerator<Wait> FadeIn()
    {
        for (_scale = FadeInFrom; _scale < 1f; _scale = MathF.Min(_scale * FadeInFactor, 1f))
        {
            yield return Wait.Seconds(FadeStepSeconds);
        }
    }

    private IEnumerator<Wait> FadeOut()
    {
        for (; _scale > FadeOutTo; _scale *= FadeOutFactor)
        {
            yield return Wait.Seconds(FadeStepSeconds);
        }

        _target = null;
    }
}
