namespace Fairlead.Host;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; yaw +90 turns +z to +x and positive pitch looks down.</summary>
public static class QuaternionExtensions
{
    private const float VerticalSine = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each in [0, 360). Looking straight up or down, the roll is folded into the yaw.</summary>
        public Vector3 Euler
        {
            get
            {
                var right = rotation * Vector3.Right;
                var up = rotation * Vector3.Up;
                var forward = rotation * Vector3.Forward;
                var angles = MathF.Abs(forward.Y) > VerticalSine
                    ? new Vector3(-90f * Maths.Sign(forward.Y), Maths.Atan2(-right.Z, right.X), 0f)
                    : new Vector3(
                        Maths.Atan2(-forward.Y, forward.XZ.Length()), Maths.Atan2(forward.X, forward.Z), Maths.Atan2(right.Y, up.Y));
                return new Vector3(Maths.Wrap(angles.X, 360f), Maths.Wrap(angles.Y, 360f), Maths.Wrap(angles.Z, 360f));
            }
        }

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegreesToRadians, pitch * Maths.DegreesToRadians, roll * Maths.DegreesToRadians);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion FromYaw(float degrees) => Quaternion.FromEuler(0f, degrees, 0f);

        public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>Turns +z along a direction, keeping +y as near to <paramref name="up"/> (or the world's up) as it can.</summary>
        public static Quaternion LookAlong(Vector3 direction, Vector3? up = null)
        {
            var z = direction.Normalized;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
            {
                return Quaternion.Between(Vector3.Forward, z);
            }

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
            {
                // Opposite directions: any axis across them does, and the vertical keeps a boat upright.
                axis = Vector3.Up.ProjectedOnPlane(from).Normalized;
                axis = axis == Vector3.Zero ? Vector3.Right : axis;
            }

            return Quaternion.About(axis, Vector3.Angle(from, to));
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to;
            return 2f * Maths.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W));
        }

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees) =>
            Quaternion.Angle(rotation, target) is var angle and > 0f ? Maths.Slerp(rotation, target, maxDegrees / angle) : target;
    }
}
