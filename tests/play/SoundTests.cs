namespace Fairlead.Tests;

public sealed class SoundTests
{
    [Theory]
    [InlineData("Boat1")]
    [InlineData("Powerboat2")]
    public void The_engine_idles_rises_with_the_throttle_and_winds_down(string boat) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        Mixer.Set(AudioManager.VolumeAtmo, -80f);
        Mixer.Set(AudioManager.VolumeWaterDrive, -80f);
        var idle = Recording.Take(2f);
        skipper.SetThrottles(1f);
        game.Wait(4f);
        var full = Recording.Take(2f);

        Assert.InRange(idle.Decibels, -45f, full.Decibels - 6f);
        Assert.True(full.ShareBelow(80f) < idle.ShareBelow(80f));
        Assert.True(full.Peak < 1f);

        BProp<bool>.Use(BoatFloat.EngineOnKey).value = false;
        game.Wait(3f);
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
        audio.PlayThruster(true);
        game.Wait(10f);
        Assert.True(SourceOf(SampleSlot.Thruster).IsPlaying);

        audio.PlayThruster(false);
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
        audio.Enabled = false;
        game.Wait(25f);
        audio.Enabled = true;
        audio.SetMasterVolume(-80f, 2f);
        game.Wait(0.2f);
        audio.SetMasterVolume(0f, 2f);
        game.Wait(2.5f);

        Assert.Equal((true, 0f), (SourceOf(SampleSlot.Atmosphere).IsPlaying, Mixer.Get(AudioManager.MasterVolume)));
    });

    [Fact]
    public void Every_slot_has_its_sample_and_every_region_lies_within_the_boundaries() => Isolated.Run(() =>
    {
        var slots = Enum.GetValues<SampleSlot>().Except([SampleSlot.Unused, SampleSlot.ImpactSplash]);
        Assert.All(slots, slot => Assert.NotNull(new AEFile(SoundObjects.NameOf(slot)).clip));
        Assert.All([0, 1, 3, 12], spread => Assert.InRange(APlayerSustainedRegions.ChooseRegion(1f, spread, boundaries: 10), 0, 8));
    });

    private static SoundSource SourceOf(SampleSlot slot) => World.Find($"Audio-{SoundObjects.NameOf(slot)}")!.Require<SoundSource>();
}
