/*
 * Checks how Settings stores registered records, one file for each key, and notices tampering.
 * Registering a record also loads it from its file, so LoadFrom writes a text and registers a new
 * Counter to see what arrives. Counter is the smallest possible record, with a single number.
 */
namespace Fairlead.Tests;

public sealed class SettingsTests
{
    private const string File = "settings_Inventory-Boat1.json";
    private const string Key = "Inventory-Boat1";

    [Fact]
    public void A_record_comes_back_unless_its_file_was_edited_or_cut_off() => Isolated.Run(() =>
    {
        var counter = new Counter();
        Settings.Register(Key, counter);
        counter.Berthings = 12;
        Settings.Save();
        // Frees the key, so the load has to go through the file and a new object.
        Settings.Unregister(counter);
        var saved = DataFolder.ReadText(File)!;

        Assert.Equal(12, LoadFrom(saved));
        // Texts without a complete signature-like beginning load as 0 and are not reported as
        // manipulated.
        Assert.All(["", """{"berthings":12}""", saved[..3]], text => Assert.Equal(0, LoadFrom(text)));
        Assert.False(Isolated.Logged.Contains("manipulated"));

        // Another digit, the two digits swapped, which leaves their sum the same, and a missing
        // end: all three are noticed.
        Assert.All([saved.Replace(":12", ":13"), saved.Replace(":12", ":21"), saved[..^4]], text => Assert.Equal(0, LoadFrom(text)));
        Assert.True(Isolated.Logged.Contains("Settings file has been manipulated"));
    });

    [Fact]
    public void A_key_that_would_leave_the_data_folder_is_not_written_and_does_not_stop_the_others() => Isolated.Run(() =>
    {
        // Registered first, so its failure comes before the valid record is written.
        Settings.Register("x/../../outside", new Counter());
        Settings.Register(Key, new Counter());
        Settings.Save();

        Assert.True(Isolated.Logged.Contains("Cannot write settings_x/../../outside.json"));
        Assert.True(DataFolder.Contains(File));
    });

    [Fact]
    public void The_service_gets_only_the_records_meant_for_it() => Isolated.Run(() =>
    {
        Settings.Register("private", new Counter());
        Settings.Register("shared", new Counter(), useForApi: true);

        // Settings adds _name itself; Counter encodes only its number.
        Assert.Equal("""{"shared":{"_name":"shared","berthings":0}}""", Settings.GetJSON(onlyApiUsage: true).ToString());
        Assert.Equal(["private", "shared"], Settings.GetJSON(onlyApiUsage: false).Keys);
    });

    private static int LoadFrom(string text)
    {
        DataFolder.WriteText(File, text);
        // Starting at -1 tells the cases apart: 0 means Decode ran on a node without the number,
        // -1 that it was not called.
        var counter = new Counter { Berthings = -1 };
        Settings.Register(Key, counter);
        return counter.Berthings;
    }

    private sealed class Counter : ISettings
    {
        public int Berthings { get; set; }

        public void Encode(JsonNode node) => node["berthings"] = Berthings;

        public void Decode(JsonNode node) => Berthings = node["berthings"].AsInt;
    }
}
