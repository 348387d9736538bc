/*
 * Checks that MeshBuilder's solids are closed and face outwards, that concave outlines are
 * triangulated correctly, and that material slots keep their order. The solids test takes only a
 * name from SolidNames, looks up the drawing and its expected volume in Solids, and measures the
 * finished mesh.
 */
namespace Fairlead.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A 3 by 2 rectangle less a notch of 1 by 1, so its area is 5 and a prism of height 2 holds
    /// 10.
    /// </summary>
    private static readonly Vector2[] LetterU = [new(0, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Volumes follow from the plain formulas; the ring, for instance, is 2π² * 2 * 0.5² = 9.87.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new(5f, 1f, -2f), new(1f, 2f, 3f)), 6f),
        ["bevelled box"] = (mesh => mesh.BevelBox(Vector3.One, new(1f, 2f, 3f), 0.02f, 2), 6f),
        ["squashed sphere"] = (mesh => mesh.Sphere(Vector3.One, new Vector3(1f, 0.5f, 2f), 48), 4.19f),
        ["upright cone"] = (mesh => mesh.Cylinder(Vector3.Zero, 3f * Vector3.Up, 1f, 48, 0f), MathF.PI),
        ["ring"] = (mesh => mesh.Tube(Outlines.Circle(2f, 48).AtHeight(0f), 0.5f, 48, loop: true), 9.87f),
        ["concave prism"] = (mesh => mesh.Extrude(LetterU, 0f, 2f), 10f),
        ["concave prism wound the other way"] = (mesh => mesh.Extrude([.. LetterU.AsEnumerable().Reverse()], 0f, 2f), 10f),
        ["mirrored copy"] = (mesh => mesh.Mirrored(side => side.Append(new MeshBuilder().Box(2f * Vector3.Right, Vector3.One))), 2f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new MeshBuilder();
        Solids[name].Draw(builder);
        var mesh = builder.ToMesh();

        var volume = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            var front = Vector3.Cross(b - a, c - a);
            // Adds the signed volume of the tetrahedron between the origin and the triangle. An
            // inward-facing part counts as negative: a mirrored box with unturned winding would
            // give 1 - 1 = 0 instead of 2.
            volume += Vector3.Dot(a, front) / 6f;
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], front) > 0f));
        }

        // Curves made of 48 flat sides fall slightly short of the true volume, which the 2 percent
        // allows for.
        Assert.Equal(Solids[name].Volume, volume, 0.02f * Solids[name].Volume);
    }

    [Fact]
    public void AConcavePolygonIsNotFilledAcrossItsNotch()
    {
        var corners = LetterU.AtHeight(0f);
        // Lengths are never negative, so a triangle laid across the notch would push the sum above
        // 5.
        var area =
            Triangulation.Of(corners).Sum(t => Vector3.Cross(corners[t.B] - corners[t.A], corners[t.C] - corners[t.A]).Length() / 2f);
        Assert.Equal(5f, area, 1e-4f);
    }

    [Fact]
    public void ReservedSlotsKeepTheirPlaceAndColoursShareOne()
    {
        var (unused, paint) = (new Material(), new Material());
        var builder = new MeshBuilder(unused);
        builder.Use(paint, Color.Red).Box(Vector3.Zero, Vector3.One).Use(paint, Color.Blue).Box(Vector3.One, Vector3.One);

        Assert.Equal([unused, paint], builder.Materials);
        // The reserved slot stays first though empty. Both boxes share the other despite their
        // colours: 2 * 12 triangles * 3 indices = 72.
        Assert.Equal([0, 72], builder.ToMesh().Slots.Select(slot => slot.Length));
    }
}
