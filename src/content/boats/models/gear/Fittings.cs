/*
 * Builds small scene objects that stand apart from any boat's mesh, each placed about an origin
 * that suits how it is attached. Anchor and MooringBuoy draw a new mesh on each call, while Cleat
 * copies one that is built on first use.
 */
namespace Fairlead.Content;

/// <summary>Loose fittings, as drafts in metres.</summary>
public static class Fittings
{
    /// <summary>
    /// Callers must get a copy, as Cleat gives them: the shared object itself could stand in only
    /// one place.
    /// </summary>
    private static readonly Lazy<SceneObject> SharedCleat = new(BuildCleat);

    /// <summary>Its horns lie along z and its feet on y = 0.</summary>
    public static SceneObject Cleat() => SharedCleat.Value.CopyAsDraft();

    /// <summary>A plough anchor hanging from its shackle at the origin, with its point towards +z.</summary>
    public static SceneObject Anchor()
    {
        var mesh = new MeshBuilder();
        DrawAnchor(mesh);
        // The quarter turn brings the shackle ring into the plane of the shank.
        using (mesh.At(Vector3.Zero, Quaternion.FromYaw(90f)))
        {
            mesh.Tube(Outlines.Circle(0.035f, 10).AtDepth(0f), 0.009f, 4, loop: true);
        }

        return mesh.ToObject("Anchor");
    }

    /// <summary>Its origin is on its waterline, and its ring 0.62 m above that.</summary>
    public static SceneObject MooringBuoy()
    {
        (float, float)[] body =
            [(0f, -0.34f), (0.24f, -0.26f), (0.37f, -0.08f), (0.39f, 0.08f), (0.35f, 0.19f), (0.29f, 0.27f), (0.1f, 0.43f), (0f, 0.44f)];
        var mesh = new MeshBuilder().Lathe(body, 16, paint: row => row == 4 ? Palette.Gelcoat : Palette.SignalOrange);
        mesh.Use(Palette.Galvanised).Rod(0.6f * Vector3.Down, 0.55f * Vector3.Up, 0.022f);
        // The ring's radius of 0.08 puts its lowest point at 0.54, just under the rod's top at
        // 0.55, so the two join.
        using (mesh.At(0.62f * Vector3.Up))
        {
            mesh.Tube(Outlines.Circle(0.08f, 12).AtDepth(0f), 0.016f, 5, loop: true);
        }

        return mesh.ToObject("MooringBuoy");
    }

    private static void DrawAnchor(MeshBuilder mesh)
    {
        // The side outline lies at x = -0.01 and is extruded by 0.02, which centres the shank.
        Vector3[] shank =
        [
            new(-0.01f, -0.01f, -0.02f), new(-0.01f, -0.5f, -0.05f), new(-0.01f, -0.72f, 0.12f),
            new(-0.01f, -0.62f, 0.16f), new(-0.01f, -0.47f, 0.04f), new(-0.01f, -0.01f, 0.02f),
        ];
        mesh.Use(Palette.Galvanised).Extrude(shank, 0.02f * Vector3.Right);
        // One fluke is drawn with an edge on x = 0, where its mirror image meets it.
        mesh.Mirrored(side => side.Sheet(new(0f, -0.3f, 0.3f), new(0f, -0.7f, 0.11f), new(0.19f, -0.74f, 0.2f), new(0.13f, -0.55f, 0.25f)));
    }

    private static SceneObject BuildCleat()
    {
        (float Z, float Radius)[] horn = [(-0.14f, 0.007f), (-0.06f, 0.016f), (0.06f, 0.016f), (0.14f, 0.007f)];
        var mesh = new MeshBuilder().Use(Palette.Steel);
        using (mesh.At(0.06f * Vector3.Up))
        {
            mesh.Loft([.. horn.Select(ring => Outlines.Circle(ring.Radius, 5).AtDepth(ring.Z))], capped: true, crease: 80f);
        }

        // The legs are drawn after the raised origin is dropped, as their heights count from the
        // feet; they start 0.01 m lower to sink into the rail.
        return mesh.Rod(new(0f, -0.01f, -0.055f), new(0f, 0.06f, -0.04f), 0.015f, 5)
            .Rod(new(0f, -0.01f, 0.055f), new(0f, 0.06f, 0.04f), 0.015f, 5).ToObject("Cleat");
    }
}
