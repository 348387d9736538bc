namespace Fairlead.Game;

/// <summary>A fender that hangs on a short line from a floating body's hull.</summary>
public sealed class Fender : Component
{
    public const string RiggedPreference = "UseRiggedFenders";

    /// <summary>Fenders are only made while this is set.</summary>
    public static bool IsActive = true;

    /// <summary>How high a dragged fender is lifted above the hull.</summary>
    public float DragHeight = 1f;

    private float _lengthOffset;
    private Vector3 _savLoc;

    public delegate void Notification(Message message);

    public static event Notification? onNotification;

    public enum Message
    {
        BeginMoving,
        FinishMoving,
    }

    public enum MoveState
    {
        begin,
        move,
        finish,
    }

    public static void EmitNotification(Message msg) => onNotification?.Invoke(msg);

    /// <summary>Hangs a fender at the point of the hull nearest to a point in the target's frame; null if none can be made.</summary>
    public static SceneObject? CreateAtSurface(string name, Vector3 pos, float radius, float ropeLength, IMountReceiver target)
    {
        if (!IsActive || GetTemplate(name) is not { } template)
        {
            return null;
        }

        var hull = target.GetTransform();
        return template.Spawn(target.GetClosestPointOnColliders(pos), hull.Rotation, hull);
    }

    public static void Remove(SceneObject f) => f.Destroy();

    /// <summary>One step of a drag along the hull.</summary>
    public static void MoveTo(MoveState state, SceneObject fender, Vector3 pos, IMountReceiver target, bool ignoreCollider, float progress)
    {
        var self = fender.GetBelow<Fender>()!;
        if (state == MoveState.move)
        {
            self._savLoc = ignoreCollider ? pos : self._savLoc;
            var place = ignoreCollider ? pos : target.GetTransform().PointToLocal(target.GetClosestPointOnColliders(pos));
            var lift = progress < 0.5f ? 2f * progress : 1f - (progress - 0.5f) * self.DragHeight;
            fender.LocalPosition = place + Vector3.Up * (lift * self.DragHeight);
        }
        else if (state == MoveState.finish)
        {
            fender.LocalPosition = self._savLoc;
        }
    }

    /// <summary>Makes the line this much longer than it was at first.</summary>
    public void SetProperties(float ropeLengthOffset) => _lengthOffset = ropeLengthOffset;

    public void GetProperties(out float ropeLengthOffset) => ropeLengthOffset = _lengthOffset;

    private static Template? GetTemplate(string name) =>
        (Preferences.GetBool(RiggedPreference, true) ? Assets.Load<Template>($"DynamicTemplates/{name}-Rigged") : null)
        ?? Assets.Load<Template>($"DynamicTemplates/{name}");
}
