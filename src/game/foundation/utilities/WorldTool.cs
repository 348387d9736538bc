using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fairlead.Game;

/// <summary>Object lookup, angles, distances to lines, and the three length scales: world units, metres and the documents' unit.</summary>
public static class WorldTool
{
    /// <summary>From world units to the internal unit that documents give some lengths in.</summary>
    public const float W2R = 0.67f;

    /// <summary>Gives knots from a speed that has been through <see cref="Length_MeterToWorld"/>.</summary>
    public const float WorldSpeedToKnots = 0.491f;

    /// <summary>Only a damaged document names a place that lies farther out.</summary>
    public const float WorldRadiusUnits = 50_000f;

    private const float WorldUnitsPerMetre = 2f;
    private const float ClosestSearchRangeSquared = 99999f;

    public static bool IsInWorld(Vector3 position) => position.Length() < WorldRadiusUnits;

    /// <summary>An active object that has to be there.</summary>
    public static SceneObject FindSceneObject(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"Cannot find SceneObject '{name}'");

    /// <summary>The first object of that name in the world, active or not.</summary>
    public static SceneObject? FindSceneObject2(string name) => World.Find(name, includeInactive: true);

    /// <summary>The object itself or the first below it of that name, active or not.</summary>
    public static SceneObject? FindSceneObjectInChildren(SceneObject root, string name) => root.Name == name ? root : root.FindBelow(name);

    /// <summary>The object whose local position is nearest to a point, within about 316 units.</summary>
    public static SceneObject? FindClosestFromList(IEnumerable<SceneObject> list, Vector3 point)
    {
        SceneObject? closest = null;
        var closestSquared = ClosestSearchRangeSquared;
        foreach (var candidate in list)
        {
            var squared = Vector3.DistanceSquared(candidate.LocalPosition, point);
            if (squared < closestSquared)
            {
                (closest, closestSquared) = (candidate, squared);
            }
        }

        return closest;
    }

    /// <summary>Finds the body at or below an object, else above it, and where the object sits in that body's frame.</summary>
    public static bool GetMountPointOnBodyForChild(SceneObject child, out Vector3 mountPoint, [NotNullWhen(true)] out Body? body)
    {
        body = child.GetBelow<Body>() ?? child.GetAbove<Body>();
        mountPoint = body?.SceneObject.PointToLocal(child.Position) ?? Vector3.Zero;
        return body is not null;
    }

    /// <summary>The box around the positions of an object and its direct children; their extents do not count.</summary>
    public static Bounds GetWorldBoundsForSceneObject(SceneObject root) =>
        root.Children.Aggregate(new Bounds(root.Position, Vector3.Zero), static (bounds, child) => bounds.Including(child.Position));

    /// <summary>Wraps degrees into (-180, 180].</summary>
    public static float AngleCorrection(float angle) => (angle % 360f) switch
    {
        <= -180f and var rest => rest + 360f,
        > 180f and var rest => rest - 360f,
        var rest => rest,
    };

    /// <summary>Wraps degrees into [0, 360).</summary>
    public static float AngleCorrectionAbs(float angle)
    {
        // The second remainder catches a tiny negative angle, which rounds up to a whole turn.
        var rest = angle % 360f;
        return rest < 0f ? (rest + 360f) % 360f : rest;
    }

    /// <summary>Degrees from one direction to another, positive to starboard when seen down the up axis.</summary>
    public static float AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) => Vector3.SignedAngle(fwd, targetDir, up);

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Quaternion.FromEuler(angles) * (point - pivot);

    /// <summary>The nearest point of a segment.</summary>
    public static Vector3 FindNearestPointOnLine(Vector3 origin, Vector3 end, Vector3 point)
    {
        var direction = (end - origin).Normalized;
        return origin + direction * Maths.Clamp(Vector3.Dot(point - origin, direction), 0f, Vector3.Distance(origin, end));
    }

    /// <summary>The horizontal distance to the endless line through two distinct points.</summary>
    public static float DistanceOfPointToLine_y0(Vector3 lineStart, Vector3 lineEnd, Vector3 point) =>
        _distanceOfPointToLine(lineStart.XZ, lineEnd.XZ, point.XZ);

    public static float _distanceOfPointToLine(Vector2 lineStart, Vector2 lineEnd, Vector2 point)
    {
        var along = lineEnd - lineStart;
        return MathF.Abs(Vector2.Cross(along, lineStart - point)) / along.Length();
    }

    /// <summary>The corners run bottom left, top left, top right, bottom right.</summary>
    public static Rect RectFromCorners(ReadOnlySpan<Vector3> corners) => new(corners[0].XY, corners[2].XY - corners[0].XY);

    public static Rect RectFromRectTransform(WidgetRect widget) => widget.ScreenArea;

    public static float Length_WorldToMeter(float length) => length / WorldUnitsPerMetre;

    public static float Length_MeterToWorld(float length) => length * WorldUnitsPerMetre;

    public static float Length_WorldToInternal(float length) => length * W2R;

    public static float Length_InternalToWorld(float length) => length / W2R;

    public static string Length_WorldToMeter_Labeled(float length, string format = "F1") => Labeled(Length_WorldToMeter(length), format);

    public static string Length_WorldToInternal_Labeled(float length, string format = "F1") =>
        Labeled(Length_WorldToInternal(length), format);

    private static string Labeled(float length, string format) => $"{length.ToString(format, CultureInfo.InvariantCulture)}m";
}
