namespace Fairlead.Content;

/// <summary>Small parts that several of the playing screen's controls share.</summary>
public static class HudBuilders
{
    private const float CaptionIconSize = 22f;
    private const float CaptionTextSize = 9.5f;
    private const float SmallestCaptionSize = 8f;
    private const float HandleSize = 18f;

    extension(Component parent)
    {
        /// <summary>Fills a column with a pictogram and a word below it.</summary>
        public void AddCaptionedIcon(IconShape icon, string caption)
        {
            parent.Padded(new Insets(2f, 0f)).Spaced(1f).Aligned(Align.Center);
            parent.AddIcon(icon, CaptionIconSize);
            parent.AddSmallCaption(caption);
        }

        public Label AddSmallCaption(string text)
        {
            var label = parent.AddLabel(text, TextRole.Strong).Aligned(Align.Center);
            (label.FontSize, label.MinFontSize) = (CaptionTextSize, SmallestCaptionSize);
            return label;
        }

        /// <summary>A word on a dark pill, legible over any view.</summary>
        public WidgetRect AddTag(string name, string text, Color color)
        {
            var tag = parent.AddRow(name).FitWidth().Padded(new Insets(7f, 2f)).OnPlate(Theme.Panel, radius: Plate.FullyRound);
            tag.AddSmallCaption(text).Colored(color);
            return tag.Untouchable();
        }
    }

    /// <summary>Lets the user move and scale a widget of a fixed size, by two handles that show while the pointer is over it.</summary>
    public static WidgetRect Movable(this WidgetRect panel, string prefsKey)
    {
        var resize = panel.SceneObject.Add(new UIPanelResize
        {
            Panel = panel,
            MinSize = 0.7f,
            SaveInPrefs = true,
            PrefsKey = prefsKey,
            LeftTop = panel.AddBox("LeftTop").At(Align.TopLeft).Sized(0f).SceneObject,
            RightBottom = panel.AddBox("RightBottom").At(Align.BottomRight).Sized(0f).SceneObject,
        });
        var handles = panel.AddBox("Handles").Stretched().SceneObject.Add(new WidgetGroup { Opacity = 0f });
        AddHandle(handles, UIPanelResize.MoveHandle, Icons.Move, Align.TopLeft, resize);
        AddHandle(handles, UIPanelResize.ResizeHandle, Icons.Resize, Align.BottomRight, resize);
        foreach (var part in panel.SceneObject.Tree().Where(part => part == panel.SceneObject || part.Get<Control>() is not null))
        {
            var events = part.GetOrAdd<PointerEvents>();
            events.Entered += _ => handles.Opacity += 1f;
            events.Exited += _ => handles.Opacity -= 1f;
        }

        // An invisible surface behind it all keeps the handles showing on the pointer's way to them.
        return panel.OnPlate(Color.Transparent);
    }

    private static void AddHandle(Component parent, string name, IconShape icon, Vector2 corner, UIPanelResize resize) => parent
        .AddPlate(name, Theme.Panel, Plate.FullyRound)
        .At(corner)
        .Sized(HandleSize)
        .With(new UIElementDragger(), new UIMaintainScale { Panel = resize })
        .AddIcon(icon, HandleSize * 0.66f);
}
