/*
 * Checks what the game tells the player on screen: tips, the help pointer, help chapters and the
 * download line. The tests trigger these through signals, clicks or a chapter run, wait in game
 * time, and then look at what is shown or queued. AssertPointsAt holds the geometry for the
 * pointer test, and Progress carries the text for the download signals.
 */
namespace Fairlead.Tests;

public sealed class NoticeTests
{
    [Fact]
    public void A_tip_shows_for_four_seconds_and_its_box_never_leaves_the_screen_blocked() => Play.Run(game =>
    {
        game.Start();
        User.Click("Wheel");
        game.Wait(3f);
        User.Click("ButtonEngine");
        game.Wait(3f);
        // The tip is still up 3 seconds after the engine click and gone at 4.5. If this signal
        // started its time afresh, it would still show at the second check.
        Signal.Fire("quality-changed");
        Assert.True(Sight.Shows("ButtonTip"));
        game.Wait(1.5f);
        Assert.False(Sight.Shows("ButtonTip"));

        // Each way of closing the box must give back touch control and the notices, which the open
        // box takes away.
        foreach (var close in (Action[])[() => User.Click("ButtonTipClose"), ContextHelp.Hide, () => Signal.Fire("plotter-tap")])
        {
            Signal.Fire("throttle-move");
            User.Click("ButtonTip");
            Assert.True(Sight.ShowsText("Drag the lever"));
            Assert.False(MultiTouchControl.IsEnabled || Sight.Shows("Notices", "Hud"));
            close();
            Assert.Equal((false, true, true), (Sight.Shows("TipDetails"), MultiTouchControl.IsEnabled, Sight.Shows("Notices", "Hud")));
        }

        Preferences.SetBool(ContextHelp.Preference, false);
        // The same signal brought up a tip in the loop above, so only the preference can keep it
        // away now.
        Signal.Fire("throttle-move");
        Assert.False(Sight.Shows("ButtonTip"));
    });

    [Theory]
    [InlineData("SteerAdvice", "Wheel")]
    [InlineData("Default", "Throttles")]
    [InlineData("MakeFast", "ButtonLines")]
    public void The_help_pointer_flies_to_the_control_that_a_lesson_text_speaks_of(string chapter, string target) => Play.Run(game =>
    {
        game.StartIn("Lesson");
        game.Wait(5f);
        // The chapter must exist for RunChapter to return true; the pointer then gets 3 seconds to
        // fly to its target.
        Assert.True(HelpController.RunChapter(chapter, immediate: true));
        game.Wait(3f);
        var pointer = World.Find("HelpPointer")!;
        AssertPointsAt(pointer, target);

        // A window laid out anew moves the control, and the pointer goes after it.
        User.ResizeWindow(1024, 768);
        game.Wait(2f);
        AssertPointsAt(pointer, target);
    });

    [Fact]
    public void A_help_item_runs_its_command_each_time_it_begins_again_and_starts_its_chapter_once() => Play.Run(game =>
    {
        game.Start();
        game.Wait(3f);
        HelpController.Reset();
        var flag = World.Create("WatchedByHelp");
        // The first item's command leaves a visible trace by switching the flag off, and the
        // second item's command starts another chapter. An item's text gets the prefix "help." to
        // form its message key.
        GameScene.ActiveScene!.jsonData["Help"] = JsonNode.Parse("""
            {"Watch": {"Items": [{"Text": "watch", "Time": 20, "Exec": ["SetInactive", "WatchedByHelp"]},
                                 {"Text": "ahead", "Time": 20, "Exec": ["ShowHelp", "Advice", 0]}]},
             "Advice": {"Items": [{"Text": "advice.one", "Time": 5}, {"Text": "advice.two", "Time": 5}]}}
            """);
        HelpController.RunChapter("Watch");
        game.Wait(1f);
        Assert.False(flag.Active);

        // Whatever is queued takes the item down and shows it again.
        flag.Active = true;
        UIMessage.DisplayTop("msg.help.abort", 1f);
        game.Wait(2f);
        // The flag was switched on by hand, so finding it off again proves that the command ran a
        // second time when the item came back.
        Assert.Equal(("help.watch", false), (UIMessage.Current?.key, flag.Active));

        UIMessage.DismissCurrent();
        game.WaitUntil(() => UIMessage.Current?.key == "help.ahead");
        for (var interruption = 0; interruption < 3; interruption++)
        {
            UIMessage.DisplayTop("msg.help.abort", 1f);
            game.Wait(2f);
        }

        // The item has been interrupted three times, yet the chapter it starts must stand in the
        // queue only once. The filter leaves out the abort messages, which belong to no chapter.
        Assert.Equal(
            ["help.ahead", "help.advice.one", "help.advice.two"], UIMessage.Queued.Where(item => item.Chapter is not null).Select(item => item.key));
    });

    [Fact]
    public void The_download_line_shows_between_two_and_ninety_nine_percent() => Play.Run(game =>
    {
        game.Start();
        (string Signal, string Progress, string[] Shown)[] steps =
        [
            ("download", "Coast:1", []),
            ("download", "Coast:2", ["Loading Coast 2 %"]),
            ("activate", "Coast:99", ["Preparing Coast 99 %"]),
            ("download", ":100", []),
        ];
        // The steps build on each other: the last one, at 100, must clear the line that the step
        // at 99 left showing.
        foreach (var (signal, progress, shown) in steps)
        {
            Signal.Fire(signal, new Progress(progress));
            Assert.Equal(shown, Sight.Texts("UIDownload"));
        }
    });

    private sealed class Progress(string name) : ISignalPayload
    {
        public string GetName() => name;
    }

    private static void AssertPointsAt(SceneObject pointer, string target)
    {
        var tip = new Vector2(pointer.Position.X, pointer.Position.Y);
        // Looks the control up by name on every call, so its area is the current one after the
        // window has been resized.
        var control = World.FindAll<WidgetRect>().Find(rect => rect.SceneObject.Name == target)!;
        if (control.SceneObject.Get<HelpTarget>() is not null)
        {
            // The tip stops short of a point that stands for a control, clear of what marks its middle.
            var clearance = 8f * WidgetCanvas.Scale;
            var distance = Vector2.Distance(tip, new Vector2(control.SceneObject.Position.X, control.SceneObject.Position.Y));
            Assert.InRange(distance, clearance - 2f, clearance + 2f);
            return;
        }

        // The tip rests on the control's edge, and the arrow leaves the control's own words readable.
        var area = control.ScreenArea;
        // Measures how far the tip is from the edge, from either side. For an area from (0, 0) to
        // (100, 40), a tip at (103, 20) gives outside 3 and inside -3, and fails. At (99, 20) it
        // gives 0 and 1, and passes; at the middle, inside is 20 and fails.
        var outside = Vector2.Max(Vector2.Max(area.Min - tip, tip - area.Max), Vector2.Zero).Length();
        var inside = MathF.Min(MathF.Min(tip.X - area.Min.X, area.Max.X - tip.X), MathF.Min(tip.Y - area.Min.Y, area.Max.Y - tip.Y));
        Assert.InRange(MathF.Max(outside, inside), 0f, 2f);
        var arrow = pointer.RequireBelow("Arrow").Require<WidgetRect>().ScreenArea;
        Assert.All(control.SceneObject.GetAllBelow<Label>(), label => Assert.False(arrow.Overlaps(label.SceneObject.Require<WidgetRect>().ScreenArea), label.Text));
    }
}
