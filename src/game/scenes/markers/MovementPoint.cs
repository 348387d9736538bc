namespace Fairlead.Game;

/// <summary>Makes a marker bob about its parent's origin.</summary>
public sealed class MovementPoint : Component
{
    /// <summary>Cycles a second.</summary>
    public float Speed = 0.5f;

    public float Amplitude = 1f;

    private float q;

    protected override void OnFrame()
    {
        SceneObject.LocalPosition = Vector3.Up * MathF.Sin(q) * Amplitude;
        q += Speed * MathF.Tau * Clock.DeltaTime;
    }
}
