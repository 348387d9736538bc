/*
 * Builds the preview's scene objects and widgets around one shared needle. AddTo stands the needle
 * among the engine's objects, gives it to the marker on the plan, and sets up a centre with the
 * needle as its follow target; the camera's carrier hangs from that centre. The same centre and
 * carrier go to the view behind the window, which the window's pointer and slider events call. The
 * needle must therefore come first, and the window after the carrier.
 */
namespace Fairlead.Content;

/// <summary>The 3D preview in the plan's bottom right corner, with its camera and the marker on the plan that it looks at.</summary>
internal static class PreviewWindow
{
    private const float Width = 268f;
    private const float Height = 188f;
    private const float GripSize = 26f;
    private const float SliderLength = 76f;

    /// <summary>At a plan camera size of 100.</summary>
    private const float MarkerUnits = 8f;

    /// <summary>
    /// An offset from the followed centre, not a place in the world: about 129 units away and 35
    /// deg above it.
    /// </summary>
    private static readonly Vector3 FirstEye = new(0f, 75f, 105f);

    /// <summary>
    /// The camera comes back on an inactive object, so it draws nothing until that object is
    /// activated.
    /// </summary>
    public static Camera AddTo(PlanScreen plan)
    {
        var needle = plan.Engine.UIs.AddChild(Needle());
        AddMarker(plan, needle);

        var centre = plan.Engine.UIs.AddChild("DollyCenter").With(new FollowTarget { Target = needle });
        var carrier = centre.AddChild(new SceneObject("DollyPoint") { LocalPosition = FirstEye });
        AddWindow(plan.Canvas, new VEKSceneBuilder3DView { DollyCenter = centre, DollyPoint = carrier, YHigh = 200f, Interval = 0.5f });
        return carrier.AddChild(new SceneObject("PreviewCamera") { Active = false }).Add(new Camera { FieldOfView = 45f, Near = 2f });
    }

    /// <summary>
    /// The shaft tapers to the object's own origin, so the needle's position is where its tip
    /// stands.
    /// </summary>
    private static SceneObject Needle() => new MeshBuilder()
        .Use(Palette.Matte(0xF4F3EE)).Cylinder(Vector3.Zero, Vector3.Up * 8f, 0.05f, endRadius: 0.3f)
        .Use(Palette.Lit(0xFF8A24)).Sphere(Vector3.Up * 8.5f, 1.2f)
        .ToObject("Needle");

    private static void AddMarker(PlanScreen plan, SceneObject needle)
    {
        var marker = plan.Content.AddChild("LookAtTarget");
        marker.LocalPosition = new Vector3(-42f, PlanScreen.TouchHeight + 5f, 8f);

        // Badge and label share this parent, so a scale set on it sizes both and leaves the
        // marker's place alone.
        var look = marker.AddChild("Look").With(new MaintainpVisualSize());
        var badge = PlanArt.Ink(Color.White, PlanArt.OverlayOrder, PlanArt.Badge(Color.Hex(0xFF8A24), Color.White, Icons.Eye));
        look.AddChild("Badge").With(
            PlanArt.Quad(badge, MarkerUnits, MarkerUnits), new Collider(new BoxShape(new Vector3(MarkerUnits, 0.1f, MarkerUnits))))
            .LocalRotation = PlanArt.Upright;

        // The label sits 7.2 units from the badge's centre, 3.2 beyond its edge.
        var label = look.AddChild("Label");
        (label.LocalPosition, label.LocalRotation) = (Vector3.Forward * MarkerUnits * 0.9f, PlanArt.Lettering);
        marker.Add(new LookAtTarget
        {
            DragCamera = plan.Camera,
            TextLabel = label.Add(new TextView { LineHeight = 5f, Material = PlanArt.Ink(PlanArt.Navy, PlanArt.OverlayOrder) }),
            ScanLayers = Layers.Mask(Layer.Land),
            NeedleTransform = needle,
        });
    }

    private static void AddWindow(WidgetRect canvas, VEKSceneBuilder3DView view)
    {
        var window = canvas.AddBox("Preview").At(Align.BottomRight, Theme.Margin, Theme.Margin).With(view);
        window.ExtraSize = new Vector2(Width, Height);
        // The plate reaches 2 beyond the picture on each side, and the picture's radius is 2
        // smaller, so that their corners stay concentric.
        window.AddPlate("Frame", Theme.Panel, Theme.PanelRadius).Stretched(new Insets(-2f, -2f));
        window.AddPicture(VEKSceneBuilder3DView.BodyArea, radius: Theme.PanelRadius - 2f)
            .Stretched().With(Dragging(view, VEKSceneBuilder3DView.BodyArea));

        // The window is pinned at its bottom right, so the opposite corner carries the grip.
        window.AddPlate(VEKSceneBuilder3DView.CornerArea, Theme.Panel, Theme.Gap).At(Align.TopLeft, Theme.SmallGap, Theme.SmallGap).Sized(
            GripSize)
            .With(Dragging(view, VEKSceneBuilder3DView.CornerArea))
            .AddIcon(Icons.Expand, 16f).At(Align.Center);

        // The slider is laid out lengthwise and then turned upright, so its length sets the
        // plate's height.
        view.sAltitude = window.AddPlate("Altitude", Theme.Panel, Theme.Gap).At(Align.BottomRight, Theme.SmallGap, Theme.SmallGap)
            .Sized(GripSize, SliderLength + Theme.Gap)
            .AddSlider("PreviewAltitude", 0f, 1f, view.OnAltitudeChange).At(Align.Center).Wide(SliderLength).Turned(90f);
    }

    /// <summary>
    /// Body and corner share one view, so each move names the area it came from.
    /// </summary>
    private static PointerEvents Dragging(VEKSceneBuilder3DView view, string area) =>
        new() { Down = view.DragBegin, Dragged = pointer => view.DragMove(area, pointer) };
}
