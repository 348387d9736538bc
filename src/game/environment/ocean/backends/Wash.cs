/*
 * Spawns a wash effect from a template, which must not be null, hangs it on a boat and tells it
 * so.
 */
namespace Fairlead.Game;

/// <summary>Fits wash effects to a boat.</summary>
internal static class Wash
{
    public static IPropulsionSwirl Attach(Template? template, SceneObject parent, Vector3 localPosition, bool turnsWithParent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var wash = template.Spawn();
        wash.SetParent(parent);
        wash.LocalPosition = localPosition;
        if (turnsWithParent)
        {
            // Reuses the world rotation as the local one, so the wash's heading adds to the
            // boat's.
            wash.LocalRotation = wash.Rotation;
        }

        var swirl = wash.Require<IPropulsionSwirl>();
        swirl.HasBeenAttached(parent);
        return swirl;
    }
}
