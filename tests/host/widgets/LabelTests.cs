/*
 * Checks how labels read tags, find links, and wrap, shrink or get reported when they do not fit.
 * Tests that read sizes call Widgets.Arrange or go through Sight after changing a label, because
 * its rectangle and shown font size follow from the layout.
 */
using static Fairlead.Tests.TestScreen;

namespace Fairlead.Tests;

public class LabelTests
{
    [Fact]
    public void KnownTagsStyleTheTextAndAnythingElseIsShown() => Isolated.Run(() =>
    {
        var label = Open().AddLabel("");
        (string Text, string Shown)[] cases =
        [
            ("<b>Port</b> <color=#FF0000>red</color><br><size=50%>x</size>", "Port red\nx"),
            ("speed < 2 and <depth> 3 <", "speed < 2 and <depth> 3 <"),
            ("</b><color=nonsense><size=-3><size=NaN>open", "open"),
        ];
        // Text that only looks like a tag stays visible, while a known tag with a useless value,
        // or a closing tag without an opening one, vanishes without effect.
        foreach (var (text, shown) in cases)
        {
            label.Text = text;
            Assert.Equal(shown, label.PlainText);
        }

        // A percentage scales the label's own size and a bare number sets the size itself, so
        // three times BodySize gives three times the width.
        float[] widths = [WidthOf("Helm"), WidthOf("<size=200%>Helm</size>"), WidthOf($"<size={Theme.BodySize * 3f}>Helm")];
        Assert.Equal([1f, 2f, 3f], widths.Select(width => MathF.Round(width / widths[0], 2)));

        float WidthOf(string text)
        {
            label.Text = text;
            Widgets.Arrange();
            return label.Rect.Width;
        }
    });

    [Fact]
    public void LinksAreFoundUnderThePointer() => Isolated.Run(() =>
    {
        var label = Open().AddLabel("<link=\"a\">xxxx</link>xxxx<link=\"https://b/?c=d\">xxxx</link>").Sized(300f, 100f);
        Widgets.Arrange();
        var text = label.TextScreenArea;
        Assert.Equal(["a", "https://b/?c=d"], label.Links);
        // The text is three equal runs of four letters, so 0.1 hits the first link, 0.5 the plain
        // middle, 0.9 the second link, and 1.2 lies beyond the end.
        float[] fractions = [0.1f, 0.5f, 0.9f, 1.2f];
        Assert.Equal([0, -1, 1, -1], fractions.Select(x => label.LinkAt(text.Min + text.Size * new Vector2(x, 0.5f))));
        Assert.Equal(-1, label.LinkAt(text.Min + new Vector2(2f, -10f)));
    });

    [Fact]
    public void TextWrapsThenShrinksAndIsReportedWhenItIsCutOrOutOfSight() => Isolated.Run(() =>
    {
        var canvas = Open();
        var paragraph = canvas.AddColumn().Wide(70f).AddParagraph("Make fast fore and aft");
        var label = canvas.AddLabel("Bugstrahlruder");
        Widgets.Arrange();
        Assert.Equal(2f, paragraph.Rect.Height / label.Rect.Height, 0.01f);

        label.Wide(label.Rect.Width * 0.85f);
        Assert.Empty(Sight.ClippedTexts());
        Assert.InRange(label.ShownFontSize / label.FontSize, 0.8f, 0.85f);

        // Shrinking has a limit: 85 percent of the width could still be met by a smaller font, but
        // 30 units cannot, so the text is cut.
        label.Wide(30f);
        canvas.AddLabel("Outside").At(Align.Right, -10f);
        canvas.AddBox("Window").Sized(10f).With(new Clip()).AddLabel("Behind");
        Assert.Collection(
            Sight.ClippedTexts(),
            line => Assert.Contains("cut short", line),
            line => Assert.Contains("off the screen", line),
            line => Assert.Contains("clipped by Window", line));
    });
}
