/*
 * Builds sliders, scroll bars, drop-downs and text fields on one base: AddField makes a named box
 * of the standard field size and adds the control to it. Each method then adds the visible parts
 * as children and hands them to the control through properties such as Face, Handle or Label.
 * These must be set, since the control is given no other reference to its parts here. The
 * drop-downs all share one menu template, which BuildMenu makes on first use.
 */
namespace Fairlead.Content;

/// <summary>
/// Builds the controls that take a number, a pick or a text.
/// They are all as wide as a form's field until sized otherwise.
/// </summary>
public static class FieldBuilders
{
    private const float KnobSize = 16f;
    private const float TrackThickness = 4f;
    private const float BarThickness = 24f;
    private const float TextInset = 10f;
    private const float MenuItemHeight = 26f;
    private const float MenuMaxHeight = 230f;
    private const float MultilineHeight = 110f;

    /// <summary>
    /// Built when the first drop-down asks for it and then kept, so a change made to this template
    /// would reach every drop-down that uses it.
    /// </summary>
    private static Template Menu => field ??= new Template(Ui.Detached(BuildMenu));

    extension(Component parent)
    {
        public Slider AddSlider(string name, float min, float max, Action<float>? changed = null, float step = 0f)
        {
            var slider = parent.AddField(name, new Slider { Min = min, Max = max, Step = step, Changed = changed });
            // The way is where the handle's centre can go. It is inset by 8, half a knob, so the
            // knob stays inside the field at both ends. Its anchors run along the middle line with
            // no height, and the negative inset of -2 above and below makes it 4 thick.
            var way = slider.AddBox("Way").Between(Align.Left, Align.Right, new Insets(KnobSize / 2f, -TrackThickness / 2f));
            // The track takes back the 8 units at each end. In a field 200 wide the way runs from
            // 8 to 192 and the track from 0 to 200. The fill takes them back on the left only.
            slider.Face = way.AddPlate("Track", Color.White, Plate.FullyRound).Stretched(new Insets(-KnobSize / 2f, 0f));
            slider.Colors = Theme.TrackColors;
            slider.Fill = way.AddPlate("Fill", Theme.BrightAccent, Plate.FullyRound).Stretched(new Insets(-KnobSize / 2f, 0f, 0f, 0f)).Rect;
            slider.Handle = way.AddPlate("Handle", Theme.Text, Plate.FullyRound).Sized(KnobSize).Rect;
            return slider;
        }

        /// <summary>A broad bar with a sliding grip, for a value from 0 to 1. It stands upright if it slides up or down.</summary>
        public ScrollBar AddScrollBar(string name, SlideDirection direction, Action<float>? changed = null)
        {
            // The plate added here is the well around the bar. Face remains the handle, so the
            // accent colours set next go to the grip and not to the well.
            var bar = parent.AddBareScrollBar(name, direction, 2f).OnPlate(Theme.Well, Theme.Line, Plate.FullyRound);
            (bar.Changed, bar.Colors) = (changed, Theme.AccentColors);
            return direction is SlideDirection.Up or SlideDirection.Down
                ? bar.Sized(BarThickness, Theme.FieldWidth)
                : bar.Sized(Theme.FieldWidth, BarThickness);
        }

        public DropDown AddDropDown(string name, IReadOnlyList<string>? options = null, Action<int>? changed = null)
        {
            var dropDown = parent.AddField(name, new DropDown { Options = options ?? [], Changed = changed, Menu = Menu });
            dropDown.Face = dropDown.SceneObject.Add(new Plate { CornerRadius = Theme.ControlRadius });
            dropDown.Colors = Theme.NormalColors;
            // The right inset is as wide as the field is high, which keeps a long caption clear of
            // the chevron.
            dropDown.Caption = dropDown.AddLabel("").Stretched(new Insets(TextInset, 0f, Theme.ControlHeight, 0f));
            dropDown.AddIcon(Icons.ChevronDown, Theme.IconSize - 2f).At(Align.Right, Theme.Gap).Colored(Theme.MutedText);
            return dropDown;
        }

        public TextField AddTextField(string name, string placeholder = "", TextMode mode = TextMode.Standard, int maxLength = 0)
        {
            var field = parent.AddField(name, new TextField { Mode = mode, MaxLength = maxLength, Colors = Theme.WellColors });
            field.Face = field.SceneObject.Add(new Plate { CornerRadius = Theme.ControlRadius, BorderColor = Theme.Line });
            var outline = field.AddBox("Focus").Stretched().OnPlate(default, Theme.BrightAccent, Theme.ControlRadius);
            // The outline is there from the start but hidden, and the control gets the object as
            // its FocusMark.
            field.FocusMark = outline.Hidden().SceneObject;

            var isMultiline = mode == TextMode.Multiline;
            var window = field.AddBox("Window").Stretched(new Insets(TextInset, isMultiline ? Theme.Gap : 1f)).With(new Clip());
            // The typed text is set not to read tags, and it may overflow, so that a long line is
            // cut off by the window's Clip. The placeholder keeps the label's usual settings.
            var text = AddFieldText(window, "", isMultiline).With(new TextCaret { Color = Theme.BrightAccent });
            (text.HasTags, text.Overflows, text.MinFontSize) = (false, true, 0f);
            field.Label = text;
            field.Placeholder = AddFieldText(window, placeholder, isMultiline).Named("Placeholder").Colored(Theme.MutedText).SceneObject;
            return isMultiline ? field.FillWidth().Tall(MultilineHeight) : field;
        }

        internal ScrollBar AddBareScrollBar(string name, SlideDirection direction, Insets insets)
        {
            var bar = parent.AddField(name, new ScrollBar { Direction = direction, Colors = Theme.TrackColors });
            // The handle's plate serves twice, as the Face that takes the colours and, by its
            // Rect, as the Handle. The insets thus set the margin between the bar's edge and the
            // grip.
            bar.Face = bar.AddBox("Way").Stretched(insets).AddPlate("Handle", Color.White, Plate.FullyRound).Stretched();
            bar.Handle = bar.Face.Rect;
            return bar;
        }

        private T AddField<T>(string name, T control)
            where T : Control => parent.AddBox(name).Sized(Theme.FieldWidth, Theme.ControlHeight).SceneObject.Add(control);
    }

    private static Label AddFieldText(WidgetRect window, string text, bool isMultiline) =>
        (isMultiline ? window.AddParagraph(text) : window.AddLabel(text)).Stretched();

    private static WidgetRect BuildMenu(WidgetRect parent)
    {
        var menu = parent.AddSheet("Menu").Wide(Theme.FieldWidth).Padded(Theme.SmallGap);
        menu.SceneObject.Require<Plate>().CornerRadius = Theme.ControlRadius + 2f;
        // The list is as high as its options up to 230. At 26 each and 1 between, eight options
        // take 215 and fit; nine take 242 and have to scroll.
        var view = menu.AddScrollView("Options", out var options).FitHeight(max: MenuMaxHeight);
        // AddScrollView lets the bar stand 11 units outside the view, in the padding of a panel.
        // This menu replaces the sheet's padding with a small gap, so the bar is moved back to the
        // left.
        view.Bar!.Rect().Offset -= new Vector2(Theme.Gap, 0f);

        var item = options.Spaced(1f).AddToggle("Option", "", style: ButtonStyle.Quiet).FillWidth().Tall(MenuItemHeight);
        // The menu's padding and the item's add up to TextInset, so options start 10 units from
        // the edge, just like the caption of the closed field. Bold is turned off because button
        // labels get the Strong role.
        item.Aligned(Align.Left).Padded(new Insets(TextInset - Theme.SmallGap, 0f)).SceneObject.GetBelow<Label>()!.IsBold = false;
        return menu;
    }
}
