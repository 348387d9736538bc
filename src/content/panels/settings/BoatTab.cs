/*
 * Builds the boat tab from two parts that meet in a render texture. A small scene on the stage
 * holds the boats, a light and a camera that draws into the texture, and the tab shows that
 * texture in its window. One UIBoatSelector is passed through the building methods and collects
 * the buttons, texts and choice groups it works with. The tuning controls are not handed to it;
 * they are left with just their names and ranges.
 */
namespace Fairlead.Content;

/// <summary>The boat tab: the showroom with the boat's particulars on the left, her options and tuning on the right.</summary>
internal static class BoatTab
{
    /// <summary>
    /// Used twice, as the right margin of the showroom and as the width of the side plate, so that
    /// the two meet without a gap or an overlap.
    /// </summary>
    private const float SideWidth = 304f;
    /// <summary>
    /// The strip under the window. The window ends this far above the bottom, and the particulars
    /// are placed from the same number.
    /// </summary>
    private const float ParticularsHeight = 178f;

    public static void AddTo(SettingsScreen settings, SceneObject stage)
    {
        // The one link between the stage and the tab: the camera's target and the window's picture
        // must be this same texture, or the window stays without the boats.
        var picture = new RenderTexture(1760, 700);
        stage.AddChild(BuildShowroom(picture));

        var selector = new UIBoatSelector();
        var tab = settings.AddTab("Boat", "ui.settings.tab.boat", Icons.Motorboat, new UIPanel_SettingsBoat());
        var main = tab.AddBox("UIBoatSelector").Stretched(new Insets(0f, 0f, SideWidth, 0f)).With(selector);
        AddWindow(main, selector, picture);
        AddParticulars(main, selector);

        // Both anchors lie on the right edge, so the negative left inset pulls the plate 304 units
        // inwards and gives it its width.
        var side = tab.AddPlate("Side", Theme.Raised, 0f).Between(Align.BottomRight, Align.TopRight, new Insets(-SideWidth, 0f, 0f, 0f));
        var page = side.AddPage().Spaced(12f);
        AddOptions(page.AddColumn("Options", Theme.SmallGap + 2f), selector);
        AddTuning(page);
    }

    private static void AddWindow(WidgetRect main, UIBoatSelector selector, RenderTexture picture)
    {
        var window = main.AddPlate("Showroom", Color.Hex(0x3F7DB8), 0f).Stretched(new Insets(0f, 0f, 0f, ParticularsHeight));
        window.BottomColor = Color.Hex(0xC9E0F2);
        window.AddPicture("Boats", picture).Stretched();
        selector.prev = window.AddIconButton("UIBoatPrev", Icons.ChevronLeft, selector.TapPrev, ButtonStyle.Hud)
            .At(Align.BottomLeft, 12f, 12f);
        selector.next = window.AddIconButton("UIBoatNext", Icons.ChevronRight, selector.TapNext, ButtonStyle.Hud)
            .At(Align.BottomRight, 12f, 12f);
    }

    private static void AddParticulars(WidgetRect main, UIBoatSelector selector)
    {
        const float Inset = SettingsScreen.Inset;
        var row = main.AddRow("Particulars", Theme.LargeGap).Aligned(Align.TopLeft);
        // The row hangs from the bottom edge, so its top inset is negative: 14 - 178 = -164 puts
        // its top 164 units up, 14 below the window. With 18 units left free at the bottom, 146
        // remain for the content.
        row.Between(Align.BottomLeft, Align.BottomRight, new Insets(Inset, 14f - ParticularsHeight, Inset, Inset));
        selector.text = row.AddParagraph("").Named("UIBoatText");

        var right = row.AddColumn().FillHeight();
        selector.character = right.AddParagraph("").Colored(Theme.MutedText);
        // Takes up the free height, which pushes the select button to the foot of the column.
        right.AddSpacer();
        selector.select = right.AddButton("UIBoatSelect", "ui.settings.boat.select", selector.TapSelect, ButtonStyle.Primary, Icons.Check);
        selector.select.FillWidth().Tall(40f);
    }

    private static void AddOptions(WidgetRect options, UIBoatSelector selector)
    {
        // Choosing "1" calls TapEngine with true, choosing "2" with false. The rudders use the
        // same option names, so an option can be told apart only together with its row.
        selector.uiEngineCount = Add("UIEngineCount", "ui.settings.boat.engines", UIBoatSelector.TapEngine, ("1", "1"), ("2", "2"));
        selector.uiEngineType = Add(
            "UIEngineType",
            "ui.settings.boat.drive",
            UIBoatSelector.TapEngineType,
            ("inboard", "ui.settings.boat.inboard"),
            ("outboard", "ui.settings.boat.outboard"));
        selector.uiRudderCount = Add("UIRudderCount", "ui.settings.boat.rudders", UIBoatSelector.TapRudder, ("1", "1"), ("2", "2"));

        // The first toggle speaks for both: it goes off when the other is chosen.
        ToggleGroup Add(string name, string text, Action<bool> firstChosen, params (string, string)[] choices)
        {
            var group = options.AddChoiceRow(name, text, Theme.FieldWidth, choices);
            group.Toggles[0].Changed = firstChosen;
            return group;
        }
    }

    private static void AddTuning(WidgetRect page)
    {
        page.AddLabel("ui.settings.boat.tuning", TextRole.Heading);
        // The slider is returned but not kept, and no handler is attached. The name is what
        // identifies each of these controls, so a new name has to be carried through to whatever
        // looks it up.
        page.AddScale(
            "UIPropWalkSlider", "ui.settings.boat.prop-walk", 0f, 1f, "ui.settings.boat.left-handed", "ui.settings.boat.right-handed");
        page.AddSwitchRow("UIPropellerReversed", "ui.settings.boat.counter-rotating", "ui.settings.boat.counter-rotating.info");
        page.AddScale("UIKeelLengthSlider", "ui.settings.boat.keel", 0f, 1f, "ui.settings.boat.keel.short", "ui.settings.boat.keel.long");
        page.AddScale("UIBowWindSlider", "ui.settings.boat.bow-wind", 0.7f, 2f, "ui.settings.weak", "ui.settings.strong");
        page.AddScale("UIBowThrusterPower", "ui.settings.boat.thruster", 0f, 2f, "ui.settings.off", "ui.settings.strong");
    }

    private static SceneObject BuildShowroom(RenderTexture picture)
    {
        // Well clear of the world, and of the other rigs on its layer.
        var room = new SceneObject("BoatSelectSnapshot") { Layer = Layer.UI, LocalPosition = Vector3.Up * 1500f };
        // The rig carries the camera alone. The sun hangs from the room, so turning or moving the
        // rig changes the view and leaves the light where it is.
        var rig = room.AddChild("Rig");
        var (eye, sun) = (rig.AddChild("Eye"), room.AddChild("Sun"));
        (eye.LocalPosition, eye.LocalEuler) = (new Vector3(0f, 8.9f, -45f), new Vector3(9.5f, 0f, 0f));
        sun.LocalEuler = new Vector3(38f, 25f, 0f);
        // Camera and light start disabled, so nothing is drawn into the texture until they are
        // switched on. The camera sees just the UI layer, which means a boat must be on that layer
        // to appear. The room's origin is about 46 units from the eye, well within the clipping
        // range of 20 to 100.
        return room.With(new BoatSelectSnapshot
        {
            Boats = room.AddChild("Boats"),
            BoatRotation = new Vector3(0f, 122f, 0f),
            MyRig = rig,
            AmbientColor = Color.Hex(0x8E9BAB),
            MyLight = sun.Add(new Light { Kind = LightKind.Directional, Intensity = 0.9f, Enabled = false }),
            MyCamera = eye.Add(new Camera
            {
                Enabled = false,
                Target = picture,
                FieldOfView = 16f,
                Near = 20f,
                Far = 100f,
                CullingMask = Layers.Mask(Layer.UI),
                Background = Background.Color,
                BackgroundColor = Color.Transparent,
                ShowsFog = false,
            }),
        });
    }
}
