/*
 * Checks where Localization finds its texts: a cached service reply, the shipped texts or, failing
 * both, the key itself. The replies are planted before the network is enabled, and lookups or the
 * notification then show which texts were taken.
 */
namespace Fairlead.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// The closing hyphen belongs to the key; Plant adds another one before the build number.
    /// </summary>
    private const string CacheKey = "localization.all-";

    [Fact]
    public void A_lookup_falls_back_from_the_language_to_English_to_the_key() => Isolated.Run(() =>
    {
        CachedService.Plant(CacheKey, """{"payload":{"English":{"a":"port","b":"{0} of {1}","c":"x"},"German":{"a":"Backbord","c":""}}}""");
        Preferences.SetString("SelectedLanguage", "German");
        Localization.EnableNetwork(true);

        Assert.Equal("Backbord", Localization.StringForKey("a"));
        Assert.Equal("1 of 2", Localization.StringForKey("b", ["1", "2"]));
        // One argument cannot fill two placeholders, so the key is returned instead of a
        // half-filled text.
        Assert.Equal("b", Localization.StringForKey("b", ["1"]));
        // An empty German text counts as present and does not fall back to the English "x".
        Assert.Equal("", Localization.StringForKey("c"));
        Assert.Equal("d", Localization.StringForKey("d"));
        Assert.Equal("spare", Localization.StringForKey("d", fallback: "spare"));
        Assert.Equal("de", Localization.FromListWithFallback(JsonNode.Parse("""{"English":"en","German":"de"}""")));
        // Without a German entry the first member wins, even though English is in the list.
        Assert.Equal("it", Localization.FromListWithFallback(JsonNode.Parse("""{"Italian":"it","English":"en"}""")));
    });

    [Fact]
    public void A_document_without_English_gives_way_to_the_shipped_texts() => Isolated.Run(() =>
    {
        CachedService.Plant(CacheKey, """{"payload":{"French":{"a":"bâbord"}}}""");
        Localization.EnableNetwork(true);
        Localization.Initialize();

        Assert.Equal(["English", "German"], Localization.GetLanguages());
        Assert.Equal("English", Preferences.GetString("SelectedLanguage"));
    });

    [Fact]
    public void A_reload_merges_even_after_the_first_request_was_lost_with_its_stage() => Isolated.Run(() =>
    {
        // Sets the service address but leaves no cached texts, so the first request stays open
        // until its stage is destroyed.
        CachedService.Plant("unrelated", "");
        var stage = World.Create("Boot").With(new NetRequest());
        Localization.EnableNetwork(true);
        Localization.AddKeyValue("English", "old", "stays");
        stage.DestroyNow();

        CachedService.Plant(CacheKey, """{"payload":{"English":{"new":"arrives"}}}""");
        var heard = new List<string>();
        Localization.onNotification += _ => heard.Add($"{Localization.StringForKey("old")} {Localization.StringForKey("new")}");
        Localization.ReloadFromServer();

        // One notification, sent when the new text is in place and the old one still there.
        Assert.Equal(["stays arrives"], heard);
    });

    [Fact]
    public void Without_any_texts_a_listener_that_looks_one_up_gets_the_key() => Isolated.Run(() =>
    {
        // A lookup from inside the notification must not start another round of loading and
        // notifying.
        Localization.onNotification += _ => Localization.StringForKey("a");

        // With no texts at all the fallback is ignored, unlike for a key missing from loaded
        // texts.
        Assert.Equal("a", Localization.StringForKey("a", fallback: "spare"));
        Assert.False(Localization.HasKey("a"));
    });
}
