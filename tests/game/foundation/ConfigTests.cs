/*
 * Checks which copy of a configuration Config hands out: the service's reply from the cache or the
 * one built in. CachedService.Plant writes the cache file beforehand, under "config.one-" and the
 * name with its slash turned into a dot. Loading, refusing and merging options are then judged by
 * the returned text and by whether the cache file is still there.
 */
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

        // Cut off in the middle, so it is not valid JSON and the built-in text is used.
        CachedService.Plant("config.one-msg", """{"items":["ne""");
        Assert.Equal(builtIn, Config.Load("msg"));
        Assert.All(["nothing", "../Config/msg"], name => Assert.Equal("", Config.Load(name)));
    });

    [Fact]
    public void A_refused_or_oversized_copy_leaves_the_cache_and_the_shipped_one_stands_in_for_the_run() => Isolated.Run(() =>
    {
        var builtIn = Assets.ReadText("Config/msg");
        var cacheFile = $"cache/config.one-msg-{CurrentBundleVersion.build}";
        // 300 << 10 makes 307,200 characters of padding; the JSON is valid, so only its size rules
        // it out.
        CachedService.Plant("config.one-msg", $$"""{"items":["new"],"padding":"{{new string('x', 300 << 10)}}"}""");
        Assert.Equal(builtIn, Config.Load("msg"));
        Assert.False(DataFolder.Contains(cacheFile));

        CachedService.Plant("config.one-msg", """{"items":["new"]}""");
        Assert.Equal("""{"items":["new"]}""", Config.Load("msg"));
        Assert.True(Config.Refuse("msg"));
        Assert.False(DataFolder.Contains(cacheFile));
        Assert.True(Isolated.Logged.Contains("config.load msg: the service's copy cannot be used"));

        // A good copy planted after the refusal is still passed over in this run, and with no such
        // copy in use a second Refuse returns false.
        CachedService.Plant("config.one-msg", """{"items":["new"]}""");
        Assert.Equal(builtIn, Config.Load("msg"));
        Assert.False(Config.Refuse("msg"));
    });

    [Fact]
    public void Options_replace_top_level_members_in_their_order() => Isolated.Run(() =>
    {
        CachedService.Plant("config.one-Boat.X", """{"engines":{"count":1,"power":30},"mass":4}""");
        CachedService.Plant(
            "config.one-Boat.X_options",
            """{"groups":{"drive":{"twin":{"engines":{"count":2},"mass":5}},"laden":{"mass":6}},"select":{"drive":["twin"]}}""");

        // Members are replaced whole, so power 30 vanishes with the old engines. The mass goes
        // from 4 to 5 by drive.twin and to 6 by laden; the unknown option is skipped.
        Assert.Equal("""{"engines":{"count":2},"mass":6}""", Config.LoadJsonWithOptions("Boat/X", ["drive.twin", "no.such", "laden"]));
        Assert.Equal("""["twin"]""", Config.GetOptions("Boat/X", "drive")?.ToString());
        Assert.Null(Config.GetOptions("Boat/X", "sails"));
        Assert.Equal("", Config.LoadJsonWithOptions("Boat/Y", ["laden"]));
    });
}
