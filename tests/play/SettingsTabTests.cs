/*
 * Works the settings tabs as a player would, by clicks, sliders and keys, and checks that each
 * control reaches the object or preference behind it. Most tests start the game, open a tab by
 * name and then read both the screen and the owner of the setting. What must outlast a restart is
 * set in one session and read in a second one on the same ScratchFolder. The last test calls the
 * frame rate verdict directly, without a game.
 */
namespace Fairlead.Tests;

public sealed class SettingsTabTests
{
    /// <summary>
    /// The names serve twice: to open a tab, and, appended to the panel's object name, to tell
    /// which tab is showing.
    /// </summary>
    private static readonly string[] Tabs = ["Scene", "Boat", "Weather", "Common", "System", "Remote", "About"];

    [Fact]
    public void No_text_is_clipped_or_untranslated_in_either_language() => Play.Run(game =>
    {
        game.Start();
        foreach (var (language, width, height) in new[] { ("Deutsch", 1024, 768), ("English", 1024, 768), ("Deutsch", 2560, 1080) })
        {
            User.ResizeWindow(width, height);
            game.OpenSettings("System");
            User.Pick("UILanguageSelect", language);
            // Makes sure the new language has taken effect before the texts are examined;
            // otherwise the old one would be checked twice.
            Assert.True(Sight.ShowsText(language == "Deutsch" ? "Schatten" : "Shadows"));
            foreach (var tab in Tabs)
            {
                game.OpenSettings(tab);
                AssertLegible();
            }

            Visit("Scene", "Traffic");
            Visit("Boat", "UIBoatNext", "UIBoatNext", "UIBoatNext", "UIBoatPrev");
            Visit("System", "UIAdvanced", "UIAdvancedClose", "UIKeyboard", "UIKeyboardCancel");
            Visit("About", "UICredits", "UIFeedback", "UIProfileClose", "UIFeedbackClose");
        }

        // The buttons are pressed in the order given, and the texts are checked after each. A
        // button that closes a page therefore has to follow the one that opened it.
        void Visit(string tab, params string[] buttons)
        {
            game.OpenSettings(tab);
            foreach (var button in buttons)
            {
                User.Click(button);
                AssertLegible();
            }
        }

        static void AssertLegible()
        {
            Assert.Empty(Sight.ClippedTexts());
            // A text that starts with "ui." is a key for which no translation was found.
            Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith("ui.", StringComparison.Ordinal));
        }
    });

    [Fact]
    public void A_boat_is_chosen_fitted_and_tuned_without_leaving_the_tab() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("Boat");
        // There is nothing to select while the boat in use is shown. One step on, the other boat
        // is just being looked at, so its engine count stays hidden until it is selected.
        Assert.False(Sight.Shows("UIBoatSelect"));
        User.Click("UIBoatNext");
        Assert.False(Sight.Shows("UIEngineCount"));
        User.Click("UIBoatSelect");
        // The new boat needs a moment before the sliders are moved, since they tune the boat in
        // play.
        game.Wait(0.5f);
        User.Slide("UIKeelLengthSlider", 1f);
        User.Slide("UIPropWalkSlider", 0f);
        User.Click("2", "UIEngineCount");
        game.CloseSettings();
        game.Wait(10f);

        var boat = Player.GetBoatFloat()!;
        Assert.Equal(("Powerboat2", 2), (boat.BoatConfigName, boat.Engines.Length));
        Assert.Equal(1f, BProp<float>.Use("BoatKeelLength").value, 0.001f);
        // The slider's left end gives the full configured force with the opposite sign, so no prop
        // walk lies in the middle, at 0.5.
        Assert.Equal(-boat.GetBoatConfig().PropWalkForce, boat.PropWalkForce, 1f);

        game.OpenSettings("Boat");
        Assert.False(Sight.Find("UIBowThrusterPower").Require<Slider>().Interactable);
        User.Click("UIBoatPrev");
        User.Click("UIBoatSelect");
        game.Wait(0.5f);
        // Back on the first boat, the engine count is 1 and the keel slider stands at 0.3, not at
        // the 2 and 1 chosen for the other boat.
        Assert.Equal((1, 0.3f), (Player.GetOption_EngineCount(), Sight.Find("UIKeelLengthSlider").Require<Slider>().Value));
        Assert.True(Sight.Find("UIBowThrusterPower").Require<Slider>().Interactable);

        // With a configured force of 0 the slider has no range from which to work out its
        // position; it must then rest in the middle.
        Player.GetBoatFloat()!.GetBoatConfig().PropWalkForce = 0f;
        BProp<float>.Use(BoatTuning.PropWalkKey).value = 0f;
        Assert.Equal(0.5f, Sight.Find("UIPropWalkSlider").Require<Slider>().Value);
    });

    [Fact]
    public void The_weather_follows_its_controls_and_the_hour_is_kept()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                game.OpenSettings("Weather");
                // Sliders take fractions of their range: 8 of 20 knots of gust, 12 of 40 knots of
                // wind, 22 of 24 hours. The gust comes on top of the wind, hence 12 - 20.
                User.Slide("UIWindGust", 8f / 20f);
                User.Slide("UIWindSpeed", 12f / 40f);
                User.Slide("UIDaytime", 22f / 24f);
                Assert.Equal(["12 - 20 kts"], Sight.Texts("UIWindValue"));

                User.ClickAt(Sight.Find("UIWindFrom").Require<WidgetRect>().ScreenArea.Center + new Vector2(40f, 0f));
                // The waves have not been set yet and follow the wind to 090°. The next click,
                // above the centre of their own dial, sets them apart from it.
                Assert.Equal(["090°"], Sight.Texts("UIWavesFromValue"));
                User.ClickAt(Sight.Find("UIWavesFrom").Require<WidgetRect>().ScreenArea.Center + new Vector2(0f, 40f));
                User.Click("UIShowMistEffect");
                var weather = WeatherControl.Instance;
                Assert.False(weather.Effects!.MistActive);
                // The dials show where wind and waves come from, the weather holds where they go:
                // 90 + 180 = 270 for the wind, 0 + 180 = 180 for the waves.
                Assert.Equal((12f, 8f, 270f, 180f), (weather.Speed, weather.Gust, MathF.Round(weather.Direction), weather.WaveDirection));
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                Assert.Equal(22f, Assert.Single(World.FindAll<CelestoSkyController>()).timeline, 0.1f);
            },
            folder.Path);
    }

    [Fact]
    public void The_general_tab_reaches_the_owners_of_its_settings() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("Common");
        foreach (var toggle in (string[])["UILayout_Classic", "UIVRMode", "UIReverseThrottle", "UIUseDemolition"])
        {
            User.Click(toggle);
        }

        Assert.Equal(UILayoutController.Layout.Classic, UILayoutController.GetActiveLayout());
        Assert.Equal(PresentationMode.ViewMode.VR, PresentationMode.Instance!.GetMode());
        Assert.False(UIThruster.ReverseThrusterActive || AppControl.Instance()!.StopOnDemolition);
        // The value -10 is stored as it is, but -9.5 becomes -8 and does not fall back to -10.
        foreach (var (chosen, stored) in new[] { (-10f, -10f), (-9.5f, -8f) })
        {
            Sight.Find("UIVolumeWind").Require<Slider>().Value = chosen;
            Assert.Equal(stored, Preferences.GetFloat("VolumeAtmo"));
        }
    });

    [Fact]
    public void Wrong_keys_are_refused_and_left_in_the_form_and_right_ones_steer() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("System");
        User.Click("UIKeyboard");
        // The blank is trimmed and the letters are raised, which leaves ABCD: four keys where the
        // stored setting has five. The form keeps the entry for correction while the stored keys
        // stay ASDFG.
        User.Enter(DefaultKeys.Wheel, " abcd");
        User.Click("UIKeyboardSave");
        game.Answer("Wheel: ");
        Assert.Equal(("ABCD", "ASDFG"), (Sight.Find(DefaultKeys.Wheel).Require<TextField>().Text, DefaultKeys.Read(DefaultKeys.Wheel)));

        User.Enter(DefaultKeys.Wheel, "qwert");
        User.Click("UIKeyboardSave");
        game.CloseSettings();
        // The last of the five new keys, held for a second with the settings closed, must move the
        // rudder.
        User.HoldKey('t', 1f);

        Assert.NotEqual(0f, BProp<float>.Use(BoatFloat.RudderKey).value);
    });

    [Fact]
    public void A_factory_reset_forgets_all_but_what_is_set_afterwards()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                game.OpenSettings("Common");
                User.Click("UIWheelsize-2");
                game.OpenSettings("System");
                User.Pick("UILanguageSelect", "Deutsch");
                User.Click("UIFactoryReset");
                // The first click just asks for confirmation: the wheel size chosen before is
                // still 2. The second click carries out the reset.
                Assert.Equal((2, true), (UIWheelRig.GetTransform(), Sight.ShowsText("Sicher?")));
                User.Click("UIFactoryReset");
                game.Wait(1f);
                Assert.Equal(["English"], Sight.Texts("UILanguageSelect"));
                // From here on the settings are made after the reset, and the next session must
                // find them.
                User.Pick("UILanguageSelect", "Deutsch");
                User.Click("UIInvertDrag");
                User.Click("UIAdvanced");
                User.Click("30", "UI-FPSlimit");
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                // The wheel size of 2 from before the reset is gone, while the drag direction, the
                // frame limit and the language chosen after it have been kept.
                Assert.Equal((1, 1f, 30), (UIWheelRig.GetTransform(), CameraControl.Instance!.InverseDrag, Loop.TargetFrameRate));
                Assert.Equal("German", Localization.GetLanguage());
            },
            folder.Path);
    }

    [Fact]
    public void The_help_page_opens_with_the_installation_and_the_language() => Play.Run(game =>
    {
        // Written before the start, so that the game finds the address when it reads its settings.
        DataFolder.WriteText(ServiceSettings.FileName, """{"helpAddress": "https://example.org/help"}""");
        game.Start();
        game.OpenSettings("System");
        User.Pick("UILanguageSelect", "Deutsch");
        game.OpenSettings("About");
        User.Click("UIButtonHelp");

        var link = Assert.Single(Isolated.Desktop.OpenedLinks).AbsoluteUri;
        Assert.StartsWith($"https://example.org/help?installId={LogReport.getId()}&platform=", link);
        Assert.EndsWith("&language=german", link);
    });

    [Fact]
    public void A_tab_opens_by_name_and_waiting_messages_come_back_afterwards() => Play.Run(game =>
    {
        game.Start();
        // Clears the messages left by the start, so that "Waiting" is the one in question.
        UIMessage.Reset();
        UIMessage.DisplayTop("Waiting", 5f);
        foreach (var tab in (string[])["System", "Weather"])
        {
            SignalPayloadDispatch.CreateFromStrings("Panel", tab).Execute();
            game.Wait(1f);
            // Exactly one tab may show: opening Weather by name has to put System away.
            Assert.Equal([tab], Tabs.Where(name => Sight.Shows(UIPanel_Settings.ObjectName + name)));
            Assert.False(Sight.ShowsText("Waiting"));
        }

        game.CloseSettings();
        Assert.True(Sight.ShowsText("Waiting"));
    });

    [Fact]
    public void Another_sea_rebuilds_the_scene_even_if_the_next_tab_pauses_the_game() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("System");
        User.Pick("UIOceanSystem", "Flat water");
        User.Click("TabWeather");
        // The panel is not up at once after the choice. Without first waiting for it to appear,
        // the wait for its end would be over before the rebuilding had begun.
        game.WaitUntil(() => Sight.Shows("Panel_Overall"));
        game.WaitUntil(() => !Sight.Shows("Panel_Overall"));
        game.Wait(1f);

        // The game is still paused by the weather tab after the rebuilding, and flat water offers
        // no wave height.
        Assert.Equal((false, false), (AppControl.Instance()!.SimulationRunning, Sight.Shows("UIWaveheight")));
    });

    [Fact]
    public void The_sea_list_shows_water_that_is_switched_while_the_tab_is_open() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("System");
        Assert.Equal(["Full sea"], Sight.Texts("UIOceanSystem"));

        // As the fall-back to cheaper water does on a slow computer, from behind the open tab.
        OceanManager.SetVariant(3, verbose: false);
        game.Wait(1f);
        Assert.Equal(["Plain water (fastest)"], Sight.Texts("UIOceanSystem"));
    });

    /// <summary>
    /// The advice names the first saving that is left: a lower quality at level 2, a plainer sea
    /// once the quality is 0, and with sea 3, the plain water, just the smaller window.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Choose a lower quality, or a smaller window.")]
    [InlineData(0, 1, "Choose a plainer sea, or a smaller window.")]
    [InlineData(0, 3, "too slow. Choose a smaller window.")]
    public void A_frame_rate_that_is_too_slow_is_met_with_the_savings_that_are_left(int quality, int sea, string advice) => Play.Run(game =>
    {
        game.Start();
        AppControl.SetQuality(quality);
        OceanManager.SetVariant(sea, verbose: false);
        // The quality is not switched at once, and the advice depends on it.
        game.WaitUntil(() => Quality.Level == quality);
        // Scales the frame rate down, so that it counts as too slow on a fast computer too.
        SystemSpeedManager.Instance!.FPS_Correction = 0.1f;
        game.OpenSettings("System");
        game.Wait(1f);
        Assert.Contains(advice, Assert.Single(Sight.Texts("UIQualityInfo")));
    });

    /// <summary>
    /// The same 28 frames are low against 60 but ok against 30. A rate of 0 reads "running" and
    /// still counts as low, and a target of -1 does not keep 24 from being judged low.
    /// </summary>
    [Theory]
    [InlineData(0f, 60, "running", true)]
    [InlineData(10f, 60, "bad", true)]
    [InlineData(28f, 60, "low", true)]
    [InlineData(28f, 30, "ok", false)]
    [InlineData(24f, -1, "low", true)]
    public void The_frame_rate_is_judged_against_its_target(float fps, int target, string verdict, bool isLow) =>
        Assert.Equal((verdict, isLow), UIPanel_SettingsSystem.JudgeFrameRate(fps, target));
}
