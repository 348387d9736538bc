namespace Fairlead.Game;

/// <summary>Swings a ripple back and forth along its forward axis.</summary>
public sealed class PropulsionSwirl : Component
{
    public SceneObject? Ripple;
    public float Amplitude = 0.5f;

    /// <summary>Radians a second.</summary>
    public float Speed = 5f;

    private float l;

    protected override void OnFrame()
    {
        Ripple?.LocalPosition = Vector3.Forward * (MathF.Sin(l) * Amplitude);
        l += Clock.DeltaTime * Speed;
    }
}
