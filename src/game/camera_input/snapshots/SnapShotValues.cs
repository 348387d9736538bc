namespace Fairlead.Game;

/// <summary>How its object is framed when it is drawn from above.</summary>
public sealed class SnapShotValues : Component
{
    /// <summary>Where the object stands under the rig.</summary>
    public Vector3 Offset;

    /// <summary>Half the picture's height, in world units.</summary>
    public float ProjectionSize = 13f;

    public Vector3 GetParentScaledSize()
    {
        var size = Vector3.One;
        for (var level = SceneObject; level is not null; level = level.Parent)
        {
            size *= level.LocalScale;
        }

        return size;
    }
}
