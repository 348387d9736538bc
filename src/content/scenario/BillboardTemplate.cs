/*
 * Builds the billboard's object tree: a framed panel on posts, an outline that starts inactive,
 * and two screens back to back. The root's Billboard component receives both screen views and the
 * outline. Everything hangs on Centre, so raising it moves panel, screens and collider together
 * and lengthens the posts.
 */
namespace Fairlead.Content;

/// <summary>A 6 by 3 m hoarding on two posts, to be read from both sides. Its origin is on the water or the ground.</summary>
internal static class BillboardTemplate
{
    private const float Width = 12f;
    private const float Height = 6f;
    private const float Depth = 0.4f;

    private static readonly Vector3 Centre = new(0f, 7f, 0f);

    [Asset(TemplatePool.Prefix + "Props/Billboard")]
    private static SceneObject Build()
    {
        var root = Frame().ToObject("Billboard");
        // Reaches 0.3 beyond the frame on each edge but is only half as deep, so it shows as a
        // rim.
        var glow = root.AddChild(
            new MeshBuilder().Use(Palette.Lit(0x66B5FF)).Box(Centre, new(Width + 1.2f, Height + 1.2f, Depth / 2f)).ToObject("Hilite"));
        glow.Active = false;
        root.With(new EditorHandler { IconTemplate = PlanSymbols.LiveMarker }, new EditorLiveConnect());
        return root.With(new Collider(new BoxShape(new Vector3(Width, Height, Depth), Centre)), new Billboard
        {
            screens = [AddScreen(root, 0f), AddScreen(root, 180f)],
            material = new Material { Unlit = true, Color = Color.Hex(0x16305C) },
            color = Color.White.Shaded(0.92f),
            Hilite = glow,
        });
    }

    /// <summary>
    /// The posts stand at x = 4 and -4 and run from y = -8, below the origin, to the panel's lower
    /// edge at 7 - 3 = 4.
    /// </summary>
    private static MeshBuilder Frame() => new MeshBuilder()
        .Use(Palette.Gelcoat).BevelBox(Centre, new Vector3(Width + 0.6f, Height + 0.6f, Depth), 0.1f)
        .Use(Palette.Galvanised).Mirrored(
            post => post.Cylinder(new(Width / 3f, -8f, 0f), new(Width / 3f, Centre.Y - Height / 2f, 0f), 0.2f));

    private static MeshView AddScreen(SceneObject root, float yaw)
    {
        // At z = -0.23 the screen clears the frame's face at -0.2, which keeps the two from
        // flickering.
        var (x, y, z) = (Width / 2f, Height / 2f, -Depth / 2f - 0.03f);
        var mesh = new Mesh
        {
            Positions = [new(-x, -y, z), new(-x, y, z), new(x, y, z), new(x, -y, z)],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // Turning about Centre, not mirroring, puts the second screen on the far face with its
        // picture still readable.
        var screen = root.AddChild(new SceneObject("Screen") { LocalPosition = Centre, LocalRotation = Quaternion.FromYaw(yaw) });
        return screen.Add(new MeshView(mesh, Material.Default));
    }
}
