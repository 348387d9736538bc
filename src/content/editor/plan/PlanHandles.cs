using SkiaSharp;

namespace Fairlead.Content;

/// <summary>What appears on a selected item: its handles, its highlight, the dial that turns it, and the warning of an overlap.</summary>
internal static class PlanHandles
{
    /// <summary>At a camera size of 100.</summary>
    private const float DialRadiusUnits = 24f;

    private const float KnobUnits = 7.5f;

    public static Template Vertex { get; } = Handle(TouchPoint.Type.Vertex, PlanArt.Badge(Color.White, Theme.Accent), 0.62f, lift: 1);

    public static Template Centre { get; } = Handle(TouchPoint.Type.Center, Grip(Icons.Move), 1.15f, lift: 0);

    /// <summary>A centre handle that leaves a small symbol in view.</summary>
    public static Template Collar { get; } = Handle(TouchPoint.Type.Center, CollarFace(), 2.3f, lift: 0);

    public static Template Highlight { get; } = Square("Highlight", Color.White);

    public static Template Warning { get; } = Square("OverlapWarning", Color.Hex(0xFF4A3D, 0.22f));

    public static Template Rotator { get; } = new(BuildRotator());

    /// <summary>A vertex lies above the centre, which is the larger, so that both can be reached where they coincide.</summary>
    private static Template Handle(TouchPoint.Type type, Texture picture, float size, int lift) =>
        new(new SceneObject(type.ToString()) { Layer = Layer.Plan }.With(
            PlanArt.Quad(PlanArt.Ink(Color.White, PlanArt.HandleOrder + 1 + lift, picture), size, size),
            new Collider(new BoxShape(new Vector3(size + 0.15f, 0.1f, size + 0.15f), Vector3.Up * lift)),
            new TouchPoint { type = type }));

    private static Texture Grip(IconShape icon) => PlanArt.Badge(Theme.Accent, Color.White, icon);

    private static Template Square(string name, Color color) => new(new SceneObject(name) { Layer = Layer.PlanOverlay }
        .With(PlanArt.Quad(PlanArt.Ink(color, PlanArt.AnnotationOrder), AnnotationSquare.SideUnits, AnnotationSquare.SideUnits)));

    // Only the knob takes the pointer: the ring would cover the handles that it crosses.
    private static SceneObject BuildRotator()
    {
        var root = new SceneObject("Rotator") { Layer = Layer.PlanOverlay, LocalPosition = Vector3.Up * (PlanScreen.TouchHeight + 20f) };
        var dial = root.AddChild("Dial");
        var face = 2f * DialRadiusUnits / 0.95f;
        dial.Add(PlanArt.Quad(PlanArt.Ink(Color.White, PlanArt.HandleOrder, DialFace()), face, face));

        var knob = dial.AddChild("Knob");
        knob.LocalPosition = Vector3.Forward * DialRadiusUnits;
        knob.With(
            PlanArt.Quad(PlanArt.Ink(Color.White, PlanArt.OverlayOrder, Grip(Icons.Rotate)), KnobUnits, KnobUnits),
            new Collider(new BoxShape(new Vector3(KnobUnits + 1f, 0.1f, KnobUnits + 1f))));
        return root.With(new ObjectRotator { Dial = dial, OnMoveCollider = root.Add(new Collider(PlanScreen.WholeView)) });
    }

    private static Texture CollarFace() => PlanArt.Picture(canvas =>
    {
        canvas.DrawCircle(0f, 0f, 0.6f, Color.White.AsLine(0.2f));
        canvas.DrawCircle(0f, 0f, 0.6f, Theme.Accent.AsLine(0.11f));
        using var arrow = SKPath.ParseSvgPathData("M0 -.95 .2 -.7H-.2Z");
        for (var side = 0; side < 4; side++)
        {
            canvas.DrawPath(arrow, Color.White.AsLine(0.08f));
            canvas.DrawPath(arrow, Theme.Accent.AsFill());
            canvas.RotateDegrees(90f);
        }
    });

    private static Texture DialFace() => PlanArt.Picture(
        canvas =>
        {
            var ink = Theme.Accent.WithAlpha(0.8f);
            canvas.DrawCircle(0f, 0f, 0.95f, ink.AsLine(0.02f));
            for (var degrees = 0; degrees < 360; degrees += 15)
            {
                var inner = degrees % 90 == 0 ? 0.8f : 0.89f;
                canvas.DrawLine(Sketching.Polar(degrees, inner), Sketching.Polar(degrees, 0.95f), ink.AsLine(0.018f));
            }
        },
        pixels: 384);
}
