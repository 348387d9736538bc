/*
 * Checks the small close-up picture: how long a crash keeps it on screen, and how several
 * requested shots share it. Requests reach CloseUpController either from a real collision or from
 * direct calls, and the tests follow the widget and the current target over time.
 */
namespace Fairlead.Tests;

public sealed class CloseUpTests
{
    private const string Picture = "CloseUpImage";

    [Fact]
    public void A_crash_is_shown_for_four_seconds_and_shortens_the_health_bar() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var wall = new SceneObject("Wall") { Layer = Layer.Dock, LocalPosition = skipper.Hull.PointToWorld(Vector3.Forward * 20f) };
        World.Add(wall.With(new Collider(new BoxShape(new Vector3(8f))) { Surface = Surfaces.Dock }));
        Assert.False(Sight.Shows(Picture));

        skipper.SetThrottles(0.7f);
        game.WaitUntil(() => Sight.Shows(Picture));
        // With the wall gone the boat cannot strike it again and start another shot while the time
        // is counted. The picture must still show after 3.8 s and be gone after 5.3 s.
        wall.Destroy();
        game.Wait(3.8f);
        Assert.Contains(Localization.StringForKey("crash.label.begin"), Sight.Texts(Picture));
        Assert.InRange(Player.instance!.Healthbar!.img.Rect.AnchorMax.X, 0.01f, 0.99f);

        game.Wait(1.5f);
        Assert.False(Sight.Shows(Picture));
        Assert.Null(World.Find("Kawoom"));
    });

    [Fact]
    public void Shots_take_turns_and_one_whose_origin_has_gone_is_skipped() => Play.Run(game =>
    {
        game.Start();
        var (origins, targets) = (Objects("Origin"), Objects("Target"));
        for (var i = 0; i < origins.Length; i++)
        {
            CloseUpController.MakeSnapshotFor(origins[i], targets[i], null);
        }

        CloseUpController.MakeSnapshotFor(origins[0], targets[2], null);
        game.Wait(1.5f);
        origins[1].Destroy();
        var shown = new List<SceneObject?>();
        for (var second = 0; second < 4; second++)
        {
            shown.Add(CloseUpController.Instance!.CurrTarget);
            game.Wait(1f);
        }

        // Origin 1 is gone, so targets 0 and 2 alternate. The repeated request for origin 0 with
        // target 2 gets no turn of its own.
        Assert.Equal([targets[0], targets[2], targets[0], targets[2]], shown);
        origins[0].Destroy();
        CloseUpController.DisableSnapshotFor(origins[2]);
        game.WaitUntil(() => !Sight.Shows(Picture), 3f);
    });

    private static SceneObject[] Objects(string name) => [.. Enumerable.Range(0, 3).Select(i => World.Create($"{name}{i}"))];
}
