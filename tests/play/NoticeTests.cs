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
        Signal.Fire("quality-changed");
        Assert.True(Sight.Shows("ButtonTip"));
        game.Wait(1.5f);
        Assert.False(Sight.Shows("ButtonTip"));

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
        Signal.Fire("throttle-move");
        Assert.False(Sight.Shows("ButtonTip"));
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
}
