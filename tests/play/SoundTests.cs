/*
 * Checks the game's sound both by ear and by state. Recording.Take measures what is heard, as
 * level, peak, share of low tones and share on the right, while the helpers at the end look up
 * sound sources by object name to see whether they play. A test usually puts a boat to sea, turns
 * down the sounds it is not measuring, and then works the controls or calls AudioManager directly.
 * The silencing has to come before the recording, or the level belongs to the mixture. Sounds that
 * follow wind or speed are driven anew in every frame, during the recording too.
 */
namespace Fairlead.Tests;

public sealed class SoundTests
{
    [Theory]
    [InlineData("Boat1")]
    [InlineData("Powerboat2")]
    public void The_engine_idles_rises_with_the_throttle_and_winds_down(string boat) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        // Wind and driven water are turned down so that the levels below belong to the engine.
        Mixer.Set(AudioManager.VolumeAtmo, -80f);
        Mixer.Set(AudioManager.VolumeWaterDrive, -80f);
        var idle = Recording.Take(2f);
        skipper.SetThrottles(1f);
        game.Wait(4f);
        var full = Recording.Take(2f);

        // Idling must be audible yet at least 6 dB under full throttle: if full is -15 dB, idle
        // has to lie between -45 and -21.
        Assert.InRange(idle.Decibels, -45f, full.Decibels - 6f);
        // A smaller share below 80 Hz shows that the tone has risen, and not just the loudness.
        Assert.True(full.ShareBelow(80f) < idle.ShareBelow(80f));
        Assert.True(full.Peak < 1f);

        BProp<bool>.Use(BoatFloat.EngineOnKey).value = false;
        game.Wait(3f);
        // The engine gets three seconds to wind down. The search covers all sources and picks them
        // by the length of their clip.
        Assert.DoesNotContain(World.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip.Seconds == 12f);
    });

    [Fact]
    public void A_thruster_pressed_again_at_once_runs_on_and_a_scrape_ends_with_its_calls() => Play.Run(game =>
    {
        game.PutToSea("Boat1");
        var audio = AudioManager.Instance!;
        audio.PlayThruster(true);
        game.Wait(1f);
        audio.PlayThruster(false);
        // No frame passes between stop and start. The ten seconds that follow would expose a
        // fade-out left over from the stop that silences the new run.
        audio.PlayThruster(true);
        game.Wait(10f);
        Assert.True(SourceOf(SampleSlot.Thruster).IsPlaying);

        audio.PlayThruster(false);
        // A scrape lasts only while it is called for, so this single call must have died away
        // after 0.3 seconds. The thruster, stopped at the same moment, is still fading then and
        // has to be silent at 0.8 seconds.
        audio.PlayScratch(0.5f, Vector3.Zero);
        game.Wait(0.3f);
        Assert.Equal((true, false), (SourceOf(SampleSlot.Thruster).IsPlaying, SourceOf(SampleSlot.Scratch).IsPlaying));
        game.Wait(0.5f);
        Assert.False(SourceOf(SampleSlot.Thruster).IsPlaying);
    });

    [Fact]
    public void The_wind_returns_after_a_long_silence_and_a_new_fade_replaces_the_old() => Play.Run(game =>
    {
        game.PutToSea("Boat1");
        var audio = AudioManager.Instance!;
        audio.PlayAtmoForWindSpeed(20f);
        // The wind is asked for once, before the silence. The test does not ask again after
        // switching sound back on, yet it must be playing at the end.
        audio.Enabled = false;
        game.Wait(25f);
        audio.Enabled = true;
        audio.SetMasterVolume(-80f, 2f);
        game.Wait(0.2f);
        // Starts while the fade to -80 dB has most of its two seconds to go. If both went on
        // running, the volume would not settle at exactly 0.
        audio.SetMasterVolume(0f, 2f);
        game.Wait(2.5f);

        Assert.Equal((true, 0f), (SourceOf(SampleSlot.Atmosphere).IsPlaying, Mixer.Get(AudioManager.MasterVolume)));
    });

    /// <summary>
    /// The quay stays on the same side of the world while the boat turns. At heading 0 it is to
    /// starboard and at least 55 percent of the sound must be on the right; at 180 it is to port
    /// and at most 45 percent may be.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.55f, 1f)]
    [InlineData(180f, 0f, 0.45f)]
    public void A_crash_is_heard_from_its_side(float heading, float leastOnRight, float mostOnRight) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.Hull.Rotation = Quaternion.FromYaw(heading);
        CameraControl.EnterHelm();
        game.Wait(3f);
        SilenceWindAndEngine();
        _ = new PracticeQuay(skipper, gap: 0.5f);
        // Proves that there is silence first, so that what the next recording holds is the crash.
        Assert.Equal(0f, Recording.Take(1f).Peak, 0.01f);

        // The push is handed to the recorder so that the impact falls within the recorded second.
        var crash = Recording.Take(1f, () => skipper.Boat.rbody.Velocity = Vector3.Right * 3f);
        Assert.NotNull(SourceOf(SampleSlot.Crash));
        Assert.InRange(crash.Decibels, -45f, -6f);
        Assert.InRange(crash.ShareOnRight, leastOnRight, mostOnRight);
    });

    [Fact]
    public void The_remote_device_leaves_the_engine_and_the_beeps_to_the_boat_but_hears_the_sea() => Play.Run(game =>
    {
        game.PutToSea("Boat1");
        SilenceWindAndEngine();
        var audio = AudioManager.Instance!;
        World.Find<RemoteController>()!.Mode = RemoteController.RemoteMode.Remote;
        audio.PlayBeep(1f);
        audio.PlayClack(1f);
        audio.PlayTransmissionFail(1f);
        // Nothing is asserted about the motor here; the call only has to get through in remote
        // mode without throwing.
        audio.StopMotor(0);
        game.Wait(0.2f);
        // Uses Sounds and not SourceOf, because a sound that was refused may have no source at
        // all.
        Assert.All([SampleSlot.Beep, SampleSlot.Clack, SampleSlot.TransmissionFail], slot => Assert.False(Sounds(slot)));

        audio.PlaySplash(1f, Player.GetBoatFloat()!.SceneObject.Position);
        game.Wait(0.1f);
        Assert.True(Sounds(SampleSlot.Splash));

        World.Find<RemoteController>()!.Mode = RemoteController.RemoteMode.Game;
        audio.PlayBeep(5f);
        game.Wait(0.1f);
        // A strength of 5 must be capped at full volume.
        Assert.Equal(1f, SourceOf(SampleSlot.Beep).Volume);
    });

    [Fact]
    public void The_wind_grows_louder_and_its_top_opens_up_to_forty_knots() => Play.Run(game =>
    {
        game.PutToSea("Boat1");
        Preferences.SetFloat(AudioManager.VolumeEngine, -80f);
        var audio = AudioManager.Instance!;
        var heard = new[] { 5f, 20f, 40f, 60f }.Select(knots =>
        {
            void Blow() => audio.PlayAtmoForWindSpeed(knots);
            // Eight seconds of frames let the wind settle, with the speed repeated in each so that
            // it holds.
            for (var frame = 0; frame < 8f * Frames.Rate; frame++)
            {
                Blow();
                Frames.Step();
            }

            var recording = Recording.Take(2f, Blow);
            // Top is the level of the part above 4 kHz, worked out from the share below it. At -30
            // dB with 0.9 below, a tenth remains, which is 10 dB less: -40 dB. ToList runs the
            // whole series once and in order; left lazy, each look at a result would play the wind
            // again.
            return (recording.Decibels, Top: recording.Decibels + 10f * MathF.Log10(1f - recording.ShareBelow(4000f)), recording.Peak);
        }).ToList();

        Assert.InRange(heard[0].Decibels, -50f, -25f);
        // Compares 20 with 5 knots and 40 with 20. The step to 60 is left out, because there the
        // level must stay within 2 dB.
        for (var i = 1; i < 3; i++)
        {
            Assert.True(heard[i].Decibels > heard[i - 1].Decibels + 2f, $"{heard[i].Decibels} after {heard[i - 1].Decibels} dB");
            Assert.True(heard[i].Top > heard[i - 1].Top + 1f, $"above 4 kHz {heard[i].Top} after {heard[i - 1].Top} dB");
        }

        Assert.InRange(heard[3].Decibels, heard[2].Decibels - 2f, heard[2].Decibels + 2f);
        Assert.All(heard, figures => Assert.True(figures.Peak < 1f));
    });

    [Fact]
    public void The_water_along_the_hull_follows_the_boats_speed() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Boat1");
        Mixer.Set(AudioManager.VolumeAtmo, -80f);
        Mixer.Set(AudioManager.VolumeEngine, -80f);
        var levels = new[] { 1f, 3f, 6f }.Select(speed =>
        {
            // Sets the speed afresh each frame, since drag would otherwise slow the boat before
            // and during the measurement.
            void Run() => skipper.Boat.rbody.Velocity = skipper.Hull.Forward * speed;
            for (var frame = 0; frame < 4f * Frames.Rate; frame++)
            {
                Run();
                Frames.Step();
            }

            return Recording.Take(1f, Run).Decibels;
        }).ToList();

        Assert.InRange(levels[0], -80f, -30f);
        Assert.True(levels[1] > levels[0] + 3f && levels[2] > levels[1] + 3f, string.Join(", ", levels));
    });

    [Fact]
    public void The_chain_rattles_for_as_long_as_it_runs_out_or_comes_in() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(3f);
        SilenceWindAndEngine();
        User.Click("ButtonAnchor");
        game.Wait(2.5f);
        // The chain has to run out first, and for longer, so that there is enough of it to come in
        // for the second check.
        AssertRattles("ButtonChainDown", SampleSlot.AnchorDown, seconds: 20f);
        AssertRattles("ButtonChainUp", SampleSlot.AnchorUp, seconds: 6f);

        void AssertRattles(string button, SampleSlot slot, float seconds)
        {
            User.Click(button);
            game.Wait(seconds);
            Assert.True(SourceOf(slot).IsPlaying);
            Assert.InRange(Recording.Take(1f).Decibels, -45f, -6f);

            skipper.Boat.GetAnchorControl()!.ChainStop();
            game.Wait(0.3f);
            // The rattle may not break off with the chain: it still sounds 0.3 seconds after the
            // stop and must be gone two seconds later.
            Assert.True(SourceOf(slot).IsPlaying);
            game.Wait(2f);
            Assert.False(SourceOf(slot).IsPlaying);
        }
    });

    [Fact]
    public void Weighing_anchor_sounds_the_windlass_and_only_its_labour_sounds_the_strain() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(5f);
        SilenceWindAndEngine();
        var anchor = AnchorTests.LetGo(game, skipper, seconds: 0f);
        game.WaitUntil(() => anchor.GetLength() > 9f, 60f);
        User.Click("ButtonChainDown");
        game.Wait(1f);
        var ordinary = Haul(until: () => anchor.GetLength() < 1f);
        Assert.DoesNotContain(ordinary, moment => moment.Labours);
        Assert.DoesNotContain(ordinary, moment => moment.Strains);
        // Asks for the windlass in over nine tenths of the moments, which leaves room for a few
        // silent ones: of 200, at least 181 must have it.
        Assert.True(ordinary.Count(moment => moment.Runs) > 0.9f * ordinary.Count, $"{ordinary.Count(moment => moment.Runs)} of {ordinary.Count}");

        User.Click("ButtonStow");
        // Haul reads this same variable, so after the assignment it measures the newly dropped
        // anchor.
        anchor = AnchorTests.LetGo(game, skipper, seconds: 55f);
        // Full astern drags the boat against her chain, which gives the windlass the load that the
        // first haul lacked.
        skipper.SetThrottles(-1f);
        game.Wait(30f);
        var hauled = Clock.Time;
        // Ends at the text or after 40 seconds, whichever comes first, and so within the 90 that
        // Haul allows.
        var against = Haul(until: () => Sight.ShowsText("OVER") || Clock.Time > hauled + 40f);
        Assert.Contains(against, moment => moment.Labours && moment.Strains);

        List<(bool Labours, bool Strains, bool Runs)> Haul(Func<bool> until)
        {
            var moments = new List<(bool, bool, bool)>();
            User.Click("ButtonChainUp");
            game.WaitUntil(
                () =>
                {
                    // The wait condition doubles as the sampler: each time it is checked it notes
                    // tension, strain and windlass together. The note is made before the end is
                    // tested, so the last moment is included.
                    moments.Add((anchor.GetTension() > anchor.ChainSpeedSlowdownTension, Sounds(SampleSlot.AnchorFail), Sounds(SampleSlot.AnchorUp)));
                    return until();
                },
                90f);
            return moments;
        }
    });

    [Fact]
    public void The_editor_is_silent_and_wind_and_engine_return_after_it() => Play.Run(game =>
    {
        var builder = HarbourBuilder.InOwnCopy(game);
        var before = Recording.Take(2f);
        builder.OpenEditor();
        game.Wait(30f);
        Assert.Equal(0f, Recording.Take(2f).Peak, 0.001f);

        builder.CloseEditor();
        game.Wait(5f);
        Assert.Equal(before.Decibels, Recording.Take(2f).Decibels, 4f);
        // The overall level could be right with the wind alone, so both sources are checked one by
        // one.
        Assert.All([SourceOf(SampleSlot.Atmosphere), Motor()], source => Assert.True(source is { IsPlaying: true, Volume: > 0f }));
    });

    /// <summary>
    /// Runs two sessions on one folder. The second only starts and reads its volumes, so equal
    /// values must have come from what the first one stored.
    /// </summary>
    [Fact]
    public void Both_volume_sliders_act_at_once_and_survive_a_restart()
    {
        using var folder = new ScratchFolder();
        var chosen = Play.Measure(
            game =>
            {
                game.PutToSea().SetWind(25f, 0f);
                game.OpenSettings("Common");
                // Only one of the two sounds is up during each check: the engine is off while the
                // wind is turned down, and the wind is already off when the engine follows. A drop
                // can then only come from the slider just moved.
                User.Slide("UIVolumeEngine", 0f);
                AssertTurnsDown("UIVolumeWind");
                User.Slide("UIVolumeEngine", 1f);
                AssertTurnsDown("UIVolumeEngine");
                game.CloseSettings();
                return Volumes();
            },
            folder.Path);
        var restored = Play.Measure(
            game =>
            {
                game.Start();
                return Volumes();
            },
            folder.Path);

        Assert.Equal(chosen, restored);

        static void AssertTurnsDown(string slider)
        {
            var loud = Recording.Take(1f);
            User.Slide(slider, 0f);
            // Records straight after the slide with no wait between, so a volume that changes late
            // would miss the drop of 10 dB.
            Assert.InRange(Recording.Take(1f).Decibels, -130f, loud.Decibels - 10f);
        }

        static float[] Volumes() => [Mixer.Get(AudioManager.VolumeAtmo), Mixer.Get(AudioManager.VolumeEngine)];
    }

    [Fact]
    public void Every_slot_has_its_sample_and_every_region_lies_within_the_boundaries() => Isolated.Run(() =>
    {
        var slots = Enum.GetValues<SampleSlot>().Except([SampleSlot.Unused, SampleSlot.ImpactSplash]);
        Assert.All(slots, slot => Assert.NotNull(new AEFile(SoundObjects.NameOf(slot)).clip));
        // Ten boundaries enclose nine regions, so valid indices run from 0 to 8. The position is 1
        // and one spread, 12, is wider than the whole range, to show that the choice stays inside.
        Assert.All([0, 1, 3, 12], spread => Assert.InRange(APlayerSustainedRegions.ChooseRegion(1f, spread, boundaries: 10), 0, 8));
    });

    /// <summary>
    /// Goes through the preferences and leaves the water along the hull as it is.
    /// </summary>
    private static void SilenceWindAndEngine()
    {
        Preferences.SetFloat(AudioManager.VolumeAtmo, -80f);
        Preferences.SetFloat(AudioManager.VolumeEngine, -80f);
    }

    /// <summary>
    /// A source that was never created counts as silent, where SourceOf would throw.
    /// </summary>
    private static bool Sounds(SampleSlot slot) => World.Find($"Audio-{SoundObjects.NameOf(slot)}")?.Require<SoundSource>().IsPlaying == true;

    /// <summary>
    /// The motor's object is named after the engine sound in the boat's configuration, not after a
    /// slot, so it needs its own lookup.
    /// </summary>
    private static SoundSource Motor() => World.Find($"Audio-{Player.GetBoatFloat()!.GetBoatConfig().EngineSound}")!.Require<SoundSource>();

    /// <summary>
    /// Throws if the source does not exist. A check that it is not playing therefore also proves
    /// that it was created.
    /// </summary>
    private static SoundSource SourceOf(SampleSlot slot) => World.Find($"Audio-{SoundObjects.NameOf(slot)}")!.Require<SoundSource>();
}
