namespace Fairlead.Game;

/// <summary>Makes a marker jump quickly up from where it started.</summary>
public sealed class FastFlicker : Component
{
    public float Amplitude = 1f;

    /// <summary>Radians a second.</summary>
    public float Speed = 10f;

    private float q;
    private Vector3 pos0;

    protected override void OnStart() => pos0 = SceneObject.LocalPosition;

    protected override void OnFrame()
    {
        SceneObject.LocalPosition = pos0 + Vector3.Up * Amplitude * (MathF.Sin(q) + 1f);
        q += Speed * Clock.DeltaTime;
    }
}
