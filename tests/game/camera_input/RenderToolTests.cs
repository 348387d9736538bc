/*
 * Covers three unrelated tools: the top-down snapshot of the boat, the render scale that reacts to
 * speed reports, and the marker drawn under a finger. The snapshot and marker tests play the whole
 * game, while the scale test needs just a camera component and hand-fed reports.
 */
namespace Fairlead.Tests;

public sealed class RenderToolTests
{
    [DisplayFact]
    public void The_boat_is_drawn_from_above_without_a_second_one_waking() => Play.Run(game =>
    {
        Pictures.Attach();
        var values = game.PutToSea().Boat.BoatObject.Require<SnapShotValues>();
        // Inactive colliders are counted too, so a second boat built for the picture would be
        // noticed even if it were left switched off.
        var colliders = World.FindAll<Collider>(includeInactive: true).Count;
        var picture = TopDownSnapshot.CreateNewTexture(values, 64, 0f).Read();

        Assert.Equal(192, picture.Height);
        Assert.Equal(1f, picture.GetPixel(12, 40).A);
        Assert.Equal(0f, picture.GetPixel(12, 170).A);
        Assert.Equal(colliders, World.FindAll<Collider>(includeInactive: true).Count);

        User.Strike(Key.F10);
        Assert.Equal(Display.Width, Texture.Decode(File.ReadAllBytes(DataFolder.PathOf("snapshot.png")))!.Width);
    });

    [Fact]
    public void The_render_scale_sinks_to_its_floor_and_recovers() => Isolated.Run(() =>
    {
        World.Create("Camera").Add<CameraDynamicResolution>();
        Frames.Step();
        // The scale carries over from row to row, so their order matters: it sinks to 0.9, then to
        // 0.25, and climbs back to 1 from there.
        foreach (var (share, reports, scale) in new[] { (1f, 2, 0.9f), (0.5f, 30, 0.25f), (1.1f, 30, 1f) })
        {
            for (var report = 0; report < reports; report++)
            {
                SystemSpeedManager.Report(60f * share, share);
            }

            Assert.Equal(scale, Graphics.BufferScale, 0.001f);
        }
    });

    [Fact]
    public void A_marker_follows_the_finger_and_goes_when_it_lifts() => Play.Run(game =>
    {
        game.Start();
        SignalPayloadDispatch.CreateFromStrings("SetActive", "TouchVisualizer").Execute();
        User.PressAt(new Vector2(300f, 300f));
        User.MoveTo(new Vector2(340f, 280f));
        Assert.InRange(Vector2.Distance(Sight.Find("Finger").Position.XY, new Vector2(340f, 280f)), 0f, 0.5f);

        User.Release();
        // The marker is given 0.6 seconds to disappear after the release.
        game.Wait(0.6f);
        Assert.False(Sight.Shows("Finger"));
    });
}
