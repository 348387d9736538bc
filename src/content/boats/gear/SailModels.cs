namespace Fairlead.Content;

/// <summary>The cut and the cloth of the sails, in world units: flat, with the tack at the origin and the luff up the y axis.</summary>
internal static class SailModels
{
    private const int Columns = 12;
    private const int Rows = 20;
    private const int TextureSize = 512;

    private static readonly Color Dacron = Color.Hex(0xFBF9F2);
    private static readonly Color Seam = Color.Hex(0xE4E1D6);
    private static readonly Color Patch = Color.Hex(0xE9E5D8);
    private static readonly Color Navy = Color.Hex(0x1F3A6B);
    private static readonly Color Signal = Color.Hex(0xE2542B);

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
        var mesh = Cut(uv => Vector3.Lerp(head * uv.Y, Vector3.Lerp(clew, head + 0.1f * Vector3.Back, uv.Y), uv.X));
        return Sail("Genoa", mesh, GenoaCloth).With(new SailSurface { Camber = 0.22f, Twist = 0.3f, FootCamber = 0.8f });
    }

    private static SceneObject Sail(string name, Mesh mesh, Func<Vector2, Color> cloth)
    {
        var texture = Texture.Generate(TextureSize / 2, TextureSize, cloth);
        texture.Repeats = false;
        var material = new Material { Name = name, Texture = texture, TwoSided = true, Translucency = 0.4f, Smoothness = 0.12f };
        return new SceneObject(name).With(new MeshView(mesh, material));
    }

    private static Mesh Cut(Func<Vector2, Vector3> pointAt)
    {
        const int Stride = Columns + 1;
        Vector2[] uvs = [.. Enumerable.Range(0, Stride * (Rows + 1)).Select(i => new Vector2((float)(i % Stride) / Columns, (float)(i / Stride) / Rows))];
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
        var isBatten = uv.Y is > 0.1f and < 0.9f && uv.X > 0.72f - 0.6f * uv.Y && IsOnLine(uv.Y, 5.6f, 0.004f);
        return band switch
        {
            > 0.745f and < 0.785f => Navy,
            > 0.722f and < 0.735f => Signal,
            _ => isBatten ? Color.Lerp(Seam, Navy, 0.25f) : Panels(uv, slope: 0.035f),
        };
    }

    // The strip down the leech and along the foot is what keeps the sun off the sail when it is rolled up.
    private static Color GenoaCloth(Vector2 uv) =>
        (1f - uv.X) * (1f - uv.Y) < 0.05f || uv.Y < 0.016f ? Navy : Panels(uv, slope: -0.02f);

    private static Color Panels(Vector2 uv, float slope)
    {
        var fromCorner = new Vector2(MathF.Min(uv.X, 1f - uv.X), 3f * uv.Y).Length();
        var isSeam = IsOnLine(uv.Y - slope * uv.X, 15f, 0.002f) || uv.X is < 0.012f or > 0.99f;
        return isSeam ? Seam : fromCorner < 0.16f || uv.Y > 0.95f ? Patch : Dacron;
    }

    private static bool IsOnLine(float v, float lines, float halfWidth) => MathF.Abs(v - MathF.Round(v * lines) / lines) < halfWidth;
}
