namespace Fairlead.Content;

/// <summary>Flags and streamers that fly with the wind.</summary>
public static class Flags
{
    private const int Columns = 8;
    private const int Rows = 5;
    private const float StreamerLinkUnits = 0.4f;

    private static readonly Material Bunting = new()
    {
        Name = "Bunting",
        TwoSided = true,
        Translucency = 0.5f,
        Smoothness = 0f,
        Texture = Texture.Generate(96, 64, ClubColours),
    };

    // A body with no collider has an inertia of 1, which suits a link of this mass.
    private static readonly Template StreamerPoint = new(new SceneObject("StreamerPoint").With(
        new Body { Mass = 20f, Drag = 1.5f, AngularDrag = 4f, MaxAngularSpeed = 40f }, new BallJoint()));

    /// <summary>A flag whose hoist hangs down from its origin. In world units, so its object must not be scaled.</summary>
    public static SceneObject Flag(float hoist)
    {
        Vector2[] grid =
        [
            .. from row in Enumerable.Range(0, Rows + 1)
               from column in Enumerable.Range(0, Columns + 1)
               select new Vector2((float)column / Columns, (float)row / Rows),
        ];
        var mesh = new Mesh
        {
            Positions = [.. grid.Select(uv => new Vector3(1.5f * uv.X, uv.Y - 1f, 0f) * hoist)],
            Uvs = grid,
            Indices = [.. Enumerable.Range(0, Rows * Columns).SelectMany(quad => Corners(quad + quad / Columns))],
        };
        mesh.RecalculateNormals();
        return new SceneObject("Flag").With(
            new MeshView(mesh, Bunting), new Cloth(), new windyflag { WindForce = 0.13f, RandomFactor = 0.7f });
    }

    /// <summary>A streamer, for an object below a body.</summary>
    public static SceneObject Streamer() => new SceneObject("Streamer").With(
        new LineView { Width = 0.09f },
        new WindSpion
        {
            SpionPoint = StreamerPoint,
            NumberOfPoints = 4,
            DistanceBetweenPoints = StreamerLinkUnits,
            Color = Color.Hex(0xE0392B),
            WindSpeedScale = 120f,
        });

    private static int[] Corners(int first) => [first, first + Columns + 1, first + 1, first + 1, first + Columns + 1, first + Columns + 2];

    // Red, with a white wave and a white ring in the canton.
    private static Color ClubColours(Vector2 uv)
    {
        var isWave = MathF.Abs(uv.Y - 0.24f - 0.05f * MathF.Sin(14f * uv.X)) < 0.07f;
        var isRing = MathF.Abs(new Vector2(1.5f * uv.X - 0.36f, uv.Y - 0.68f).Length() - 0.15f) < 0.045f;
        return isWave || isRing ? Color.Hex(0xF6F4EE) : Color.Hex(0xCF2B2E);
    }
}
