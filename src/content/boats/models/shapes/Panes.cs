namespace Fairlead.Content;

/// <summary>Dark windows laid onto a curved surface.</summary>
internal static class Panes
{
    private const float Proud = 0.014f;
    private const float LargestCorner = 0.1f;
    private const float Probe = 0.004f;

    /// <summary>A window with rounded ends over a span of a starboard surface's two parameters, and its twin to port.</summary>
    /// <param name="yard">The boat.</param>
    /// <param name="surface">A point by its place along and up the surface.</param>
    /// <param name="along">Where the window begins and ends.</param>
    /// <param name="up">Its lower and upper edge.</param>
    /// <param name="outwards">Roughly the way it faces.</param>
    /// <param name="foreHeight">The share of its height that is left at its far end.</param>
    public static void Pane(
        this Boatyard yard,
        Func<float, float, Vector3> surface,
        (float From, float To) along,
        (float From, float To) up,
        Vector3 outwards,
        float foreHeight = 1f)
    {
        var length = Vector3.Distance(surface(along.From, up.From), surface(along.To, up.From));
        var height = Vector3.Distance(surface(along.From, up.From), surface(along.From, up.To));
        var radius = MathF.Min(LargestCorner, MathF.Min(0.4f * height, 0.3f * length));
        var (corner, trim) = (radius / length, radius / height);
        var middle = Outlines.Sample(corner, 1f - corner, 1 + (int)(length * yard.ByDetail(0f, 1f, 2.5f)), t => (T: t, Trim: 0f));
        var columns = yard.ByDetail<(float T, float Trim)[]>(
            middle,
            [(0f, 0.7f * trim), .. middle, (1f, 0.7f * trim)],
            [(0f, trim), (0.3f * corner, 0.3f * trim), .. middle, (1f - 0.3f * corner, 0.3f * trim), (1f, trim)]);
        var sections = columns.Select(column => new[] { Point(column.T, column.Trim), Point(column.T, 1f - column.Trim) }).ToArray();
        yard.Mesh.Use(Palette.DarkGlass).Mirrored(mesh => mesh.Loft(sections, closed: false, facing: outwards));
        if (yard.Detail == Detail.Aboard)
        {
            Vector3[] rim = [.. sections.Select(section => section[0]), .. sections.Select(section => section[1]).Reverse()];
            yard.Mesh.Use(Palette.Aluminium).Mirrored(mesh => mesh.Tube(rim, 0.011f, 4, loop: true));
        }

        Vector3 Point(float t, float rise)
        {
            var (u, v) = (Maths.Lerp(along.From, along.To, t), Maths.Lerp(up.From, up.To, rise * Maths.Lerp(1f, foreHeight, t)));
            var point = surface(u, v);
            var normal = Vector3.Normalize(Vector3.Cross(surface(u + Probe, v) - point, surface(u, v + Probe) - point));
            return point + normal * Maths.Sign(Vector3.Dot(normal, outwards)) * Proud * yard.ByDetail(3f, 1.5f, 1f);
        }
    }
}
