namespace Fairlead.Content;

/// <summary>The engines as they show outside a hull, in metres, each with a propeller that can turn about its z axis.</summary>
public static class EngineModels
{
    /// <summary>From an outboard's steering pivot to its propeller hub.</summary>
    public static readonly Vector3 OutboardHub = new(0f, -0.88f, -0.5f);

    private static readonly Finish Cowling = Palette.Gloss(0x23272E);

    /// <summary>The origin is the steering pivot on top of the transom.</summary>
    public static SceneObject Outboard()
    {
        var mesh = new MeshBuilder();
        DrawOutboard(mesh, Detail.Aboard);
        mesh.Use(Cowling).Fin(new(0f, -0.6f, -0.12f), 0.3f, new(0f, -1.12f, -0.26f), 0.14f, 0.05f);
        mesh.BevelBox(new(0f, -0.66f, -0.38f), new(0.2f, 0.02f, 0.46f), 0.009f)
            .Sphere(OutboardHub with { Z = -0.28f }, new Vector3(0.06f, 0.06f, 0.22f));
        mesh.Use(Palette.Aluminium).BevelBox(new(0f, -0.1f, -0.02f), new(0.26f, 0.3f, 0.16f), 0.02f);
        var engine = mesh.ToObject("Outboard");
        engine.AddChild(Propeller(0.18f, Palette.Steel)).LocalPosition = OutboardHub;
        return engine;
    }

    /// <summary>A shaft with its bracket; the origin is the propeller hub.</summary>
    public static SceneObject Inboard()
    {
        var mesh = new MeshBuilder().Use(Palette.Steel).Rod(Vector3.Zero, new(0f, 0.25f, 1.6f), 0.025f);
        mesh.Use(Palette.Brass).Fin(new(0f, 0.45f, 0.35f), 0.2f, new(0f, 0.02f, 0.26f), 0.14f, 0.04f);
        var engine = mesh.ToObject("Inboard");
        engine.AddChild(Propeller(0.23f, Palette.Brass));
        return engine;
    }

    /// <summary>The cowling and the leg down to the water.</summary>
    internal static void DrawOutboard(MeshBuilder mesh, Detail detail)
    {
        (float Y, float Width, float Length, float Z)[] levels = detail == Detail.Aboard
            ? [(-0.66f, 0.08f, 0.28f, -0.26f), (-0.15f, 0.16f, 0.34f, -0.28f), (0.04f, 0.38f, 0.6f, -0.28f), (0.16f, 0.44f, 0.7f, -0.28f),
               (0.2f, 0.45f, 0.71f, -0.28f), (0.44f, 0.44f, 0.68f, -0.3f), (0.55f, 0.37f, 0.56f, -0.33f), (0.6f, 0.2f, 0.34f, -0.36f)]
            : [(-0.8f, 0.1f, 0.28f, -0.26f), (-0.1f, 0.16f, 0.34f, -0.28f), (0.1f, 0.44f, 0.7f, -0.28f), (0.55f, 0.36f, 0.56f, -0.33f)];
        var steps = detail == Detail.Aboard ? 4 : 1;
        var rings = levels.Select(
            level => Outlines.RoundedRectangle(level.Width, level.Length, (detail == Detail.Far ? 0f : 0.36f) * level.Width, steps)
            .Select(point => new Vector3(point.X, level.Y, point.Y + level.Z)).ToArray());
        mesh.Use(Cowling).Loft([.. rings], capped: true, paint: (level, _) => level == 3 ? Palette.Gloss(0xC9CED4) : Cowling);
    }

    private static SceneObject Propeller(float radius, Finish finish)
    {
        var mesh = new MeshBuilder().Use(finish).Cylinder(0.06f * Vector3.Forward, 0.1f * Vector3.Back, 0.045f, endRadius: 0.025f);
        for (var blade = 0; blade < 3; blade++)
        {
            using var pitched = mesh.At(Vector3.Zero, Quaternion.FromEuler(0f, 0f, 120f * blade) * Quaternion.FromYaw(32f));
            mesh.Sphere(0.55f * radius * Vector3.Up, new Vector3(0.36f * radius, 0.47f * radius, 0.008f), 8);
        }

        return mesh.ToObject(BoatParts.Propeller);
    }
}
