namespace Fairlead.Game;

/// <summary>Told by the player's boat when one of its colliders enters or leaves a trigger on or below this object.</summary>
public interface ICollisionTrigger
{
    void OnColliderEnter(Collider myCollider, SceneObject other);

    void OnColliderExit(Collider myCollider, SceneObject other);
}
