namespace Fairlead.Host;

/// <summary>The world's axes (x starboard, y up, z forward) and what the framework's vectors lack.</summary>
public static class VectorExtensions
{
    private const float ShortestLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestLength ? vector / length : Vector3.Zero;

        /// <summary>The horizontal share.</summary>
        public Vector3 Flat => vector with { Y = 0f };

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector3 LimitedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        public Vector3 ProjectedOn(Vector3 direction) => direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(vector, MathF.Abs(vector.X) < MathF.Abs(vector.Y) ? Vector3.UnitX : Vector3.UnitY).Normalized;

        public Vector3 MovedTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalized * maxStep;

        /// <summary>Degrees from 0 to 180; 0 when either vector is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero ? 0f : Maths.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to));

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > ShortestLength ? vector / length : Vector2.Zero;

        /// <summary>Degrees, anticlockwise positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) => Maths.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
    }
}
