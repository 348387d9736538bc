namespace Fairlead.Game;

/// <summary>Slides the boot screen's little boat along while a stage loads.</summary>
public sealed class miniboot : Component
{
    /// <summary>Canvas units a physics step.</summary>
    public float speed = 0.3f;

    protected override void OnPhysicsStep() => SceneObject.LocalPosition += Vector3.Right * speed;
}
