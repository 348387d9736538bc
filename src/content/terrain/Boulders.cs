/*
 * Makes eight blocks once, five dry and three wet, and appends a turned and scaled copy of one of
 * them for each boulder asked for.
 */
namespace Fairlead.Content;

/// <summary>Rough limestone blocks, for shores and breakwaters.</summary>
public static class Boulders
{
    private const int Corners = 5;

    private static readonly MeshBuilder[] Dry = [.. new uint[] { 0xBDB29E, 0xA89F90, 0xCBC1AC, 0xB3A58C, 0x9A9488 }.Select(Shape)];
    private static readonly MeshBuilder[] Wet = [.. new uint[] { 0x77715F, 0x878070, 0x6A6858 }.Select(Shape)];

    /// <summary>Half buried at the place; those at the waterline are darker.</summary>
    public static void Add(MeshBuilder mesh, Vector3 place, float radius, Random random)
    {
        var tilt = Quaternion.FromEuler(random.Between(-18f, 18f), random.Between(0f, 360f), random.Between(-18f, 18f));
        // The placement holds until it is disposed at the end of the method, so the append must
        // stay inside it.
        using var placed = mesh.At(place, tilt, radius * new Vector3(random.Between(0.9f, 1.3f), random.Between(0.7f, 1f), 1f));
        // A boulder at height 1 with radius 1 gives 2 and is wet; with radius 1.5 it gives 2.5 and
        // is dry.
        mesh.Append(random.Pick(place.Y + radius < 2.2f ? Wet : Dry));
    }

    private static MeshBuilder Shape(uint rgb)
    {
        // Seeded by the colour, so a block has the same shape in every run; changing its colour
        // reshapes it.
        var random = new Random((int)rgb);
        Vector3[] foot = [.. Outlines.Circle(1f, Corners).Select(point => point * random.Between(0.9f, 1.25f)).AtHeight(-0.6f)];
        Vector3[] top = [.. Outlines.Circle(0.68f, Corners).Select(point => point * random.Between(0.7f, 1.2f)).AtHeight(0.7f)];
        return new MeshBuilder().Use(Palette.Rough(rgb)).Loft([foot, top], crease: 0f).Polygon(top, Vector3.Up);
    }
}
