/*
 * Exercises the tools meant for developers: the diagnostics panel, the snapshot key, the
 * unattended run and the workbench. The automatic modes are chosen by a configuration file that
 * Configure writes into the data folder, which has to happen before the game starts.
 */
namespace Fairlead.Tests;

public sealed class DeveloperToolTests
{
    [Fact]
    public void The_diagnostics_panel_logs_only_while_it_is_open_and_switches_the_sea() => Play.Run(game =>
    {
        game.Start();
        game.Wait(4f);
        // Sent before the panel is opened, so it must be missing from the log.
        Signal.Fire("unheard");
        Sea.Current!.HasDynamicWaves = false;
        User.Strike(Key.F11);
        string[] switches = ["SeaShadows", "SeaFoam", "SeaWakes"];
        // The switches have to open showing the sea's present state; wakes are off because dynamic
        // waves were turned off just above.
        Assert.Equal([Sea.Current.HasShadows, true, false], switches.Select(name => Sight.Find(name).Require<Toggle>().IsOn));
        User.Click("DiagnosticsLog");
        User.Click("SeaFoam");
        Signal.Fire("heard");
        var log = Sight.Find("LogText").Require<Label>().Text;
        Assert.EndsWith(": [SIGNAL] heard \n", log);
        Assert.DoesNotContain("unheard", log);
        Assert.False(Sea.Current!.HasFoam);
        Assert.False(Sight.Find("SeaFoam").Require<Toggle>().IsOn);
    });

    [Fact]
    public void A_snapshot_that_cannot_be_written_is_a_warning() => Play.Run(game =>
    {
        game.Start();
        game.Wait(4f);
        var warned = false;
        Log.Written += entry => warned |= entry.Level == LogLevel.Warning && entry.Message.Contains("snapshot.png");
        // A folder under the picture's own name makes writing the file fail. Once it is deleted,
        // the same key must succeed.
        Directory.CreateDirectory(DataFolder.PathOf("snapshot.png"));
        User.Strike(Key.F10);
        Assert.True(warned);

        DataFolder.Delete("snapshot.png");
        User.Strike(Key.F10);
        Assert.True(DataFolder.Contains("snapshot.png"));
    });

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void The_unattended_run_goes_through_a_whole_round(string withRobot) => Play.Run(game =>
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay JSON
        // and the robot setting arrives as a bare true or false.
        Configure($$"""{"start.auto-mode": "AutoModes/TestRun", "test.google.windmultiply": 1, "test.google.boat-robot": {{withRobot}}}""");
        game.Start();
        game.WaitUntil(() => TerrainManager.GetVariant() == "big", withinSeconds: 90f);
        Assert.Equal("Powerboat2", Player.GetBoatFloat()!.BoatConfigName);
        Assert.Equal(20f, WeatherControl.Instance.Speed);
    });

    [Fact]
    public void The_workbench_floats_its_crate_tidies_up_and_leaves_a_picture() => Play.Run(game =>
    {
        Configure("""{"start.auto-mode": "AutoModes/Workbench"}""");
        game.Start();
        game.Wait(10f);
        Assert.Equal(0.43f, World.Find("Workbench")!.RequireBelow("Crate").Position.Y, 0.1f);
        Assert.Null(World.Find("Plane"));
        User.DragFrom(Sight.Find("UIRadialSlider").Require<WidgetRect>().ScreenArea.Center, new Vector2(-40f, 0f), 0.3f);
        Assert.Equal(-0.5f, World.Find<UITest>()!.TestValue, 0.02f);
        // The picture is looked for only after the workbench has been destroyed, at once and
        // without another frame.
        World.Find("Workbench")!.DestroyNow();
        Assert.True(DataFolder.Contains("capture.png"));
    });

    private static void Configure(string json) => DataFolder.WriteText(RemoteConfigFiles.FileName, json);
}
