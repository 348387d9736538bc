namespace Fairlead.Game;

/// <summary>A body that fenders hang on.</summary>
public interface IMountReceiver
{
    /// <summary>The world point on the body's colliders that is nearest to a point in its own frame.</summary>
    Vector3 GetClosestPointOnColliders(Vector3 pos);

    Body? GetRigidbody();

    SceneObject GetTransform();
}
