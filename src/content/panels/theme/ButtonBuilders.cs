/*
 * Builds each button or toggle in two steps. AddFace makes a row and has Wearing put a plate and
 * the control on it; then one of the Showing methods adds the icon or text and sets the padding or
 * size. Tiles skip AddFace and wear their control on a column, while switches are put together by
 * hand from a track and a knob. The control sits on the same object that carries the name, and it
 * is what the caller gets back, so sizes and alignment can be chained on and override those set
 * here.
 */
namespace Fairlead.Content;

/// <summary>Builds buttons and toggles. Their children are "Icon" and "Text".</summary>
public static class ButtonBuilders
{
    private const float SidePadding = 12f;
    private const float IconGap = 6f;
    private const float SegmentInset = 2f;
    private const float SwitchWidth = 36f;
    private const float SwitchHeight = 20f;
    private const float HudIconSize = 22f;

    extension(Component parent)
    {
        public Button AddButton(
            string name, string text, Action? clicked = null, ButtonStyle style = ButtonStyle.Normal, IconShape? icon = null) =>
            parent.AddFace(name, new Button { Clicked = clicked }, style).Showing(text, icon);

        /// <summary>A square button with no text; larger in the style that floats over the view.</summary>
        public Button AddIconButton(string name, IconShape icon, Action? clicked = null, ButtonStyle style = ButtonStyle.Normal) =>
            parent.AddFace(name, new Button { Clicked = clicked }, style).Showing(icon, style);

        /// <summary>An empty, clickable column for a card or a list item.</summary>
        public Button AddTile(string name, Action? clicked = null, ButtonStyle style = ButtonStyle.Normal) =>
            parent.AddColumn(name, Theme.SmallGap).Padded(Theme.Gap).Wearing(new Button { Clicked = clicked }, style);

        /// <summary>A button for a row or column of tabs. Light the current one with <see cref="Button.IsLit"/>.</summary>
        public Button AddTab(string name, string text, IconShape? icon = null)
        {
            // A tab in a column fills the width and has its content on the left, so that a stack
            // of tabs lines up. In a parent without a ColumnLayout it stays as wide as its
            // content.
            var tab = parent.AddButton(name, text, null, ButtonStyle.Quiet, icon).Tall(Theme.ControlHeight + Theme.SmallGap);
            return parent.SceneObject.Get<ColumnLayout>() is null ? tab : tab.FillWidth().Aligned(Align.Left);
        }

        /// <summary>A button that stays lit while it is on.</summary>
        public Toggle AddToggle(
            string name, string text, Action<bool>? changed = null, ButtonStyle style = ButtonStyle.Normal, IconShape? icon = null) =>
            parent.AddFace(name, new Toggle { Changed = changed }, style).Showing(text, icon);

        public Toggle AddIconToggle(string name, IconShape icon, Action<bool>? changed = null, ButtonStyle style = ButtonStyle.Normal) =>
            parent.AddFace(name, new Toggle { Changed = changed }, style).Showing(icon, style);

        public Toggle AddSwitch(string name, Action<bool>? changed = null)
        {
            var track = parent.AddPlate(name, Color.White, Plate.FullyRound).Sized(SwitchWidth, SwitchHeight);
            // The way is the line along which the knob's centre can travel. An inset of 10 on each
            // side of the 36 by 20 track leaves it 16 wide and 0 high. The knob is 15 across, so
            // at either end it keeps 2.5 units clear of the track's edge.
            var way = track.AddBox("Way").Stretched(SwitchHeight / 2f);
            return track.SceneObject.Add(new Toggle
            {
                Changed = changed,
                Face = track,
                Colors = Theme.TrackColors,
                LitColors = Theme.AccentColors,
                Knob = way.AddPlate("Knob", Theme.Text, Plate.FullyRound).Sized(SwitchHeight - 5f).Rect,
            });
        }

        /// <summary>A strip of options of which one is on. Add them with <see cref="AddOption"/>; they are its only children.</summary>
        public ToggleGroup AddChoice(string name) => parent.AddRow(name, SegmentInset)
            .FitWidth(min: Theme.FieldWidth)
            .Tall(Theme.ControlHeight)
            .Padded(SegmentInset)
            .OnPlate(Theme.Well, radius: Theme.ControlRadius + 1f)
            .SceneObject.Add<ToggleGroup>();

        // The row fits its width to its content at a fixed height. Wearing comes last in the chain
        // because it returns the control and no longer the row.
        private T AddFace<T>(string name, T control, ButtonStyle style)
            where T : Control =>
            parent.AddRow(name, IconGap).FitWidth().Tall(Theme.ControlHeight).Aligned(Align.Center).Wearing(control, style);

        // Here the parent is the widget being dressed, not one that gets a new child: plate and
        // control are both added to its own object.
        private T Wearing<T>(T control, ButtonStyle style)
            where T : Control
        {
            var floats = style == ButtonStyle.Hud;
            control.Face = parent.SceneObject.Add(new Plate
            {
                CornerRadius = floats ? Theme.PanelRadius - 2f : Theme.ControlRadius,
                BorderColor = floats ? Theme.Line : default,
            });
            (control.Colors, control.LitColors) = (Theme.ColorsOf(style), Theme.AccentColors);
            return parent.SceneObject.Add(control);
        }
    }

    public static Toggle AddOption(this ToggleGroup choice, string name, string text, Action<bool>? changed = null, IconShape? icon = null)
    {
        // Without its Group the toggle would be a lone switch that knows nothing of its
        // neighbours. The padding set below takes the place of the 12 units from Showing, and the
        // fills make the options share the strip.
        var option = choice.AddToggle(name, text, changed, ButtonStyle.Quiet, icon);
        option.Group = choice;
        return option.FillWidth().FillHeight().Padded(new Insets(Theme.Gap, 0f));
    }

    /// <summary>Makes it begin switched on.</summary>
    public static Toggle On(this Toggle toggle, bool isOn = true)
    {
        toggle.SetSilently(isOn);
        return toggle;
    }

    private static T Showing<T>(this T control, string text, IconShape? icon)
        where T : Control
    {
        // The icon goes in before the label, so it stands on the left in the row. The label is
        // added even for an empty text; the drop-down's menu relies on this when it looks for the
        // label in its option.
        if (icon is not null)
        {
            control.AddIcon(icon);
        }

        control.AddLabel(text, TextRole.Strong);
        return control.Padded(new Insets(SidePadding, 0f));
    }

    private static T Showing<T>(this T control, IconShape icon, ButtonStyle style)
        where T : Control
    {
        var floats = style == ButtonStyle.Hud;
        // Sized replaces the fitted width and the height from AddFace, which makes the button
        // square.
        control.AddIcon(icon, floats ? HudIconSize : Theme.IconSize);
        return control.Sized(floats ? Theme.HudButtonSize : Theme.ControlHeight);
    }
}
