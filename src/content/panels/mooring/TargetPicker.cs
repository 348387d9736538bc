namespace Fairlead.Content;

/// <summary>The view from above in which the user picks a line's target, and its camera.</summary>
public static class TargetPicker
{
    public const string Name = "Panel_ProximityShot";

    /// <summary>Small enough that the panel fits between the autopilot's buttons and the wheel.</summary>
    private const float PictureSize = 168f;
    private const int PicturePixels = 512;

    /// <summary>Half the height of the view, in world units: the boat and every point within a throw, with room between the buttons.</summary>
    private const float HalfHeight = 14f;

    /// <summary>Above the tallest mast.</summary>
    private const float CameraHeight = 60f;

    public static void AddTo(SceneObject stage, PlayScreen screen)
    {
        var texture = new RenderTexture(PicturePixels, PicturePixels);
        var picker = new UIPanel_Proximity { proximityShot = AddRig(stage, texture), uiScale = PictureSize / 2f };
        var width = PictureSize + 2f * Theme.PanelRadius;
        var panel = screen.Panels.AddPanel(Name).Wide(width).Spaced(Theme.SmallGap).Colored(Theme.Sheet).Hidden();
        panel.With(picker, PlayScreen.TouchSafe(), BoatTopSheet.BelowAutopilot(width));
        var buttons = screen.LineButtons.SceneObject.RequireBelow("Panel_LineOverlay").Require<UIPanel_LineOverlay>();
        buttons.Sheets = [.. buttons.Sheets, panel.SceneObject];
        panel.AddTitleRow("ui.lines.pick.title", picker.Hide);
        panel.AddParagraph("ui.lines.pick.hint", TextRole.Caption);
        // A target at the edge of the view shows the part of its button that lies on the picture, as on a chart.
        var targets = panel.AddPicture("View", texture, Theme.ControlRadius).Sized(PictureSize).AddBox("Targets").Stretched();
        picker.buttons = targets.With(new Clip { CornerRadius = Theme.ControlRadius }).SceneObject;
    }

    private static ProximityShot AddRig(SceneObject stage, RenderTexture texture)
    {
        var rig = stage.AddChild(new SceneObject("ProximityShot") { Active = false });
        var eye =
            rig.AddChild(new SceneObject("Camera") { LocalPosition = Vector3.Up * CameraHeight, LocalEuler = new Vector3(90f, 0f, 0f) });
        var camera = eye.Add(new Camera
        {
            Orthographic = true,
            Target = texture,
            Far = 2f * CameraHeight,
            CullingMask = CameraRig.WorldLayers,
            ShowsFog = false,
            ShowsShadows = false,
        });
        return rig.Add(new ProximityShot { mycam = camera, size = HalfHeight });
    }

    [Asset(UIPanel_Proximity.TargetTemplate)]
    private static SceneObject BuildTarget() => Ui.Detached(parent =>
    {
        var button = parent.AddIconButton("Target", Icons.Bollard, null, ButtonStyle.Primary).At(Align.Center).Sized(24f);
        var face = button.SceneObject.Require<Plate>();
        (face.CornerRadius, face.BorderColor) = (Plate.FullyRound, Theme.Text);
        button.SceneObject.GetBelow<Icon>()?.Sized(14f);
        return button;
    });

    [Asset(UIPanel_Proximity.StartTemplate)]
    private static SceneObject BuildStart() => Ui.Detached(parent =>
    {
        var ring = parent.AddPlate("Start", Theme.Sheet, Plate.FullyRound).At(Align.Center).Sized(30f).Untouchable();
        ring.AddPlate("Dot", Theme.Warning, Plate.FullyRound).Stretched(4f);
        return ring;
    });
}
