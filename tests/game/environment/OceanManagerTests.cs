/*
 * Checks how the ocean manager chooses, activates and replaces the kinds of water, and what
 * follows a switch: height queries, wakes, floating markers, the stored selection and the wave
 * spectrum. SeaRig starts the manager and its Select runs 3.5 seconds after a switch, so tests
 * that look inside a switch call SetVariant directly. Speed reports and remote values are fed in
 * by hand, and their results are read from the manager, Sea.Current and WaveShape.Current.
 */
namespace Fairlead.Tests;

public sealed class OceanManagerTests
{
    [Fact]
    public void The_sea_starts_flat_and_follows_the_wind_once_it_is_fully_active() => Isolated.Run(() =>
    {
        // Without a variant the rig does not run through the activation, which lets the test stop
        // partway through it.
        SeaRig.Start(variant: null);
        OceanManager.SetVariant(SeaRig.Full, verbose: false);
        OceanManager.SetWindSpeed(20f, 20f);
        OceanManager.SetWindAngle(90f);
        var (sampler, height) = (OceanManager.NewSampleHeightHelper(), 42f);
        // Before the sea is there the query returns false and leaves the caller's value alone,
        // hence the 42 put in beforehand.
        Assert.False(sampler.Sample(ref height));
        Assert.Equal(42f, height);

        Frames.Run(0.9f);
        // 20 knots times 1.852 gives 37.04 km/h. By now the sea exists and the earlier sampler
        // succeeds, yet the height is still 0 until activation is complete.
        Assert.Equal((37.04f, 180f), (Sea.Current!.WindSpeedKmh, Sea.Current.Heading));
        Assert.True(sampler.Sample(ref height));
        Assert.Equal(0f, height);

        SeaRig.Blow(20f, from: 0f);
        Assert.Equal((1.7f, -90f), (WaveShape.Current!.Spectrum!.Multiplier, Sea.Current.Heading));
        Assert.InRange(Sea.Current.Waves.SignificantHeight, 1.6f, 4f);
    });

    [Theory]
    [InlineData(-2)]
    [InlineData(9)]
    public void An_index_outside_the_list_selects_flat_water(int index) => Isolated.Run(() =>
    {
        SeaRig.Start(index);
        // Reading the preference with a default of -1 proves that 0 was really stored. Flat water
        // is then already selected, so asking for 0 again returns false.
        Assert.Equal(("flat", 0), (OceanManager.GetVariantAsString(), Preferences.GetInt(OceanManager.SelectionKey, -1)));
        Assert.Null(OceanManager.GetWaveHeightProperty());
        Assert.False(OceanManager.SetVariant(0, verbose: true));
    });

    [Fact]
    public void Wakes_and_floating_markers_follow_a_switch_of_water() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Flat);
        var wake = World.Add(WashTemplates.Wake(7f, 20f));
        var marker = World.Create("Marker").With(new SetYToOceanHeight());
        Frames.Run(1f);
        Assert.Equal((false, 0.1f), (wake.Active, marker.Position.Y));

        SeaRig.Blow(25f, from: 0f);
        SeaRig.Select(SeaRig.Full);
        Assert.True(wake.Active);
        // Waves lift and lower the marker, so the test waits for a moment above 0.5 instead of
        // reading one frame.
        Assert.True(Frames.RunUntil(() => marker.Position.Y > 0.5f, 20f));

        SeaRig.Select(SeaRig.Cheap);
        Assert.Equal((false, 0.1f, null), (wake.Active, marker.Position.Y, Sea.Current));
    });

    [Fact]
    public void Some_water_is_drawn_in_every_frame_of_a_switch() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        foreach (var variant in new[] { SeaRig.Flat, SeaRig.Full, SeaRig.Cheap, SeaRig.Full })
        {
            OceanManager.SetVariant(variant, verbose: false);
            for (var frame = 0; frame < 5; frame++)
            {
                Frames.Step();
                Assert.True(WaterSurface.Current is { SceneObject.IsActiveInWorld: true }, $"no water in frame {frame} of the switch to {variant}");
            }

            Frames.Run(3.5f);
            // Once the switch has settled, the water's grandparent may hold one child only, so the
            // water that was replaced must be gone.
            Assert.Single(WaterSurface.Current!.SceneObject.Parent!.Parent!.Children);
        }
    });

    [Fact]
    public void Only_an_unbroken_spell_of_slow_frames_falls_back_to_cheap_water() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        // Reports come 7 seconds apart, and the 30 breaks the first slow spell. Three slow reports
        // come before it without a switch, so the number of reports alone does not decide.
        foreach (var fps in new[] { 12f, 12f, 12f, 30f, 12f, 12f })
        {
            SystemSpeedManager.Report(fps, 0f);
            Assert.Equal(SeaRig.Full, OceanManager.GetVariant());
            Frames.Run(7f);
        }

        // The spell that began after the 30 is now 14 seconds old, and this report ends it with
        // the switch.
        SystemSpeedManager.Report(12f, 0f);
        Assert.Equal(SeaRig.Cheap, OceanManager.GetVariant());
        Assert.True(Preferences.GetBool(OceanManager.WatchConcludedKey));
    });

    [Fact]
    public void Remote_configuration_switches_octaves_only_with_a_full_list() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        // The first list has 14 entries: the 0 at index 2 disables that octave, while the x at
        // index 12 disables nothing. The second has only 13 and is ignored, so octave 2 stays the
        // one disabled.
        foreach (var switches in new[] { "1.1.0.1.1.1.1.1.1.1.1.1.x.1", "0.0.0.0.0.0.0.0.0.0.0.0.0" })
        {
            var values = JsonNode.NewObject();
            values["spectrum.enabled"] = switches;
            OceanManager.GetCurrentOcean()!.PropertiesHaveChanged(new RemoteConfigAccess(values));
            var disabled = WaveShape.Current!.Spectrum!.OctaveDisabled;
            Assert.Equal([2], disabled.Index().Where(octave => octave.Item).Select(octave => octave.Index));
        }
    });
}
