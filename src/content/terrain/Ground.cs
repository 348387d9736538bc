namespace Fairlead.Content;

/// <summary>The land and the sea bed: fine tiles along the coast, coarse ones for the mountains around them.</summary>
internal static class Ground
{
    /// <summary>
    /// A tile takes its coarser meshes by the distance of its nearest corner, so a small one does so nearly where each of its cells is
    /// due; a smaller one still would add more in skirts than it saves.
    /// </summary>
    private const int TileCells = 24;
    private const int HinterlandTileCells = 32;
    private const int ColliderStep = 2;
    private const float SeaBedWidth = 40000f;

    private static readonly Material Earth = Material.Terrain();
    private static readonly Material Scrubland = WithBushes(Material.Terrain());

    public static HeightGrid Shore => CoastGrids.Shore;

    private static HeightGrid Hinterland => CoastGrids.Hinterland;

    /// <summary>The finest tiles are drawn up to <paramref name="fineDistance"/>.</summary>
    public static SceneObject Build(float fineDistance)
    {
        var ground = new SceneObject("Ground");
        // Each tile is cut from the grid alone, so they share the cores and are added in their order.
        var squares = Tiles(Shore, TileCells).ToArray();
        var tiles = new (Mesh Mesh, FarMesh[] Coarser)[squares.Length];
        Parallel.For(0, squares.Length, i => tiles[i] = ShoreTile(squares[i], fineDistance));
        foreach (var (mesh, coarser) in tiles)
        {
            AddTile(ground, mesh, coarser);
        }

        // The hole stops a cell short of the fine tiles' edge, so that the two overlap.
        var hole = new Rect(Shore.Area.Min + new Vector2(Hinterland.CellSize), Shore.Area.Size - new Vector2(2f * Hinterland.CellSize));
        foreach (var (x, z) in Tiles(Hinterland, HinterlandTileCells))
        {
            AddTile(ground, Hinterland.ToMesh(x, z, HinterlandTileCells, 1, hole), []);
        }

        ground.AddChild(Solid("Shore", Shore.ToShape(ColliderStep), new Vector3(Shore.Area.X, 0f, Shore.Area.Y)));
        return ground;
    }

    /// <summary>The level floor of the open sea, for the sounder and the anchor.</summary>
    public static SceneObject SeaBed()
    {
        const float Thickness = 20f;
        var slab = new BoxShape(new Vector3(SeaBedWidth, Thickness, SeaBedWidth));
        return Solid("SeaBed", slab, Vector3.Down * (Relief.SeaBedDepth + Thickness / 2f));
    }

    // Dark dots in drifts, which pass for bushes from near and for woods where no trees are drawn.
    private static Material WithBushes(Material ground)
    {
        const int Pixels = 512;
        const float TileUnits = 620f;
        var random = new Random(8);
        ground.IsSeaFloor = false;
        ground.TextureScale = new Vector2(1f / TileUnits);
        ground.Texture = Texture.Paint(Pixels, Pixels, canvas =>
        {
            canvas.Clear(Color.White.ToSkia());
            foreach (var spot in Scatter.Places(new Rect(0f, 0f, Pixels, Pixels), 4.5f, random))
            {
                if (random.NextSingle() < 0.36f + 0.9f * Noise.Layered(spot, 46f))
                {
                    var radius = random.Between(1.2f, 3.4f);
                    canvas.DrawCircle(spot.X, spot.Y, radius, Color.Hex(0x6F8F6A, random.Between(0.45f, 0.9f)).AsFill());
                }
            }
        });
        return ground;
    }

    private static SceneObject Solid(string name, Shape shape, Vector3 position) =>
        new SceneObject(name) { Layer = Layer.Land, LocalPosition = position }.With(new Collider(shape) { Surface = Surfaces.Ground });

    private static (Mesh Mesh, FarMesh[] Coarser) ShoreTile((int X, int Z) square, float fineDistance)
    {
        var (x, z) = square;
        FarMesh[] coarser =
            [new(fineDistance, Shore.ToMesh(x, z, TileCells, 2)), new(2f * fineDistance + 300f, Shore.ToMesh(x, z, TileCells, 4))];
        return (fineDistance > 0f ? Shore.ToMesh(x, z, TileCells, 1) : coarser[0].Mesh, coarser);
    }

    private static IEnumerable<(int X, int Z)> Tiles(HeightGrid grid, int cells) =>
        from x in Enumerable.Range(0, grid.Columns / cells) from z in Enumerable.Range(0, grid.Rows / cells) select (x * cells, z * cells);

    private static void AddTile(SceneObject ground, Mesh mesh, FarMesh[] coarser)
    {
        if (mesh.TriangleCount > 0)
        {
            ground.AddChild(new SceneObject("Tile") { Layer = Layer.Land })
                .Add(new MeshView(mesh, Earth, Scrubland) { FarMeshes = coarser, CastsShadows = false });
        }
    }
}
