/*
 * Sets up the plan editor under a parent: the camera, the grid sheet, the surface that takes the
 * pointer, the scale bar, the engine and its controls. AddTo is the way in; it sets the layers'
 * collisions and returns a screen whose root is still inactive, so everything is wired before it
 * is switched on. What belongs to the chart hangs under Content, while the camera, bar and
 * canvases hang under a separate object. Heights matter throughout, since the camera looks
 * straight down and the highest collider meets the pointer first.
 */
namespace Fairlead.Content;

/// <summary>The edit engine with its plan: a chart seen from above with north up, and the controls that float over it.</summary>
public sealed class PlanScreen
{
    /// <summary>Where the plan takes the pointer. What wants it instead has its collider above this.</summary>
    public const float TouchHeight = 100f;

    /// <summary>
    /// The far plane is twice this, 800, so the view reaches down to y = -400 and the sheet at -30
    /// is well inside it.
    /// </summary>
    private const float CameraHeight = 400f;
    private const float FirstCameraSize = 120f;
    /// <summary>
    /// Serves as the engine's measurement scale. PlacedModels has a constant that combines it with
    /// UnitsPerMetre.
    /// </summary>
    private const float DocumentUnitsPerUnit = 0.67f;
    private const float UnitsPerMetre = 2f;
    private const float SheetDepth = -30f;
    private const float SheetSideUnits = 8000f;
    /// <summary>
    /// The grid picture covers 50 m, which at 2 units per metre is 100 units. The sheet of 8000
    /// units therefore repeats it 80 times each way.
    /// </summary>
    private const float GridUnits = 100f;
    private const int CanvasOrder = 25;

    /// <summary>
    /// The order matters: the engine needs the camera's objects and Content, and the controls bind
    /// to methods of the engine and the view.
    /// </summary>
    private PlanScreen(SceneObject engine)
    {
        var uis = engine.AddChild("UIs");
        Content = engine.AddChild("WorldContainer");
        Camera = AddCamera(uis);
        Canvas = uis.AddChild(Ui.Canvas("Editor", CanvasOrder).SceneObject).Require<WidgetRect>();
        AddSheet(Content);
        AddTouchSurface(uis);
        AddScaleBar(uis);
        AddPointerRing(uis, Camera);

        var view = engine.Add(new EditCameraControl { EditorCamera = Camera, WorldContainer = Content, MinZoom = 1.3f, MaxZoom = 3f });
        Engine = engine.Add(new EditEngine
        {
            TerrainConfig = Assets.Require<TerrainConfig>(PlanPalette.ConfigPath),
            RotatorTool = PlanHandles.Rotator,
            MeasurementScale = DocumentUnitsPerUnit,
            world = Content.AddChild("world"),
            UIs = uis,
        });

        PlanControls.AddModes(Canvas, Engine);
        Done = PlanControls.AddDone(Canvas);
        // The view and the slider need each other. The slider is made with the view's handler, and
        // only then can the view be given the slider.
        view.ZoomSlider = PlanControls.AddZoom(Canvas, view);
        Engine.uiGroups = PlanControls.AddPaletteBar(Canvas);
        // A second canvas, one order higher, keeps the object tools in front of the palette and
        // the other controls.
        var front = uis.AddChild(Ui.Canvas("EditorTools", CanvasOrder + 1).SceneObject).Require<WidgetRect>();
        Engine.objectTools = PlanControls.AddObjectTools(front);
    }

    /// <summary>A flat box that fills the widest of screens at a camera size of 100.</summary>
    internal static BoxShape WholeView { get; } = new(new Vector3(1000f, 0.05f, 400f));

    public EditEngine Engine { get; }

    public Camera Camera { get; }

    public WidgetRect Canvas { get; }

    /// <summary>Moves with the plan while it is panned.</summary>
    public SceneObject Content { get; }

    public Button Done { get; }

    public static PlanScreen AddTo(SceneObject parent)
    {
        // An empty mask leaves both plan layers colliding with nothing. This is a setting of the
        // physics as a whole, not of this screen.
        Physics.SetLayerCollidesOnlyWith(Layer.Plan, 0);
        Physics.SetLayerCollidesOnlyWith(Layer.PlanOverlay, 0);
        return new PlanScreen(parent.AddChild(new SceneObject("EditEngine") { Layer = Layer.PlanOverlay, Active = false }));
    }

    /// <summary>
    /// Draws only the two plan layers, so the land and the rest of the scene stay out of the chart.
    /// </summary>
    private static Camera AddCamera(SceneObject parent)
    {
        var eye = parent.AddChild("PlanCamera");
        (eye.LocalPosition, eye.LocalRotation) = (Vector3.Up * CameraHeight, PlanArt.Lettering);
        return eye.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = FirstCameraSize,
            Far = 2f * CameraHeight,
            Order = 1,
            CullingMask = Layers.Mask(Layer.Plan, Layer.PlanOverlay),
            Background = Background.Color,
            BackgroundColor = PlanArt.Sea,
            ShowsFog = false,
            ShowsShadows = false,
        });
    }

    private static void AddSheet(SceneObject parent)
    {
        var grid = new Material { Unlit = true, Fogged = false, Texture = PlanArt.Grid(), TextureScale = new(SheetSideUnits / GridUnits) };
        parent.AddChild("Sheet").With(PlanArt.Quad(grid, SheetSideUnits, SheetSideUnits)).LocalPosition = Vector3.Up * SheetDepth;
    }

    /// <summary>
    /// Seen from the camera at 400, this surface lies 300 below. The rotator sits at 120, 20 above
    /// it, and so meets the pointer first.
    /// </summary>
    private static void AddTouchSurface(SceneObject parent) => parent.AddChild("EditorPlane")
        .With(new Collider(WholeView), new EditorPlane { RaycastLayers = Layers.Mask(Layer.Plan) })
        .LocalPosition = Vector3.Up * TouchHeight;

    private static void AddScaleBar(SceneObject parent)
    {
        var bar = parent.AddChild("ScaleBar");
        // The plan is viewed with a yaw of 180 degrees, so the bar is turned likewise to run to
        // the right on the screen.
        bar.LocalRotation = PlanArt.Upright;
        var ink = PlanArt.Ink(PlanArt.Navy, PlanArt.OverlayOrder);
        bar.AddChild("LeftEdge").Add(PlanArt.Quad(ink, 0.7f, 4f));
        var right = bar.AddChild("RightEdge").With(PlanArt.Quad(ink, 0.7f, 4f));
        right.LocalPosition = Vector3.Right * FirstCameraSize * UnitsPerMetre * DocumentUnitsPerUnit;

        // Tilted by 90 degrees only, because the bar's own turn supplies the other 180 of
        // PlanArt.Lettering.
        var label = bar.AddChild("Label");
        (label.LocalPosition, label.LocalEuler) = (Vector3.Forward * 4.5f, new Vector3(90f, 0f, 0f));
        // The origin's z is 400 - 100 = 300, the distance from the camera down to the touch
        // surface.
        bar.With(
            new KeepVisibleForCamera { Origin = new Vector3(Theme.Margin + Theme.Gap, Theme.LargeGap, CameraHeight - TouchHeight) },
            new MeassurementInWorld
            {
                Label = label.Add(new TextView { LineHeight = 6f, Material = ink }),
                Line = bar.AddChild("Line").With(PlanArt.Quad(ink, AnnotationSquare.SideUnits, 0.7f)),
                RightEdge = right,
                Scale = 20f,
                Grid = [1f, 2.5f, 5f, 10f],
            });
    }

    /// <summary>
    /// Needs the camera to follow, so it is added after AddCamera. The overlay order draws the ring
    /// over symbols and handles.
    /// </summary>
    private static void AddPointerRing(SceneObject parent, Camera camera) => parent.AddChild("PointerRing").With(
        PlanArt.Quad(PlanArt.Ink(PlanArt.Navy.WithAlpha(0.3f), PlanArt.OverlayOrder, PlanArt.Ring()), 9f, 9f),
        new MaintainpVisualSize(),
        new ShowPointer { FollowCamera = camera, LerpSpeed = 30f });
}
