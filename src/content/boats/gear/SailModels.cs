/*
 * Makes the main sail and the genoa as objects with a mesh, a painted texture and a SailSurface.
 * Each sail supplies two functions of the same coordinates, u from luff to leech and v from foot
 * to head: one gives a place in space, from which Cut builds a grid mesh, and one gives a colour,
 * from which Sail generates the texture. The cloth functions layer stripes over Panels, using
 * OnLines and Within as masks from 0 to 1.
 */
namespace Fairlead.Content;

/// <summary>The cut and the cloth of the sails, in world units: flat, with the tack at the origin and the luff up the y axis.</summary>
internal static class SailModels
{
    /// <summary>
    /// Cells, not vertices: the grid has 13 by 21 vertices.
    /// </summary>
    private const int Columns = 12;
    private const int Rows = 20;
    /// <summary>
    /// The texture's height in pixels; it is half as wide. Within also takes the softness of its
    /// edges from this.
    /// </summary>
    private const int TextureSize = 512;

    private static readonly Color Dacron = Color.Hex(0xFBF9F2);
    private static readonly Color Seam = Color.Hex(0xDAD6C9);
    private static readonly Color Patch = Color.Hex(0xE9E5D8);
    private static readonly Color Batten = Color.Hex(0xC4C6C8);
    private static readonly Color Navy = Color.Hex(0x1F3A6B);
    private static readonly Color Signal = Color.Hex(0xE2542B);

    /// <summary>
    /// The width is the full foot at the bottom and 3.5 percent of it at the head. The sine term is
    /// zero at both ends and swells the leech between them, most at about 0.61 of the luff: halfway
    /// up, the sail is 0.62 of the foot wide instead of 0.52.
    /// </summary>
    public static SceneObject Main(float luff, float foot)
    {
        const float Headboard = 0.035f;
        const float Roach = 0.11f;
        var mesh = Cut(uv => new Vector3(
            0f, luff * uv.Y, -uv.X * foot * (Maths.Lerp(1f, Headboard, uv.Y) + Roach * MathF.Sin(MathF.PI * MathF.Pow(uv.Y, 1.4f)))));
        return Sail("MainSail", mesh, MainCloth).With(new SailSurface { Camber = 0.17f, Twist = 0.34f, FootCamber = 0.45f });
    }

    public static SceneObject Genoa(float luff, Vector3 clew)
    {
        var head = Vector3.Up * luff;
        // The inner blend runs up the leech and the outer one across from the luff. The head is
        // 0.1 wide, as a pointed one would squash the top row's upper triangles to nothing.
        var mesh = Cut(uv => Vector3.Lerp(head * uv.Y, Vector3.Lerp(clew, head + 0.1f * Vector3.Back, uv.Y), uv.X));
        return Sail("Genoa", mesh, GenoaCloth).With(new SailSurface { Camber = 0.22f, Twist = 0.3f, FootCamber = 0.8f });
    }

    private static SceneObject Sail(string name, Mesh mesh, Func<Vector2, Color> cloth)
    {
        var texture = Texture.Generate(TextureSize / 2, TextureSize, cloth);
        // Otherwise filtering could blend the colours of opposite edges.
        texture.Repeats = false;
        var material = new Material { Name = name, Texture = texture, TwoSided = true, Translucency = 0.7f, Smoothness = 0.12f };
        return new SceneObject(name).With(new MeshView(mesh, material));
    }

    private static Mesh Cut(Func<Vector2, Vector3> pointAt)
    {
        const int Stride = Columns + 1;
        Vector2[] uvs =
            [.. Outlines.Sample(0f, 1f, Rows, v => Outlines.Sample(0f, 1f, Columns, u => new Vector2(u, v))).SelectMany(row => row)];
        // Leaves out the last vertex of each row, which would otherwise be joined to the start of
        // the next: 240 cells remain.
        var cells = Enumerable.Range(0, Stride * Rows).Where(i => i % Stride < Columns);
        var mesh = new Mesh
        {
            Positions = [.. uvs.Select(pointAt)],
            Uvs = uvs,
            Indices = [.. cells.SelectMany(i => (int[])[i, i + Stride, i + 1, i + 1, i + Stride, i + Stride + 1])],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Color MainCloth(Vector2 uv)
    {
        var band = uv.Y - 0.03f * uv.X;
        // Battens lie 1/5.6 apart, so five fall between these limits, from 0.179 to 0.893. They
        // reach further forward the higher they are.
        var hasBattens = uv.Y is > 0.1f and < 0.9f && uv.X > 0.72f - 0.6f * uv.Y;
        var cloth = Color.Lerp(Panels(uv, slope: 0.035f), Batten, hasBattens ? OnLines(uv.Y, 5.6f, 0.003f) : 0f);
        cloth = Color.Lerp(cloth, Navy, Within(band - 0.765f, 0.02f));
        return Color.Lerp(cloth, Signal, Within(band - 0.728f, 0.0065f));
    }

    // The strip down the leech and along the foot is what keeps the sun off the sail when it is rolled up.
    private static Color GenoaCloth(Vector2 uv) =>
        Color.Lerp(Panels(uv, slope: -0.02f), Navy, MathF.Max(Within((1f - uv.X) * (1f - uv.Y), 0.045f), Within(uv.Y, 0.013f)));

    private static Color Panels(Vector2 uv, float slope)
    {
        var fromEdge = MathF.Min(uv.X, 1f - uv.X);
        // Rounds off a patch at the tack and the clew, 0.16 across but only about 0.053 high, and
        // covers the top 5 percent at the head.
        var isPatched = new Vector2(fromEdge, 3f * uv.Y).Length() < 0.16f || uv.Y > 0.95f;
        // Seams are 1/15 apart and climb towards the leech with a positive slope. So thin a line
        // peaks at about 0.86, not 1.
        var seam = MathF.Max(OnLines(uv.Y - slope * uv.X, 15f, 0.001f), Within(fromEdge, 0.012f));
        return Color.Lerp(isPatched ? Patch : Dacron, Seam, seam);
    }

    /// <summary>
    /// Measures from the nearest multiple of 1/lines. With 5.6 lines, 0.37 is nearest to 2/5.6 =
    /// 0.357, and 0.013 away is outside a batten.
    /// </summary>
    private static float OnLines(float v, float lines, float halfWidth) => Within(v - MathF.Round(v * lines) / lines, halfWidth);

    /// <summary>1 inside a stripe and 0 outside, with an edge as soft as the texture is coarse.</summary>
    private static float Within(float offset, float halfWidth) =>
        Maths.Clamp01(0.5f + (halfWidth - MathF.Abs(offset)) * TextureSize * 0.7f);
}
