/*
 * Holds the shipped catalogue, the scene documents and what they refer to against each other. One
 * fact compares the listed ids with the files on disk, and the theories then run once per listed
 * id, reading through ShippedScenes. A new scene therefore needs a record, a document, a thumbnail
 * and its texts in both languages before these tests pass.
 */
namespace Fairlead.Tests;

/// <summary>Keeps the scene list and the scene documents from drifting apart.</summary>
public sealed class SceneCatalogueTests
{
    private static readonly string[] Languages = ["English", "German"];

    public static TheoryData<string> Scenes => [.. ShippedScenes.Ids];

    [Fact]
    public void Every_document_is_listed_and_the_first_lesson_comes_first()
    {
        var documents = Repository.Files("data/Config/Scene", "*.json").Select(Path.GetFileNameWithoutExtension);

        // Sorting both sides leaves order out of it, yet an id listed twice still fails. The
        // excepted documents must stay unlisted, since an id of theirs would have no partner on
        // the right.
        Assert.Equal(ShippedScenes.Ids.Order(), documents.Except(["_Variants", HeadlessGame.OpenSea, HeadlessGame.FullMarina]).Order());
        Assert.Equal("Lesson", ShippedScenes.Ids.First());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_record_offers_what_its_document_holds(string id)
    {
        // Single also fails if two records share the id.
        var (record, document) = (ShippedScenes.Records.Single(record => record["Guid"].Text == id), ShippedScenes.Document(id));
        var location = record["Location"]["Name"].Text;

        Assert.Equal((id, location), (document["Guid"].Text, document["Location"]["Name"].Text));
        Assert.Contains(Coast.Locations, place => place.Name == location);
        // The harbour is optional, but one that is named must lie at the scene's own location.
        Assert.True(!document.Has("Harbour") || ShippedScenes.Harbour(document["Harbour"].Text)["Location"]["Name"].Text == location);
        Assert.Equal(document.Has("Player-Pos2"), record.Has("HasPos2"));
        Assert.Equal(document["Ropes"].Items.Any(line => line.Has("BoatReversed")), record.Has("HasBoatReverseOption"));
        // Unlike the two checks above, this one goes one way: a record may announce traffic
        // although no object has a "TrafficLevel".
        Assert.True(record.Has("HasTraffic") || !document["Objects"].Items.Any(item => item.Has("TrafficLevel")));
        Assert.All(Languages, language => Assert.True(record["Name"].Has(language) && record["Description"].Has(language)));
        Assert.NotNull(Texture.Decode(Assets.ReadBytes($"Cache/scene.thumbnail-{id}")));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_help_names_only_texts_chapters_and_objects_that_the_scene_has(string id)
    {
        var document = ShippedScenes.Document(id);
        var (help, objects) = (document["Help"], document["Objects"].Items);
        var items = help.Items.SelectMany(chapter => chapter["Items"].Items).ToList();
        string[] textKeys = [.. items.Where(item => item.Has("Text")).Select(item => "help." + item["Text"].Text).Order()];
        var commands = items.ConvertAll(item => (Name: item["Exec"][0].Text, Argument: item["Exec"][1].Text));

        // An item with the text "x" needs "help.x" in both languages, and a key there that no item
        // uses fails as well.
        Assert.All(Languages, language => Assert.Equal(textKeys, document["Local"][language].Keys.Order()));
        Assert.All(objects.Where(item => item.Has("Chapter")), area => Assert.True(help.Has(area["Chapter"].Text)));
        Assert.All(commands.Where(command => command.Name == "ShowHelp"), command => Assert.True(help.Has(command.Argument)));
        // Commands address an object by template and guid: "Buoy" with guid "3" is "Buoy-3".
        Assert.All(
            commands.Where(command => command.Name is "SetActive" or "SetInactive"),
            command => Assert.Contains(objects, item => $"{item["Template"].Text}-{item["Guid"].Text}" == command.Argument));
    }
}
