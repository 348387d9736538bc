namespace Fairlead.Game;

/// <summary>Drives an effect from 0 to 1 in real time, so also in a pause. It sits on the animated object and ends with it.</summary>
public sealed class TimedAnimation : Component
{
    private const float LingerSeconds = 0.2f;

    public delegate void AnimateCallback(float progress);

    public delegate void DoneCallback();

    public static void Start(Component target, float duration, AnimateCallback animate, DoneCallback? done = null) =>
        Start(target.SceneObject, duration, animate, done);

    public static void Start(SceneObject target, float duration, AnimateCallback animate, DoneCallback? done = null)
    {
        animate(0f);
        var animation = target.Add<TimedAnimation>();
        animation.CallLater(animation.DestroyComponent, duration + LingerSeconds);
        animation.StartRoutine(Animate(duration, animate, done));
    }

    private static IEnumerator<Wait> Animate(float duration, AnimateCallback animate, DoneCallback? done)
    {
        var end = Clock.RealTime + duration;
        while (Clock.RealTime < end)
        {
            animate(Maths.Clamp01(1f - (end - Clock.RealTime) / duration));
            yield return Wait.EndOfFrame;
        }

        animate(1f);
        done?.Invoke();
    }
}
