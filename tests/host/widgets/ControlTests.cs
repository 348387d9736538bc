/*
 * Drives sliders, scroll bars, choices, lists, drop-downs and text fields on the 800 by 600 canvas
 * of TestScreen, mostly through User's simulated pointer and keys. Each test opens its own canvas
 * inside Isolated.Run, lets callbacks append to a local list, and compares that list with the
 * changes that should have been announced. Order matters within a test, since later steps start
 * from the value, scroll position or focus that earlier ones left.
 */
using static Fairlead.Tests.TestScreen;

namespace Fairlead.Tests;

public class ControlTests
{
    [Fact]
    public void ASliderClampsAndRoundsBeforeItAnnouncesAChange() => Isolated.Run(() =>
    {
        var heard = new List<float>();
        var slider = Open().AddSlider("Wind", 10f, 40f, heard.Add, step: 1f);
        // Clamped to 10..40 and rounded to whole steps, 0 stays at 10, 20.2 gives 20, 19.9 gives
        // 20 again, NaN is ignored, and 50 and 60 both give 40. So only 20 and 40 are announced.
        foreach (var value in new[] { 0f, 20.2f, 19.9f, float.NaN, 50f, 60f })
        {
            slider.Value = value;
        }

        slider.SetSilently(12f);
        Assert.Equal([20f, 40f], heard);

        // Halfway along the range is 10 + 0.5 * 30 = 25, and a click one pixel from the left end
        // rounds to 10.
        User.Slide("Wind", 0.5f);
        Assert.Equal(25f, heard[^1]);
        User.ClickAt(slider.Rect().ScreenArea.Min + new Vector2(1f, 15f));
        Assert.Equal(10f, slider.Value);
    });

    [Fact]
    public void ABarsHandleIsGrabbedWithoutAJump() => Isolated.Run(() =>
    {
        var bar = Open().AddScrollBar("Sheet", SlideDirection.Down);
        Frames.Step();
        var handle = bar.Handle!.ScreenArea;
        // The press lands well below the handle's centre, and the value must stay 0: the handle
        // keeps its distance to the pointer. Moving down two handle heights then covers half of
        // its travel.
        User.PressAt(handle.Center - new Vector2(0f, handle.Height * 0.4f));
        Assert.Equal(0f, bar.Value, 0.001f);
        User.MoveTo(Mouse.Position - new Vector2(0f, handle.Height * 2f));
        Assert.Equal(0.5f, bar.Value, 0.001f);
    });

    [Fact]
    public void ACopiedChoiceAnnouncesTheOldOptionFirstAndKeepsOneOn() => Isolated.Run(() =>
    {
        var draft = Ui.Detached(parent =>
        {
            var choice = parent.AddChoice("Drive");
            choice.AddOption("in", "Inboard", isOn => Log.Info($"in {isOn}")).On();
            choice.AddOption("out", "Outboard", isOn => Log.Info($"out {isOn}"));
            return choice;
        });
        var copy = new Template(draft).Spawn(Open().SceneObject).Require<ToggleGroup>();
        var heard = new List<string>();
        // Listening starts only after the draft is built and copied, so switching on Inboard
        // during the setup is not heard. The second click on the chosen option must add nothing,
        // and the draft keeps its own choice.
        Log.Written += entry => heard.Add(entry.Message);
        User.Click("out");
        User.Click("out");
        Assert.Equal(["in False", "out True"], heard);
        Assert.Equal(("out", "in"), (copy.Chosen!.SceneObject.Name, draft.Require<ToggleGroup>().Chosen!.SceneObject.Name));
    });

    [Fact]
    public void AListScrollsByWheelDragAndBarAndADragIsNoClick() => Isolated.Run(() =>
    {
        var clicked = new List<int>();
        var view = Open().AddScrollView("List", out var list).Sized(200f);
        foreach (var index in Enumerable.Range(0, 20))
        {
            list.Spaced(0f).AddButton($"Item{index}", "Harbour", () => clicked.Add(index)).FillWidth().Tall(50f);
        }

        // Twenty items of 50 make 1000 units in a view of 200, so the position runs from 0 to 800.
        // The range allows the drag to lose up to 10 of its 60 units.
        Frames.Step();
        User.Drag("Item1", new Vector2(0f, 60f));
        Assert.InRange(view.Position, 50f, 60f);

        User.TurnWheel(view.Rect().ScreenArea.Center, -100f);
        Assert.Equal(0f, Mouse.Wheel);
        // The wheel scrolls on over several frames, so the position is read only after a second,
        // when it has stopped at the end.
        Frames.Run(1f);
        Assert.Equal(800f, view.Position);

        User.Slide("Bar", 0.25f);
        Assert.Equal(200f, view.Position, 0.1f);
        // At position 200 the view shows 200 to 400, but Item15 lies at 750 to 800, so this also
        // needs User.Click to bring it into view. The earlier drag on Item1 must not have counted
        // as a click.
        User.Click("Item15");
        Assert.Equal([15], clicked);
        Assert.Empty(Sight.ClippedTexts());
    });

    [Fact]
    public void ADropDownAtTheBottomOpensUpwardsAndAnnouncesOnlyChanges() => Isolated.Run(() =>
    {
        var heard = new List<int>();
        var groups = Open().AddDropDown("Groups", [.. Enumerable.Range(0, 30).Select(i => $"Group {i}")], heard.Add).At(Align.Bottom);
        User.Pick("Groups", "Group 25");
        User.Pick("Groups", "Group 25");
        Assert.Equal(["Group 25"], Sight.Texts());

        User.Click("Groups");
        Assert.Empty(Sight.ClippedTexts());
        User.ClickAt(new Vector2(5f, 595f));
        Assert.False(groups.IsOpen);

        // Replacing the options announces nothing, even though 25 no longer fits. After that -1 is
        // accepted as it is, and 7 is clamped to the last index, 1.
        groups.Options = ["Mine", "Shared"];
        groups.Value = -1;
        groups.Value = 7;
        Assert.Equal([25, -1, 1], heard);
    });

    /// <summary>
    /// A maxLength of 5 drops the sixth character, while 0 sets no limit. Integer mode takes a
    /// minus only at the start, and typed tags are shown as plain text.
    /// </summary>
    [Theory]
    [InlineData(TextMode.Standard, 5, "<b>ä b", "<b>ä ")]
    [InlineData(TextMode.Integer, 0, "-1a2-.3", "-123")]
    [InlineData(TextMode.Alphanumeric, 0, "a-B 3ü", "aB3")]
    public void AFieldTakesWhatItsModeAllows(TextMode mode, int maxLength, string typed, string kept) => Isolated.Run(() =>
    {
        var ended = new List<string>();
        Open().AddTextField("Field", mode: mode, maxLength: maxLength).EditEnded = ended.Add;
        User.Enter("Field", typed);
        Assert.Equal([kept], ended);
        Assert.Equal([kept], Sight.Texts());
    });

    [Fact]
    public void AFieldEditsItsSelectionAndKeepsTheTypingFromTheHelm() => Isolated.Run(() =>
    {
        var form = Open().AddColumn();
        var (name, secret) = (form.AddTextField("Name"), form.AddTextField("Secret", mode: TextMode.Password));
        var heard = new List<string>();
        name.EditEnded = text => heard.Add($"ended {text}");
        form.AddButton("OK", "OK", () => heard.Add("ok"));
        name.SetSilently("Sea Wolf");

        User.Click("Name");
        // Two steps left from the end select "lf", which is cut and pasted at the start, giving
        // "lfSea Wo". The "r" then goes in after the pasted text, and TypedText is empty because
        // the field has taken it.
        User.Strike(Key.Left, holding: Key.LeftShift);
        User.Strike(Key.Left, holding: Key.LeftShift);
        User.Strike(Key.X, holding: Key.Control);
        User.Strike(Key.Home);
        User.Strike(Key.V, holding: Key.Control);
        InputFeed.Text("r");
        Frames.Step();
        Assert.Equal(("lfrSea Wo", ""), (name.Text, Keyboard.TypedText));
        User.Click("OK");
        Assert.Equal(["ended lfrSea Wo", "ok"], heard);

        User.Click("Name");
        User.Strike(Key.Tab);
        User.Type("abc");
        User.Strike(Key.A, holding: Key.Control);
        User.Strike(Key.C, holding: Key.Control);
        // The clipboard still holds "lf" from the first field, because a password field does not
        // give its text to a copy. Escape then puts back the empty text from before the edit and
        // drops the focus.
        Assert.Equal(("abc", "•••", "lf"), (secret.Text, secret.Label!.Text, Platform.Clipboard));
        User.Strike(Key.Escape);
        Assert.Equal(("", null), (secret.Text, Widgets.Focused));
    });
}
