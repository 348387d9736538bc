/*
 * Checks how measured frame rates steer the render scale and what SystemSpeedManager reports.
 * Frames.Rate plays the speed of the machine, and VantreDynamicResolution shows its scale in the
 * label, which the tests read as its state.
 */
namespace Fairlead.Tests;

public sealed class FrameRateTests
{
    [Fact]
    public void Slow_frames_coarsen_the_view_step_by_step_until_they_recover_or_the_user_objects() => Isolated.Run(() =>
    {
        Preferences.Load();
        var label = new Label();
        World.Create("Label").Add(label);
        World.Create("Speed").With(new SystemSpeedManager(), new VantreDynamicResolution { TextField = label });
        Frames.Rate = 18f;
        Signal.Fire("quality-changed");
        // Waits for the texts one after another, so every ten per cent step has to appear in
        // order, each within 15 seconds.
        Assert.All(["90%", "80%", "70%", "60%", "50%"], text => Assert.True(Frames.RunUntil(() => label.Text == text, 15f)));
        Frames.Run(15f);
        // Still slow, yet 50% is the floor.
        Assert.Equal(0.5f, Quality.Current.RenderScale);
        // The stored rate lies a tenth above the measured one: 18 gives 19.8.
        Assert.Equal(18f * 1.1f, Preferences.GetFloat("FPS"), 0.5f);
        Assert.False(Preferences.GetBool(PelagorInterface.ReflectionKey));

        Frames.Rate = 60f;
        Signal.Fire("quality-changed");
        Frames.Run(60f);
        Assert.Equal((1f, ""), (Quality.Current.RenderScale, label.Text));
        Assert.True(Preferences.GetBool(PelagorInterface.ReflectionKey));

        Frames.Rate = 18f;
        Assert.True(Frames.RunUntil(() => label.Text == "80%", 30f));
        Preferences.SetBool(VantreDynamicResolution.Preference, false);
        Frames.Run(15f);
        // The frames are still slow, so full scale and the hidden label come from the preference
        // alone.
        Assert.Equal((1f, false), (Quality.Current.RenderScale, label.SceneObject.Active));
    });

    [Fact]
    public void Each_report_names_the_frame_rate_wanted_of_it() => Isolated.Run(() =>
    {
        Preferences.Load();
        World.Create("Speed").With(new SystemSpeedManager());
        (Frames.Rate, Loop.TargetFrameRate) = (60f, 30);
        var reports = 0;
        SystemSpeedManager.onNotification += (_, _) => reports++;
        Signal.Fire("quality-changed");
        Frames.Run(40f);
        Assert.InRange(reports, 3, 20);
        // With a target of 30 frames the rate wanted is 25, logged once per report.
        Assert.Equal(reports, Isolated.Logged.Entries.Count(entry => entry.Message == "Wanted Target FPS: 25"));
    });
}
