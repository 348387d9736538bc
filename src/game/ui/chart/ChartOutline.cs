using SkiaSharp;

namespace Fairlead.Game;

/// <summary>The convex outline of a collider seen from above. It is traced anew only when it has moved enough to show.</summary>
internal sealed class ChartOutline(Collider collider)
{
    private const int Directions = 16;
    private const float FarAwayUnits = 1000f;
    private const float UnseenShiftUnits = 0.3f;

    /// <summary>In the object's own frame.</summary>
    private readonly Vector3[] _corners = Measure(collider);
    private (Vector2 First, Vector2 Opposite) _tracedAt;
    private SKPath? _path;

    /// <summary>In the world's x and z.</summary>
    public SKPath Trace()
    {
        var (first, opposite) = (PlaceOf(0), PlaceOf(_corners.Length / 2));
        if (_path is not null && (first - _tracedAt.First).Length() + (opposite - _tracedAt.Opposite).Length() < UnseenShiftUnits)
        {
            return _path;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(first.X, first.Y);
        for (var i = 1; i < _corners.Length; i++)
        {
            var place = PlaceOf(i);
            builder.LineTo(place.X, place.Y);
        }

        builder.Close();
        _path?.Dispose();
        _tracedAt = (first, opposite);
        return _path = builder.Detach();
    }

    private static Vector3[] Measure(Collider collider)
    {
        var (owner, outline) = (collider.SceneObject, new Vector3[Directions]);
        for (var i = 0; i < outline.Length; i++)
        {
            // Half a step off the object's axes, every direction finds a corner of a box and not the middle of a side.
            var outwards = Quaternion.FromYaw(owner.Euler.Y + (i + 0.5f) * 360f / Directions) * Vector3.Forward;
            outline[i] = owner.PointToLocal(collider.ClosestPoint(collider.Bounds.Center + outwards * FarAwayUnits));
        }

        return outline;
    }

    private Vector2 PlaceOf(int corner) => collider.SceneObject.PointToWorld(_corners[corner]).XZ;
}
