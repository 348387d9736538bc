/*
 * Checks the things that lie over the game: the pause with its damage summary, the loading cover,
 * the beta notice, the network line, links in texts, the countdown button and the highlight. Tests
 * that need the real panels put a boat to sea and click by name, while links and the countdown run
 * on a small widget tree of their own. Most checks pair what is visible with whether the
 * simulation runs.
 */
namespace Fairlead.Tests;

public sealed class OverlayTests
{
    private static bool IsRunning => AppControl.Instance()!.SimulationRunning;

    [Fact]
    public void The_pause_sums_up_the_damage_and_holds_the_game_until_it_is_confirmed() => Play.Run(game =>
    {
        game.PutToSea();
        // Two equal scratches must be summed up in one line, which the Assert.Single on the
        // summary below relies on.
        Player.Health()!.TrackDamageScratch(1f, Vector3.Zero);
        Player.Health()!.TrackDamageScratch(1f, Vector3.Zero);
        User.Click("ButtonPause");
        Assert.Equal((false, false), (IsRunning, MultiTouchControl.IsEnabled));
        Assert.True(Sight.ShowsText("The game is paused.") && Sight.ShowsText(Assert.Single(Player.Health()!.GetSummary(true))));

        User.Click(UIPanel_Result.OkButtonName);
        Assert.Equal((true, true, false), (IsRunning, MultiTouchControl.IsEnabled, Sight.Shows("Panel_Result")));

        Player.Health()!.Reset();
        AppControl.Instance()!.PanelResult!.Show();
        Assert.True(Sight.ShowsText("Not a scratch"));
    });

    [Fact]
    public void The_seventh_tap_takes_the_loading_cover_away() => Play.Run(game =>
    {
        game.PutToSea();
        AppControl.Instance()!.OverallPanel!.Show();
        for (var tap = 1; tap <= 7; tap++)
        {
            User.ClickAt(Display.Size / 2f);
            // Six taps leave the cover in place; only the seventh removes it.
            Assert.Equal(tap < 7, Sight.Shows("Panel_Overall"));
        }
    });

    [Fact]
    public void A_test_versions_notice_opens_once_by_itself_in_place_of_an_open_panel() => Play.Run(game =>
    {
        game.PutToSea();
        User.Click("ButtonFenders");
        Assert.True(Sight.Shows("Panel_Fenders"));
        BetaControl.Activate()!.SetDescription("Mind the gaps");
        // The notice comes up by itself within this time. It takes the place of the fender panel
        // and pauses the game.
        game.Wait(5.5f);
        Assert.Equal((true, false), (Sight.ShowsText("Mind the gaps"), IsRunning));
        Assert.False(Sight.Shows("Panel_Fenders"));

        User.Click("ButtonBetaOk");
        // Longer than the wait that first brought the notice up, so a second opening would show
        // here as a paused game.
        game.Wait(6f);
        Assert.Equal((true, true), (Sight.ShowsText("BETA VERSION"), IsRunning));
    });

    [Fact]
    public void The_network_line_shows_a_status_briefly_and_explains_itself_once() => Play.Run(game =>
    {
        game.PutToSea();
        NetworkStream.Notify(NetworkStream.NetLayerMessage.Status, "Scanning");
        // The status is still visible after 1.5 seconds and gone after 2.5.
        game.Wait(1.5f);
        Assert.True(Sight.ShowsText("Scanning"));
        game.Wait(1f);
        Assert.False(Sight.Shows("UINetwork"));

        // Each error is clicked, but the explanation may be queued only once.
        for (var click = 0; click < 2; click++)
        {
            NetworkStream.Notify(NetworkStream.NetLayerMessage.Error, "Refused");
            game.Wait(0.1f);
            User.Click("UINetwork");
        }

        Assert.Single(UIMessage.Queued, item => item.key == "network.error.explain");
    });

    [Theory]
    [InlineData("https://example.org/help?page=1", "https://example.org/help?page=1&installId=")]
    [InlineData("file:///etc/passwd", null)]
    public void A_link_in_a_text_opens_only_a_web_page(string link, string? opened) => Isolated.Run(() =>
    {
        var canvas = Ui.Canvas("Canvas");
        canvas.AddLabel($"<link=\"{link}\">Read on</link>").With(new OpenHyperlink());
        World.Add(canvas.SceneObject);
        Frames.Step();
        User.ClickAt(Display.Size / 2f);
        // Only the start is compared, as long as the expected text, because the value after
        // installId is not fixed here. If no link was opened, the whole chain yields null and the
        // length of a null expectation is not read.
        Assert.Equal(opened, Isolated.Desktop.OpenedLinks.SingleOrDefault()?.AbsoluteUri[..opened!.Length]);
    });

    [Fact]
    public void A_countdown_shows_each_second_and_then_acts() => Isolated.Run(() =>
    {
        var (label, calls) = (Ui.Root("Countdown").AddLabel(""), 0);
        World.Add(label.With(new UICountDownButton { Label = label, CountdownSeconds = 2, Call = () => calls++ }).SceneObject.Root);
        // Samples are taken half a second off the full seconds, away from the ticks. At 1.5 the
        // label is still empty, then it reads 2, 1 and 0, and the call comes one second after the
        // 0.
        Frames.Run(1.5f);
        foreach (var expected in new[] { ("", 0), ("2", 0), ("1", 0), ("0", 0), ("0", 1) })
        {
            Assert.Equal(expected, (label.Text, calls));
            Frames.Run(1f);
        }
    });

    [Fact]
    public void The_highlight_outlives_the_object_that_it_marks() => Play.Run(game =>
    {
        game.Start();
        var marker = WorldTool.FindSceneObject2("Hilite")!;
        // The second round shows that the marker itself was not destroyed along with the first
        // bollard and can be used again.
        foreach (var place in new[] { Vector3.Right, Vector3.Up })
        {
            var bollard = World.Add(new SceneObject("Bollard") { Position = place });
            Hilite.ShowAt(bollard, 2f);
            game.Wait(0.5f);
            Assert.Equal(place, marker.Position);
            Assert.Equal(2f, marker.LocalScale.X, 0.21f);

            bollard.Destroy();
            game.Wait(0.1f);
            Assert.False(marker.Active);
        }
    });
}
