namespace Fairlead.Content;

/// <summary>The rows and forms that the settings share.</summary>
public static class SettingsBuilders
{
    extension(Component parent)
    {
        /// <summary>A scrolling column that fills a tab.</summary>
        public WidgetRect AddPage()
        {
            parent.AddScrollView("Page", out var page).Stretched(SettingsScreen.Inset);
            return page.Spaced(Theme.LargeGap);
        }

        /// <summary>A switch with its caption. The whole row is the toggle, so it is clicked, named and hidden as one.</summary>
        public Toggle AddSwitchRow(string name, string text, string? explanation = null, Action<bool>? changed = null)
        {
            var row = parent.AddFormRow(text, explanation).Named(name);
            var look = row.AddSwitch("Switch");
            var toggle = new Toggle { Face = look.Face, Colors = look.Colors, LitColors = look.LitColors, Knob = look.Knob };
            toggle.Changed = changed;
            look.SceneObject.RemoveNow(look);
            return row.SceneObject.Add(toggle);
        }

        /// <summary>A strip of options with its caption. The whole row is the group, so it is named and hidden as one.</summary>
        public ToggleGroup AddChoiceRow(string name, string text, float width, params (string Name, string Text)[] options)
        {
            var row = parent.AddFormRow(text).Named(name).Spaced(Theme.Gap);
            var group = row.SceneObject.Add<ToggleGroup>();
            var strip = row.AddChoice("Options").Wide(width);
            foreach (var option in options)
            {
                strip.AddOption(option.Name, option.Text).Padded(2f).Group = group;
            }

            strip.SceneObject.RemoveNow(strip);
            return group;
        }

        /// <summary>A slider across the column, with its caption above and the meaning of its ends below.</summary>
        public Slider AddScale(string name, string text, float min, float max, string lowEnd, string highEnd)
        {
            var column = parent.AddColumn(text, gap: 0f);
            column.AddParagraph(text);
            var slider = column.AddSlider(name, min, max).FillWidth().Tall(24f);
            var ends = column.AddRow("Ends");
            ends.AddLabel(lowEnd, TextRole.Caption);
            ends.AddSpacer();
            ends.AddLabel(highEnd, TextRole.Caption);
            return slider;
        }

        /// <summary>A closed dialog that dims what is behind it. Returns its sheet, which holds the title so far.</summary>
        public WidgetRect AddForm(string name, Component script, string title, float width)
        {
            var sheet = parent.AddScrim(name).Hidden().With(script).AddSheet("Box").At(Align.Center).Wide(width).Padded(20f).Spaced(10f);
            sheet.AddLabel(title, TextRole.Title);
            return sheet;
        }

        /// <summary>The row of buttons at the foot of a form.</summary>
        public WidgetRect AddFormButtons() => parent.AddRow("Buttons").Padded(new Insets(0f, Theme.Gap, 0f, 0f)).Aligned(Align.Right);
    }
}
