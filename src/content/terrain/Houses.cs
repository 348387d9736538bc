/*
 * Adds houses and a church to a caller's mesh builder, as walls in stacked bands of finish under a
 * hipped or gabled roof that one routine makes for both. Shapes land relative to the builder's
 * current placement, so the caller sets that first; the placements opened here nest inside it and
 * end with their scope. A house takes its finishes, roof and chimney from the caller's random
 * numbers in a fixed order, so another draw here changes whatever the same generator is used for
 * next.
 */
namespace Fairlead.Content;

/// <summary>Plastered houses under tiled roofs, and the church. Each stands centred on the current placement and faces -z.</summary>
public static class Houses
{
    private const float Eaves = 0.9f;
    private const float RoofSlope = 0.42f;

    /// <summary>Deep enough to meet the ground on a hillside.</summary>
    private const float FoundationUnits = 12f;

    private static readonly uint[] RoofColours = [0xD9794A, 0xC9683F, 0xE08C5A, 0xBF6A48, 0xD4845C];

    public static IReadOnlyList<uint> Plasters { get; } =
        [0xFFF6E4, 0xF7D78E, 0xF2B98C, 0xFFFBF2, 0xE99A7C, 0xF6E3B4, 0xF4CDBC, 0xFFF0D2, 0xE8B65E, 0xCFE0E4, 0xFBF5EA];

    public static void Draw(MeshBuilder mesh, HousePlan plan, Random random)
    {
        var (size, plaster) = (plan.Size, Color.Hex(plan.Wall));
        Finish[] bands = [Masonry.Wall, new(Facades.GroundFloor, plaster), new(random.Pick(Facades.Storeys), plaster)];
        // Band n lies between levels n and n + 1. With one floor the last two levels are both 6,
        // so Distinct leaves three levels and two bands, and the storey finish is picked but not
        // used.
        float[] levels = [-FoundationUnits, 0f, HousePlan.FloorUnits, size.Y];

        // Windows follow the walls' own coordinates, so the corner lies on a whole bay, and on another one for each house.
        var corner = new Vector2(random.Next(4), random.Next(4)) * HousePlan.BayUnits;
        // The placement undoes the corner's shift: with a corner at 12 and a width of 18, the
        // walls run from 12 to 30 and land at -9 to 9.
        using (mesh.At(new Vector3(-corner.X - size.X / 2f, 0f, -corner.Y - size.Z / 2f)))
        {
            var outline = Rectangle(corner + size.XZ / 2f, size.XZ);
            mesh.Loft([.. levels.Distinct().Select(outline.AtHeight)], crease: 0f, paint: (row, _) => bands[row]);
        }

        DrawRoof(mesh, size, plan.Wall, isHipped: random.Next(3) > 0, random.Pick(RoofColours));
        var chimney = new Vector3(size.X * random.Between(-0.3f, 0.3f), size.Y + 2.4f, size.Z * 0.15f);
        mesh.Use(Masonry.Wall with { Color = plaster }).Box(chimney, new Vector3(1.3f, 3.4f, 1.3f));
    }

    /// <summary>A nave along x with a bell tower of 40 m at its +x end.</summary>
    public static void DrawChurch(MeshBuilder mesh)
    {
        const uint Stone = 0xF3E4C4;
        var (nave, opening) = (new Vector3(46f, 24f, 22f), Palette.Rough(0x39332E));
        mesh.Use(Palette.Rough(Stone)).Extrude(Rectangle(Vector2.Zero, nave.XZ), -FoundationUnits, nave.Y);
        DrawRoof(mesh, nave, Stone, isHipped: false, RoofColours[0]);
        for (var x = -16f; x < 20f; x += 10.5f)
        {
            // Set 0.2 in front of the wall, since two surfaces in one plane would flicker.
            DrawArch(mesh.Use(opening), new Vector3(x, 11f, -nave.Z / 2f - 0.2f), 3f, 8f);
        }

        using var tower = mesh.At(new Vector3(29f, 0f, -4f));
        mesh.Use(Palette.Rough(Stone)).Extrude(Rectangle(Vector2.Zero, new Vector2(12f)), -FoundationUnits, 62f);
        foreach (var y in new[] { 20f, 36f, 48f, 62f })
        {
            mesh.Use(Masonry.Coping).Box(Vector3.Up * y, new Vector3(13.4f, 1f, 13.4f));
        }

        for (var yaw = 0f; yaw < 360f; yaw += 90f)
        {
            using var face = mesh.At(Vector3.Zero, yaw);
            mesh.Use(opening).Mirrored(side => DrawArch(side, new Vector3(2.3f, 50.5f, -6.2f), 2.8f, 8.5f));
            DrawArch(mesh, new Vector3(0f, 25f, -6.2f), 1.8f, 6f);
            // The hands lie at -6.6, before the dial at -6.3 and the wall at -6. They are added
            // ahead of the dial because they keep the dark finish of the openings and measure
            // height from the tower's foot.
            mesh.Rod(new Vector3(0f, 42f, -6.6f), new Vector3(-1.2f, 43f, -6.6f), 0.2f, 3)
                .Rod(new Vector3(0f, 42f, -6.6f), new Vector3(0f, 44.3f, -6.6f), 0.2f, 3);
            using var clock = mesh.At(Vector3.Up * 42f);
            mesh.Use(Palette.Rough(0xFFFFFF)).Polygon(Outlines.Circle(2.9f, 12).AtDepth(-6.3f), Vector3.Back);
        }

        // Corners 8.6 from the axis give a half-width of about 6.1, just over the tower's 6, and
        // the turn sets the four sides parallel to its walls.
        using var spire = mesh.At(Vector3.Zero, 45f);
        mesh.Use(Palette.Rough(0xC9683F)).Lathe([(8.6f, 62.5f), (0.2f, 78f), (0.1f, 82f)], sides: 4, crease: 0f);
    }

    private static Vector2[] Rectangle(Vector2 centre, Vector2 size) =>
        [centre - size / 2f, centre + new Vector2(size.X, -size.Y) / 2f, centre + size / 2f, centre + new Vector2(-size.X, size.Y) / 2f];

    /// <summary>
    /// The sill is the middle of the bottom edge, and the height includes the half circle: 3 wide
    /// and 8 high puts its centre 6.5 up. A height below half the width would sink the arch's ends
    /// under the sill.
    /// </summary>
    private static void DrawArch(MeshBuilder mesh, Vector3 sill, float width, float height)
    {
        var radius = width / 2f;
        var crown = Outlines.Sample(
            0f, 180f, 4, angle => sill + new Vector3(radius * Maths.Cos(angle), height - radius + radius * Maths.Sin(angle), 0f));
        mesh.Polygon([sill + Vector3.Right * radius, .. crown, sill + Vector3.Left * radius], Vector3.Back);
    }

    private static void DrawRoof(MeshBuilder mesh, Vector3 house, uint plaster, bool isHipped, uint rgb)
    {
        var (x, z, eavesHeight) = (house.X / 2f + Eaves, house.Z / 2f + Eaves, house.Y - 0.1f);
        // Pulling the ridge in by z gives the hips the same slope as the long sides: a 24 by 12
        // house has x 12.9 and z 6.9, so the ridge ends at 6. A square house would get 0, and the
        // minimum keeps a short ridge.
        var ridge = new Vector3(isHipped ? MathF.Max(x - z, 0.2f) : x, eavesHeight + z * RoofSlope, 0f);
        var tiles = new Finish(Facades.Roof, Color.Hex(rgb));
        mesh.Use(tiles.Shaded(0.6f)).Polygon(Rectangle(Vector2.Zero, new Vector2(x, z) * 2f).AtHeight(eavesHeight), Vector3.Down);
        foreach (var yaw in new[] { 0f, 180f })
        {
            using var half = mesh.At(Vector3.Zero, yaw);
            mesh.Use(tiles).Polygon([new(-x, eavesHeight, -z), new(x, eavesHeight, -z), ridge, ridge with { X = -ridge.X }], Vector3.Up);

            // Turned, so that the tiles of a hip run down its own slope.
            using var end = mesh.At(Vector3.Zero, 90f);
            // On a gable the ridge reaches x, so this triangle stands upright at the eaves' edge
            // and takes plaster instead of tiles.
            mesh.Use(isHipped ? tiles : Palette.Rough(plaster).Shaded(0.95f))
                .Polygon([new(-z, eavesHeight, -x), new(z, eavesHeight, -x), new(0f, ridge.Y, -ridge.X)], Vector3.Back);
        }
    }
}
