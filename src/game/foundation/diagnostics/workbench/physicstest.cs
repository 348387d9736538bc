namespace Fairlead.Game;

/// <summary>The simplest buoyancy: below a fixed height, the body is pushed up by the square of its depth.</summary>
public sealed class physicstest : Component
{
    public float FloatHeight = 2f;
    public float Force = 2f;

    protected override void OnPhysicsStep()
    {
        if (SceneObject.Position.Y < FloatHeight)
        {
            var lift = (SceneObject.Position.Y - FloatHeight) * Force;
            SceneObject.Require<Body>().AddAcceleration(Vector3.Up * (lift * lift));
        }
    }
}
