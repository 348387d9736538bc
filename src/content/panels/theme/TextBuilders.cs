namespace Fairlead.Content;

/// <summary>Builds labels. A text that has the form of a text key is shown in the user's language, any other as it stands.</summary>
public static class TextBuilders
{
    extension(Component parent)
    {
        /// <summary>One line, as large as its text. It shrinks when it is given less room.</summary>
        public Label AddLabel(string text, TextRole role = TextRole.Body)
        {
            var size = SizeOf(role);
            var label = parent.AddBox("Text").FitWidth().FitHeight().SceneObject.Add(new Label
            {
                Text = text,
                FontSize = size,
                MinFontSize = MathF.Max(size * Theme.TextShrink, Theme.SmallestTextSize),
                IsBold = role is not (TextRole.Body or TextRole.Caption),
                Color = role == TextRole.Caption ? Theme.MutedText : Theme.Text,
                LinkColor = Theme.BrightAccent,
            });
            return IsKey(text) ? label.With(new LocalizeMe()) : label;
        }

        /// <summary>Text that wraps in the width of its column.</summary>
        public Label AddParagraph(string text, TextRole role = TextRole.Body)
        {
            var label = parent.AddLabel(text, role).FillWidth().Aligned(Align.TopLeft);
            label.Wraps = true;
            return label;
        }

        /// <summary>An empty, named label for a figure that code keeps changing.</summary>
        public Label AddReadout(string name, TextRole role = TextRole.Strong)
        {
            var label = parent.AddLabel("", role).Named(name);
            label.HasEvenDigits = true;
            return label;
        }
    }

    /// <summary>For text that stands over the view with no panel behind it.</summary>
    public static Label Shadowed(this Label label)
    {
        label.ShadowColor = Theme.TextShadow;
        return label;
    }

    private static bool IsKey(string text) => text is [>= 'a' and <= 'z', .., not '.'] && text.Contains('.') && !text.Contains(' ');

    private static float SizeOf(TextRole role) => role switch
    {
        TextRole.Caption => Theme.CaptionSize,
        TextRole.Heading => Theme.HeadingSize,
        TextRole.Title => Theme.TitleSize,
        TextRole.Display => Theme.DisplaySize,
        _ => Theme.BodySize,
    };
}
