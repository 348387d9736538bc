/*
 * Pairs a position with a rotation and converts points both ways between that frame and the world;
 * with no scale, distances stay the same in both.
 */
namespace Fairlead.Host;

/// <summary>A position and a rotation without scale.</summary>
internal readonly record struct RigidPose(Vector3 Position, Quaternion Rotation)
{
    public static RigidPose Identity => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// One bad component spoils the sum. Squares that overflow count as not finite too, so a
    /// position around 1e20 is refused.
    /// </summary>
    public bool IsFinite => float.IsFinite(Position.LengthSquared() + Rotation.LengthSquared());

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    public static RigidPose Of(SceneObject sceneObject) => new(sceneObject.Position, sceneObject.Rotation);

    public static RigidPose Lerp(in RigidPose from, in RigidPose to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    public Vector3 ToWorld(Vector3 local) => Position + Rotation * local;

    public Vector3 ToLocal(Vector3 world) => Rotation.Inverted * (world - Position);
}
