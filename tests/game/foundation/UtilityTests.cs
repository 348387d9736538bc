/*
 * Checks small helpers that have little to do with each other: time texts, identifiers, timed
 * animation, rates, the weather oscillator, access to fields, copying of components and reading
 * back a picture. Tests that depend on the clock run inside Isolated.Run and advance it with
 * Frames.Run; the others work on plain objects.
 */
namespace Fairlead.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Whole hours are dropped, so 3605 seconds read as 0'05. Fractions are cut off, as 59.9 shows,
    /// except just below the next second.
    /// </summary>
    [Theory]
    [InlineData(65, "1'05")]
    [InlineData(600, "10'00")]
    [InlineData(3605, "0'05")]
    [InlineData(59.9, "0'59")]
    [InlineData(59.9996, "1'00")]
    public void Times_read_as_minutes_and_seconds(double seconds, string text) => Assert.Equal(text, TimeTool.SecondsToMMSS(seconds));

    [Fact]
    public void Identifiers_made_in_the_same_instant_differ() => Isolated.Run(() =>
    {
        // No frame passes between the calls, so the time alone cannot tell the identifiers apart.
        var ids = Enumerable.Range(0, 1000).Select(_ => Numbers.MakeGUID("-")).ToList();

        Assert.Distinct(ids);
        Assert.All(ids, id => Assert.Matches(@"^\d{6}(-\d{6}){3}$", id));
    });

    [Fact]
    public void An_animation_runs_through_a_pause_and_ends_with_its_object() => Isolated.Run(() =>
    {
        var target = World.Create("Panel");
        var progress = new List<float>();
        var done = 0;
        Clock.TimeScale = 0.00001f;
        TimedAnimation.Start(target, 0f, progress.Add, () => done++);
        // A duration of zero reports start and end within the call, without waiting for a frame.
        Assert.Equal([0f, 1f], progress);

        TimedAnimation.Start(target, 1f, progress.Add, () => done++);
        Frames.Run(0.5f);
        Assert.Equal(0.5f, progress[^1], 0.02f);
        Frames.Run(0.6f);
        Assert.Equal((1f, 2), (progress[^1], done));

        Clock.TimeScale = 1f;
        Frames.Run(1.3f);
        // A finished animation removes its component from the target.
        Assert.Empty(target.Components);
        TimedAnimation.Start(target, 1f, progress.Add, () => done++);
        target.Destroy();
        Frames.Run(2f);
        // Destroying the target ends the third animation without its callback, so the count stays
        // at 2.
        Assert.Equal(2, done);
    });

    [Fact]
    public void A_rate_of_change_starts_at_zero_and_follows_slowly() => Isolated.Run(() =>
    {
        var rate = new TimedDeltaFloat();
        Frames.Run(1f);
        rate.Tick(10f);
        // The first value has nothing to be compared with; it must not count as a jump from 0 to
        // 10.
        Assert.Equal(0f, rate.Delta());

        Frames.Run(1f);
        rate.Tick(12f);
        rate.Tick(12f);
        // Going from 10 to 12 in one second is a rate of 2, of which half is taken over from 0.
        // The second tick in the same instant changes nothing.
        Assert.Equal(1f, rate.Delta(), 0.001f);
    });

    [Fact]
    public void The_weather_oscillator_uses_its_range_and_never_leaves_it() => Isolated.Run(() =>
    {
        var oscillator = new NatureOscillator();
        // The amplitude is the whole width: 4 around 10 gives 8 to 12.
        oscillator.SetCenteredAmplitude(10f, 4f);
        foreach (var centered in new[] { true, false })
        {
            oscillator.centered = centered;
            var values = Enumerable.Range(0, 5000).Select(_ => oscillator.GetTickValue()).ToList();
            Assert.InRange(values.Min(), 8f, 8.2f);
            Assert.InRange(values.Max(), 11.8f, 12f);
            // Without centering the values still reach both ends but gather lower, around 9.
            Assert.Equal(centered ? 10f : 9f, values.Average(), 0.15f);
        }
    });

    [Fact]
    public void Fields_are_reached_by_name_except_those_that_run_a_component()
    {
        var buoy = new Buoy();
        var access = new PropertyAccess(buoy);
        access.setFieldValue("_drag", 2f);
        access.setFieldValue("Mark", "port");

        Assert.Equal((2f, "port"), (buoy.Drag, buoy.Mark));
        // The property Mark is listed under its plain name, and the fields inherited from
        // Component are left out.
        Assert.Equal(["_drag", "Mark"], access.getFields().Select(field => field.name));
        Assert.Throws<MissingFieldException>(() => access.getFieldValue("_enabled"));
        Assert.Throws<ArgumentException>(() => access.setFieldValue("_drag", "much"));
    }

    [Fact]
    public void A_copied_component_reuses_the_one_that_the_destination_has()
    {
        var destination = new SceneObject();
        var first = ComponentTools.Copy(new Buoy { Mark = "port" }, destination);

        // The second copy overwrites the values of the existing Buoy and returns that same object.
        Assert.Same(first, ComponentTools.Copy(new Buoy { Mark = "starboard" }, destination));
        Assert.Equal("starboard", destination.Require<Buoy>().Mark);
    }

    [Fact]
    public void A_camera_picture_lands_in_the_bottom_left_corner_of_a_larger_texture()
    {
        var target = new RenderTexture(2, 2);
        target.Fill(Color.Red);
        var picture = GraphicsTool.toTexture2D(target, 4, 4);

        // Y counts from the bottom: row 1 is still inside the 2 by 2 picture, row 2 lies above it
        // and stays transparent.
        Assert.Equal([Color.Red, Color.Transparent], [picture.GetPixel(1, 1), picture.GetPixel(1, 2)]);
    }

    /// <summary>
    /// Offers a read-only field and an automatic property, the two kinds that PropertyAccess has to
    /// write here.
    /// </summary>
    private sealed class Buoy : Component
    {
        private readonly float _drag = 1f;

        public string Mark { get; set; } = "";

        public float Drag => _drag;
    }
}
