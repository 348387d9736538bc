/*
 * Builds the plotter in two halves: a rig on the stage, whose camera looks straight down and
 * renders into a texture, and a panel on the playing screen with the Plotter and its controls. The
 * Plotter comes before the controls, because their handlers are its methods and it then keeps a
 * reference to each of them. Its picture starts without a texture. AddTo returns the label of the
 * depth readout, so that the caller can have it fed.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The chart plotter's panel, and the rig that takes its pictures.</summary>
internal static class ChartPanel
{
    public const float BigSize = 260f;

    private const float SmallSize = 140f;
    private const float Bezel = 3f;
    /// <summary>
    /// Six units from the panel's edge, which is 3 inside the edge of the picture, as that is inset
    /// by the bezel alone.
    /// </summary>
    private const float Inset = Bezel + 3f;
    private const float ButtonSize = 24f;
    private const int SymbolPixels = 64;

    private static readonly Color OwnShip = Color.Hex(0xD81B60);

    /// <summary>Returns the depth readout.</summary>
    public static Label AddTo(PlayScreen screen, SceneObject stage)
    {
        AddRenderer(stage);
        AddTrack(stage);
        var panel = screen.Chart.AddPlate("Plotter", Theme.Panel, Theme.ControlRadius + Bezel).At(Align.TopLeft).Sized(SmallSize);
        // The order of the settings counts: the small size is at index 0 and the big one at index
        // 1.
        var plotter = panel.SceneObject.Add(new Plotter
        {
            Screen = panel.AddPicture("Screen", null, Theme.ControlRadius).Stretched(Bezel),
            settings = [new(Vector2.Zero, Vector3.One, new Vector2(SmallSize)), new(Vector2.Zero, Vector3.One, new Vector2(BigSize))],
            TexSizeSmall = 224,
        });
        panel.With(new RemoteConfigLink { ParameterPrefix = "plotter." });
        AddControls(panel.AddBox("Controls").Stretched(Inset).With(PlayScreen.TouchSafe()), plotter);

        var depth = panel.AddPlate("Depth", Theme.Panel).At(Align.BottomLeft, Inset, Inset).Sized(50f, 17f).Untouchable();
        depth.AddIcon(Icons.Depth, 11f).At(Align.Left, Theme.SmallGap);
        plotter.uiDepth = depth.SceneObject;
        return InstrumentPanel.AddFigures(depth, "ChartDepthText", Theme.BodySize, Theme.SmallGap).Colored(Theme.Text);
    }

    private static void AddControls(WidgetRect area, Plotter plotter)
    {
        // The two size buttons share row 0 and cover the same square, as the centre button and the
        // north-up toggle do in row 1. There the centre button starts hidden, which leaves the
        // toggle in view.
        plotter.Button_Big = Place(area.AddIconButton("ButtonChartBig", Icons.Expand, plotter.SetSize_Big, ButtonStyle.Hud), row: 0);
        plotter.Button_Small = Place(area.AddIconButton("ButtonChartSmall", Icons.Shrink, plotter.SetSize_Small, ButtonStyle.Hud), row: 0);
        plotter.Button_Center = Place(area.AddIconButton("ButtonChartCenter", Icons.Target, plotter.SetCenter, ButtonStyle.Hud), row: 1);
        plotter.Button_Center.Hidden();
        // The handler ignores the toggle's new value and asks for a refresh. The state itself
        // stays with the toggle, which the Plotter holds.
        plotter.Button_NorthUp = Place(area.AddIconToggle("ButtonNorthUp", Icons.Compass, _ => plotter.Refresh(), ButtonStyle.Hud), row: 1);

        var zoom = area.AddSlider("ChartZoom", 0f, 1f, plotter.OnZoomChange).At(Align.Top).Sized(170f, ButtonSize);
        zoom.OnPlate(Theme.Panel, radius: Plate.FullyRound);
        // The way is shortened by 34 units at both ends to make room for the zoom icons. Each icon
        // takes up 7 to 21, which leaves 13 units between it and the way.
        zoom.SceneObject.RequireBelow("Way").Require<WidgetRect>().Between(Align.Left, Align.Right, new Insets(34f, -2f));
        zoom.AddIcon(Icons.ZoomIn, 14f).At(Align.Left, 7f);
        zoom.AddIcon(Icons.ZoomOut, 14f).At(Align.Right, 7f);
        plotter.ZoomSlider = zoom;
    }

    private static T Place<T>(T button, int row)
        where T : Control
    {
        button.SceneObject.GetBelow<Icon>()?.Sized(15f);
        // Rows are 27 units apart, the button's 24 and a gap of 3, counted down from the top right
        // corner.
        return button.At(Align.TopRight, 0f, row * (ButtonSize + 3f)).Sized(ButtonSize);
    }

    private static void AddRenderer(SceneObject stage)
    {
        // This is the one layer in the chart camera's mask, so whatever is to appear on the chart
        // has to be on it.
        var rig = stage.AddChild(new SceneObject("ChartRenderer") { Layer = Layer.Chart });
        var eye = rig.AddChild("ChartCamera");
        // From 900 up, a far plane of 1000 reaches 100 units below the rig's own level. Things
        // deeper than that are cut off.
        eye.SetPose(Vector3.Up * 900f, Quaternion.FromEuler(90f, 0f, 0f));

        // This one sprite is used twice, laid in the rig as the ocean plane and given to the
        // ChartSheet as its paper, so a change made through either shows in both.
        var paper = new SpriteView { Size = new Vector2(10f), Material = new Material { Unlit = true, Fogged = false } };
        var symbol = new SpriteView
        {
            Size = new Vector2(26f),
            Texture = Texture.Paint(SymbolPixels, SymbolPixels, PaintBoat),
            Material = Overprint(order: 100),
        };
        rig.Add(new NauticalChart
        {
            GameSceneRoot = stage.FindBelow("GameScene"),
            OceanPlane = LayFlat(rig, "OceanPlane", paper),
            BoatShape = LayFlat(rig, "BoatShape", symbol),
            Sheet = stage.AddChild("ChartSheet").Add(new ChartSheet { Paper = paper }),
            MyCamera = eye.Add(new Camera
            {
                Orthographic = true,
                Far = 1000f,
                CullingMask = Layers.Mask(Layer.Chart),
                Background = Background.Color,
                BackgroundColor = Color.Hex(0xF4F8FA),
                ShowsFog = false,
                ShowsShadows = false,
                Target = new RenderTexture(128, 128),
            }),
        });
    }

    /// <summary>
    /// The track's order of 50 is below the boat symbol's 100, which keeps the boat drawn over its
    /// own track.
    /// </summary>
    private static void AddTrack(SceneObject stage) => stage.AddChild("TrackLine").With(
        new LineView { Color = OwnShip.WithAlpha(0.7f), MinPixels = 1.5f, Material = Overprint(order: 50) },
        new TrackLine { Interval = 1f, WidthOnChart = 1.2f },
        new RemoteConfigLink { ParameterPrefix = "trackline." });

    private static Material Overprint(int order) =>
        new() { Unlit = true, Fogged = false, OnTop = true, Blend = Blend.Transparent, Order = order };

    /// <summary>
    /// The quarter turn that lays the sprite flat is on the child, so the holder that is returned
    /// keeps level axes and can be moved or turned to a heading without tipping the sprite.
    /// </summary>
    private static SceneObject LayFlat(SceneObject rig, string name, SpriteView sprite)
    {
        var holder = rig.AddChild(name);
        holder.AddChild("Sprite").With(sprite).LocalEuler = new Vector3(90f, 0f, 0f);
        return holder;
    }

    private static void PaintBoat(SKCanvas canvas)
    {
        // The bow points to the top of the 64-pixel picture, and the hull is symmetrical about x =
        // 32.
        using var hull = SKPath.ParseSvgPathData("M32 4 C42 15 45 28 43 58 L21 58 C19 28 22 15 32 4 Z");
        // The white line goes first: the fill then covers its inner half and leaves a rim 3 pixels
        // wide around the hull.
        canvas.DrawPath(hull, Color.White.AsLine(6f));
        canvas.DrawPath(hull, OwnShip.AsFill());
    }
}
