/*
 * Checks how JSON text is read, changed and written through JsonNode, and how JsonFields and
 * Members reach the fields of a class. The nested classes at the end supply those fields, and
 * their initial values are the defaults that the tests expect.
 */
namespace Fairlead.Tests;

public sealed class JsonTests
{
    [Fact]
    public void Reading_what_is_missing_creates_nothing_and_writing_creates_the_path()
    {
        var document = JsonNode.Parse("""{"b": "2.5", "a": 1e999}""");

        // A missing entry can be indexed further and still compares equal to null.
        Assert.True(document["x"]["y"][3] == null);
        Assert.Equal((0, false, null), (document["x"]["y"].AsInt, document["x"].AsBool, document["x"].AsString));
        // The quoted number is converted, while 1e999 is too large for a float and reads as 0.
        Assert.Equal((2.5f, 0f), (document["b"].AsFloat, document["a"].AsFloat));

        document["x"]["y"] = 0.1f;
        document["list"].Add("ä");
        document["a"].AsBool = true;
        // Had the reads above created anything, it would show here. The changed "a" keeps its
        // place, and 0.1f is written without the digits that widening it to a double would add.
        Assert.Equal("""{"b":"2.5","a":true,"x":{"y":0.1},"list":["ä"]}""", document.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": [1,")]
    [InlineData("<html>")]
    [InlineData("\"\\ud800\"")]
    public void Broken_text_does_not_parse(string text) => Assert.Null(JsonNode.TryParse(text));

    [Fact]
    public void Fields_keep_their_defaults_also_inside_arrays()
    {
        var record = JsonFields.Read<Record>(JsonNode.Parse("""{"Size": {"y": 5}, "Power": {}, "Inner": [{"Power": "3"}, {}]}"""));

        // Only y was given, so x and z stay 1; an object is no number, so Power stays 7.
        Assert.Equal((new Vector3(1, 5, 1), 7f), (record.Size, record.Power));
        Assert.Equal([3f, 7f], record.Inner.Select(inner => inner.Power));
    }

    [Fact]
    public void A_node_shared_by_two_trees_changes_in_both_even_into_another_kind()
    {
        var (boat, shared) = (JsonNode.Parse("""{"name": "Boat1"}"""), JsonNode.Parse("""{"knots": 3}"""));
        var scene = JsonNode.NewArray(shared);
        boat["wind"] = shared;

        // The number 3 turns into an object within the same node. Were a new node put in its place
        // in one tree, the other would still show 3.
        scene[0]["knots"]["gust"] = 5;
        Assert.Equal("""{"name":"Boat1","wind":{"knots":{"gust":5}}}""", boat.ToString());
        Assert.Same(boat["wind"], scene[0]);
    }

    /// <summary>
    /// Reflection on a derived type does not return the private fields of its bases, so the lookup
    /// has to climb to Hidden.
    /// </summary>
    [Fact]
    public void A_private_field_of_a_base_class_is_found_by_name() =>
        Assert.Equal(1f, Members.Field(typeof(Record), "_secret")?.GetValue(new Record()));

    private class Hidden
    {
        private readonly float _secret = 1f;

        public float Secret => _secret;
    }

    private sealed class Record : Hidden
    {
        public Vector3 Size = Vector3.One;
        public float Power = 7f;
        public Record[] Inner = [];
    }
}
