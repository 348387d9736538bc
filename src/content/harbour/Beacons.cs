/*
 * Models two lighthouses and the red and green lights of a harbour entrance, and supplies the
 * flashing lamp that the lateral buoys use too. A lighthouse method draws its own tower into a
 * Structure, then passes it to Lighthouse, which adds gallery, lantern room, roof, lamp and
 * collider and finishes it. Profiles for Lathe are (radius, height) points from the bottom up, and
 * Finish comes last, once everything has been added.
 */
namespace Fairlead.Content;

/// <summary>Lighthouses and the lights on pier heads. Each stands on its origin.</summary>
public static class Beacons
{
    /// <summary>
    /// Buoys takes its lateral marks from these two colours as well, so a change recolours pier
    /// lights and buoys together.
    /// </summary>
    public const uint PortRed = 0xD02C26;
    public const uint StarboardGreen = 0x16924E;

    private const uint WarmWhite = 0xFFF2C8;

    private static readonly Finish Whitewash = Palette.Rough(0xF6F2E8);
    private static readonly Finish Ironwork = Palette.Matte(0x2F3438);

    /// <summary>A lamp that flashes by day and night.</summary>
    public static SceneObject Flasher(Vector3 position, uint rgb, float size)
    {
        // Both glow figures grow with size: the pier light's 7 gives a lamp of 14 with a clearance
        // of 1.4.
        var flasher = new SceneObject("Flasher") { LocalPosition = position }.With(new FlashLight { Interval = 2f, Flashtime = 0.9f });
        flasher.AddChild(Glows.Lamp(rgb, 2f * size, clearance: 0.2f * size));
        return flasher;
    }

    /// <summary>A banded tower of 21 m beside its keeper's house.</summary>
    [Asset(TemplatePool.Prefix + "Lights/Lighthouse")]
    public static SceneObject TallLighthouse()
    {
        const float Height = 36f;
        var tower = new Structure("Lighthouse");
        var red = Palette.Rough(0xC23B2E);
        // The plinth starts 6 below the origin, so the tower still has a foot where the ground
        // falls away.
        tower.Bulk.Use(Masonry.Wall).Lathe([(6.5f, -6f), (6f, 3f), (0f, 3f)], sides: 8, crease: 0f);
        // The radius shrinks evenly from 4.45 at height 3 to 2.8 at 36, and the bands alternate
        // from white at the bottom.
        tower.Bulk.Lathe(
            Outlines.Sample(3f, Height, 5, y => (4.6f - 0.05f * y, y)), sides: 14, paint: band => band % 2 == 0 ? Whitewash : red);
        // The shifted frame must end with this block, or the gallery and lantern drawn afterwards
        // would be moved with the house. The fixed seed gives the same house at every build.
        using (tower.Bulk.At(new Vector3(12f, 1f, 2f)))
        {
            Houses.Draw(tower.Bulk, new HousePlan(Bays: 3, Depth: 2, Floors: 1, Wall: 0xF6F2E8), new Random(1));
        }

        return Lighthouse(tower, Height, 2.2f, red);
    }

    /// <summary>A stone tower of 11 m for a harbour mouth.</summary>
    [Asset(TemplatePool.Prefix + "Lights/LighthouseSmall")]
    public static SceneObject SmallLighthouse()
    {
        const float Height = 17f;
        var tower = new Structure("LighthouseSmall");
        tower.Bulk.Use(Masonry.Wall).Lathe([(4.2f, -2f), (4f, 4.5f), (0f, 4.7f)], sides: 8, crease: 0f);
        tower.Bulk.Use(Whitewash).Lathe([(3f, 4.5f), (2.2f, Height)], sides: 8, crease: 0f);
        tower.Bulk.Use(Palette.Matte(0x2C5A48)).Box(new Vector3(0f, 1.9f, 3.6f), new Vector3(1.8f, 3.8f, 1f));
        return Lighthouse(tower, Height, 1.6f, Palette.Rough(0x3F8F78));
    }

    [Asset(TemplatePool.Prefix + "Lights/Port")]
    private static SceneObject PortLight() => HarbourLight(PortRed);

    [Asset(TemplatePool.Prefix + "Lights/Starboard")]
    private static SceneObject StarboardLight() => HarbourLight(StarboardGreen);

    private static SceneObject HarbourLight(uint rgb)
    {
        var light = new Structure("HarbourLight");
        var paint = Palette.Matte(rgb);
        // Each profile starts at the radius and height where the one below stops, such as 1.35 at
        // 4.5, so move both ends of a joint together. The glass spans 11.6 to 12.5, which puts the
        // lamp at 12.1 inside it.
        light.Bulk.Use(Whitewash).Lathe([(2.4f, 0f), (2.2f, 1.6f), (1.5f, 1.7f), (1.35f, 4.5f)], sides: 10);
        light.Bulk.Use(paint).Lathe([(1.35f, 4.5f), (1.05f, 10f), (1.9f, 10.4f), (1.9f, 10.7f), (0.5f, 10.7f), (0.5f, 11.6f)], sides: 10);
        light.Bulk.Use(paint).Lathe([(0f, 12.5f), (0.8f, 12.5f), (0f, 13.3f)], sides: 8);
        light.Bulk.Use(Palette.Matte(0xD9E4E4)).Lathe([(0.5f, 11.6f), (0.5f, 12.5f)], sides: 8);
        DrawRail(light.Fittings.Use(paint), 1.8f, 10.7f);
        light.Root.AddChild(Flasher(Vector3.Up * 12.1f, rgb, 7f));
        return light.Finish();
    }

    private static SceneObject Lighthouse(Structure tower, float height, float radius, Finish roof)
    {
        // The lantern room is as high as it is wide. For the tall tower, gallery = 36 + 1 = 37 and
        // eaves = 37 + 4.4 = 41.4. The bracket below the gallery starts 0.4 under the tower's top
        // and inside its wall, so no gap shows.
        var (gallery, eaves) = (height + 1f, height + 1f + 2f * radius);
        tower.Bulk.Use(Whitewash).Lathe(
            [(radius * 1.2f, height - 0.4f), (radius * 2f, height + 0.6f), (radius * 2f, gallery), (0f, gallery)], sides: 14);
        tower.Bulk.Use(Palette.Gloss(0x7FA6B4)).Lathe([(radius, gallery), (radius, eaves)], sides: 8, crease: 0f);
        tower.Bulk.Use(roof).Lathe(
            [(0f, eaves), (radius * 1.25f, eaves), (radius * 0.8f, eaves + radius * 0.7f), (0f, eaves + 1.2f * radius)]);
        // Eight bars for the eight sides of the glass, so the two counts must change together.
        foreach (var corner in Outlines.Circle(radius, 8))
        {
            tower.Fittings.Use(Ironwork)
                .Rod(new Vector3(corner.X, gallery, corner.Y), new Vector3(corner.X, eaves, corner.Y), 0.1f, sides: 3);
        }

        // DrawRail sets no finish, so the rail takes the Ironwork that the loop above left on
        // Fittings.
        DrawRail(tower.Fittings, radius * 1.9f, gallery);
        var lantern = tower.Root.AddChild(Glows.Lamp(WarmWhite, radius * 26f, clearance: radius * 2.2f));
        // Gallery plus radius is the middle of the glass, which is two radii high: 39.2 on the
        // tall tower.
        lantern.LocalPosition = Vector3.Up * (gallery + radius);
        tower.Root.Add(new Lighthouse { lamp = lantern });
        return tower.Solid(new CapsuleShape(radius * 2f, height, Vector3.Up, Vector3.Up * height / 2f)).Finish();
    }

    /// <summary>
    /// Draws in the mesh's current finish, so the caller must choose one first. A post drops from
    /// each of the ten points of the ring to the floor, 1.7 below.
    /// </summary>
    private static void DrawRail(MeshBuilder mesh, float radius, float floor)
    {
        var ring = Outlines.Circle(radius, 10).AtHeight(floor + 1.7f);
        mesh.Tube(ring, 0.07f, sides: 3, loop: true);
        Array.ForEach(ring, top => mesh.Rod(top with { Y = floor }, top, 0.06f, sides: 3));
    }
}
