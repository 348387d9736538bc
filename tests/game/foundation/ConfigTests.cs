namespace Fairlead.Tests;

public sealed class ConfigTests
{
    [Fact]
    public void A_cached_copy_wins_over_the_built_in_one_if_it_is_allowed_and_whole() => Isolated.Run(() =>
    {
        var builtIn = Assets.ReadText("Config/msg");
        CachedService.Plant("config.one-msg", """{"items":["new"]}""");
        Assert.Equal("""{"items":["new"]}""", Config.Load("msg"));
        Assert.Equal(builtIn, Config.Load("msg", allowRemote: false));

        CachedService.Plant("config.one-msg", """{"items":["ne""");
        Assert.Equal(builtIn, Config.Load("msg"));
        Assert.All(["nothing", "../Config/msg"], name => Assert.Equal("", Config.Load(name)));
    });

    [Fact]
    public void Options_replace_top_level_members_in_their_order() => Isolated.Run(() =>
    {
        CachedService.Plant("config.one-Boat.X", """{"engines":{"count":1,"power":30},"mass":4}""");
        CachedService.Plant(
            "config.one-Boat.X_options",
            """{"groups":{"drive":{"twin":{"engines":{"count":2},"mass":5}},"laden":{"mass":6}},"select":{"drive":["twin"]}}""");

        Assert.Equal("""{"engines":{"count":2},"mass":6}""", Config.LoadJsonWithOptions("Boat/X", ["drive.twin", "no.such", "laden"]));
        Assert.Equal("""["twin"]""", Config.GetOptions("Boat/X", "drive")?.ToString());
        Assert.Null(Config.GetOptions("Boat/X", "sails"));
        Assert.Equal("", Config.LoadJsonWithOptions("Boat/Y", ["laden"]));
    });
}
