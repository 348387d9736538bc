namespace Fairlead.Content;

/// <summary>What marks a task on the water: berths, trigger areas and labelled markers.</summary>
public static class MarkerTemplates
{
    private const float FrameWidth = 0.035f;
    private const float CornerLength = 0.16f;

    /// <summary>High enough to stay clear of the waves in a harbour.</summary>
    private const float AreaHeightUnits = 0.3f;

    private const float PointerHeightUnits = 7f;

    private static readonly Color BerthGreen = Color.Hex(0x4BE58B, 0.22f);

    // Over blue water a thin yellow turns grey.
    private static readonly Color GateAmber = Color.Hex(0xFFC21F, 0.55f);

    // The paper of the chart is pale, so the same colours are printed deeper there.
    private static readonly Color BerthOnChart = Color.Hex(0x1FA650);
    private static readonly Color GateOnChart = Color.Hex(0xE09A00);

    private static readonly Material Overlay = new() { Unlit = true, TwoSided = true, Blend = Blend.Transparent };

    /// <summary>A berth: 3.5 m by 12 m for a boat of 3.4 m beam, unless its record gives a size.</summary>
    [Asset(TemplatePool.Prefix + "Tasks/Berth")]
    public static SceneObject Berth() => Area("Berth", BerthGreen, BerthOnChart, new Vector3(9f, 24f, 1f)).With(new BerthWatch());

    [Asset(TemplatePool.Prefix + "Tasks/TriggerArea")]
    private static SceneObject Trigger() => Area("TriggerArea", GateAmber, GateOnChart, new Vector3(24f, 12f, 1f));

    internal static SceneObject Annotations() => new SceneObject("Annotations").With(new Annotation
    {
        WorldObjects =
        [
            Marker("Sphere", new MeshBuilder().Use(Palette.Lit(0x1479B8)).Sphere(Vector3.Zero, 0.3f, 16)),
            Marker("Cube", new MeshBuilder().Use(Palette.Lit(0xE0531B)).BevelBox(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.5f), 0.06f)),
        ],
        HoverHeightY = 2.5f,
        InWorldSize = 0.7f,
    });

    private static SceneObject Area(string name, Color color, Color onChart, Vector3 size)
    {
        var root = new SceneObject(name);
        var shape = root.AddChild(new SceneObject("Area")
        {
            Layer = Layer.Trigger,
            LocalPosition = Vector3.Up * AreaHeightUnits,
            LocalEuler = new Vector3(90f, 0f, 0f),
            LocalScale = size,
        });
        var view = shape.Add(AreaMesh(color).ToView());
        view.CastsShadows = false;
        shape.Add(new Collider(new BoxShape(Vector3.One)) { IsTrigger = true });
        shape.Add(new ChartArea { Colour = onChart });
        return root.With(new TriggerArea { Area = view, Pointer = root.AddChild(Pointer(color)) }, new SignalPayloadBehavior());
    }

    // A unit square in the x-y plane: a faint wash with bold corners, which leaves the water readable.
    private static MeshBuilder AreaMesh(Color color)
    {
        var mesh = new MeshBuilder().Use(Overlay, color);
        Patch(mesh, -0.5f, -0.5f, 0.5f, 0.5f);
        mesh.Use(Overlay, color.WithAlpha(0.9f));
        foreach (var (x, y) in new[] { (-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f) })
        {
            Patch(mesh, x, y, x * (1f - 2f * FrameWidth), y * (1f - CornerLength));
            Patch(mesh, x, y, x * (1f - 3f * CornerLength), y * (1f - FrameWidth));
        }

        return mesh;
    }

    private static void Patch(MeshBuilder mesh, float x0, float y0, float x1, float y1) =>
        mesh.Polygon([new(x0, y0, 0f), new(x1, y0, 0f), new(x1, y1, 0f), new(x0, y1, 0f)]);

    private static SceneObject Pointer(Color color)
    {
        var pointer = new SceneObject("Pointer") { LocalPosition = Vector3.Up * PointerHeightUnits, LocalScale = new Vector3(1.7f) };
        var paint = new Material { Color = color.WithAlpha(1f), Emission = color.WithAlpha(1f).Shaded(0.45f) };
        var arrow =
            new MeshBuilder().Use(paint).Lathe([(0f, 0f), (1.7f, 2.2f), (0.7f, 2.2f), (0.7f, 4.4f), (0f, 4.4f)], sides: 4, crease: 10f);
        pointer.AddChild(arrow.ToObject("Arrow")).With(new MovementPoint { Amplitude = 0.6f }, new RotateY());
        return pointer.With(new StayLegible());
    }

    // Markers turn their +z to the camera, so the label sits on that side, facing back.
    private static Template Marker(string name, MeshBuilder shape)
    {
        var marker = shape.ToObject(name);
        marker.Require<MeshView>().CastsShadows = false;
        marker.AddChild(new SceneObject("Label") { LocalPosition = Vector3.Forward * 0.33f, LocalEuler = new Vector3(0f, 180f, 0f) })
            .Add(new TextView { LineHeight = 0.45f });
        return new Template(marker);
    }
}
