namespace Fairlead.Host;

/// <summary>The shapes. Solids turn their faces outwards by themselves, whichever way their points run.</summary>
public sealed partial class MeshBuilder
{
    private const float Flat = 0f;
    private const float Smooth = 50f;
    private const float Round = 125f;

    /// <summary>A flat face, convex or not. It faces Cross(b - a, c - a) unless <paramref name="facing"/> picks the side.</summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector3> corners, Vector3? facing = null)
    {
        var shape = new FaceGroup();
        shape.AddPolygon(corners, Finish);
        shape.Orient(facing ?? Triangulation.AreaNormal(corners));
        return Add(shape, Flat);
    }

    /// <summary>A flat face seen from both sides.</summary>
    public MeshBuilder Sheet(params Vector3[] corners) => Polygon(corners).Polygon(corners, -Triangulation.AreaNormal(corners));

    /// <summary>Stretches a skin over sections with equal numbers of points.</summary>
    /// <param name="sections">The rows of points.</param>
    /// <param name="closed">Joins each section's last point to its first.</param>
    /// <param name="capped">Fills the first and the last section.</param>
    /// <param name="crease">Edges sharper than this many degrees stay sharp; 0 shades every face flat.</param>
    /// <param name="facing">The side an open skin is seen from; without it, the outside of its curve.</param>
    /// <param name="paint">The finish of the quad after a (section, point); null leaves a hole.</param>
    public MeshBuilder Loft(
        IReadOnlyList<IReadOnlyList<Vector3>> sections,
        bool closed = true,
        bool capped = false,
        float crease = Smooth,
        Vector3? facing = null,
        Func<int, int, Finish?>? paint = null)
    {
        var shape = new FaceGroup();
        var count = sections[0].Count;
        for (var row = 0; row < sections.Count - 1; row++)
        {
            for (var i = 0; i < (closed ? count : count - 1); i++)
            {
                if ((paint is null ? Finish : paint(row, i)) is { } finish)
                {
                    var next = (i + 1) % count;
                    shape.AddQuad(sections[row][i], sections[row][next], sections[row + 1][next], sections[row + 1][i], finish);
                }
            }
        }

        if (capped)
        {
            shape.AddPolygon([.. sections[0].Reverse()], Finish);
            shape.AddPolygon(sections[^1], Finish);
        }

        shape.Orient(facing);
        return Add(shape, crease);
    }

    /// <summary>A prism over an outline of (x, z) points.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float bottom, float top, float crease = 35f) =>
        Loft([outline.AtHeight(bottom), outline.AtHeight(top)], capped: true, crease: crease);

    /// <summary>A prism that sweeps any flat outline along a vector.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector3> outline, Vector3 sweep, float crease = 35f) =>
        Loft([outline, [.. outline.Select(point => point + sweep)]], capped: true, crease: crease);

    public MeshBuilder Box(Vector3 centre, Vector3 size)
    {
        var (min, max) = (centre - size / 2f, centre + size / 2f);
        return Extrude([min.XZ, new(max.X, min.Z), max.XZ, new(min.X, max.Z)], min.Y, max.Y, Flat);
    }

    /// <summary>A box with softened edges: 60 triangles with one step.</summary>
    public MeshBuilder BevelBox(Vector3 centre, Vector3 size, float bevel, int steps = 1)
    {
        bevel = MathF.Min(bevel, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        float[] angles = [.. Outlines.Sample(-90f, 0f, steps, a => a), .. Outlines.Sample(0f, 90f, steps, a => a)];
        using var moved = At(centre);
        return Loft([.. angles.Select(Ring)], capped: true, crease: steps > 1 ? Smooth : Flat);

        Vector3[] Ring(float angle, int index)
        {
            var radius = bevel * MathF.Max(0f, Maths.Cos(angle));
            var inset = 2f * (bevel - radius);
            var y = (index > steps ? 1f : -1f) * (size.Y / 2f - bevel) + bevel * Maths.Sin(angle);
            return Outlines.RoundedRectangle(size.X - inset, size.Z - inset, radius, steps).AtHeight(y);
        }
    }

    /// <summary>Turns a profile of (radius, y) points about the y axis. Begin and end at radius 0 to close it.</summary>
    public MeshBuilder Lathe(
        IReadOnlyList<(float Radius, float Y)> profile, int sides = 12, float crease = Smooth, Func<int, Finish>? paint = null) =>
        Loft(
            [.. profile.Select(point => Outlines.Circle(point.Radius, sides).AtHeight(point.Y))],
            crease: crease,
            paint: (row, _) => paint?.Invoke(row) ?? Finish);

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 12) => Sphere(centre, new Vector3(radius), sides);

    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 12)
    {
        using var moved = At(centre, scale: radii);
        return Lathe(
            Outlines.Sample(-90f, 90f, Math.Max(2, sides / 2), angle => (MathF.Max(0f, Maths.Cos(angle)), Maths.Sin(angle))), sides, Round);
    }

    /// <summary>A capped cylinder, or a cone when <paramref name="endRadius"/> differs.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 10, float? endRadius = null)
    {
        using var moved = At(from, Quaternion.LookAlong(to - from));
        Vector3[][] ends =
            [Outlines.Circle(radius, sides).AtDepth(0f), Outlines.Circle(endRadius ?? radius, sides).AtDepth(Vector3.Distance(from, to))];
        return Loft(ends, crease: Round).Polygon(ends[0], Vector3.Back).Polygon(ends[1], Vector3.Forward);
    }

    /// <summary>A straight tube with open ends.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, int sides = 6) => Tube([from, to], radius, sides);

    /// <summary>A tube with open ends along a path, or a ring when <paramref name="loop"/> is set.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, bool loop = false)
    {
        var circle = Outlines.Circle(radius, sides).AtDepth(0f);
        var rings = new List<Vector3[]>();
        var frame = Quaternion.LookAlong(path[1] - path[0]);
        for (var i = 0; i < path.Count; i++)
        {
            var before = i > 0 ? path[i - 1] : path[loop ? path.Count - 1 : 0];
            var after = i < path.Count - 1 ? path[i + 1] : path[loop ? 0 : i];
            frame = Quaternion.Between(frame * Vector3.Forward, (path[i] - before).Normalized + (after - path[i]).Normalized) * frame;
            rings.Add([.. circle.Select(point => path[i] + frame * point)]);
        }

        return Loft(loop ? [.. rings, rings[0]] : rings, crease: Round);
    }
}
