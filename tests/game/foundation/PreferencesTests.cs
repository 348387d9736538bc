/*
 * Checks Preferences, a static store of typed values kept in prefs.json. The tests call Load, the
 * setters and Save in the order a running game would, and look at return values, notifications and
 * the file. A save writes only once a change has been asked about through HasChanged, so tests
 * that need a file listen through LoadAndListen. Most tests have a data folder of their own; the
 * restart test shares one between two runs.
 */
namespace Fairlead.Tests;

public sealed class PreferencesTests
{
    private const string File = "prefs.json";

    [Fact]
    public void Values_of_every_kind_survive_a_restart_even_zeros_and_after_a_factory_reset()
    {
        // Both runs use this folder, so the second knows only what the first one saved.
        using var folder = new ScratchFolder();
        Isolated.Run(
            () =>
            {
                LoadAndListen();
                Preferences.SetInt("Gone", 7);
                Preferences.Save();
                // "Gone" is already in the file by now, so the next save has to remove it there
                // too.
                Preferences.ClearAll();
                // Zero is what a missing number would read as, yet storing it counts as a change
                // and must survive.
                Assert.True(Preferences.SetInt("Quality", 0));
                Assert.True(Preferences.SetFloat("Volume", 0f));
                Preferences.SetBool("Help", false);
                Preferences.SetString("Name", "Möwe \"II\"");
                Preferences.SetVector("Panel", new Vector3(0.1f, 0f, -3f));
                Preferences.Save();
            },
            folder.Path);

        Isolated.Run(
            () =>
            {
                Preferences.Load();
                Assert.False(Preferences.Exists("Gone"));
                Assert.Equal(0, Preferences.GetInt("Quality", 2));
                Assert.Equal(0f, Preferences.GetFloat("Volume", 1f));
                Assert.False(Preferences.GetBool("Help", true));
                Assert.Equal("Möwe \"II\"", Preferences.GetString("Name"));
                Assert.Equal(new Vector3(0.1f, 0f, -3f), Preferences.GetVector("Panel", Vector3.One));
                // A vector is kept in keys of its own for the components; its plain name does not
                // exist.
                Assert.False(Preferences.Exists("Panel"));
            },
            folder.Path);
    }

    [Fact]
    public void A_damaged_or_foreign_file_gives_the_defaults() => Isolated.Run(() =>
    {
        // Empty, cut off, an array, null, another version, and the right version as a number
        // instead of a string.
        string[] files = ["", """{"prefsV":"2.1","n":""", "[1]", "null", """{"prefsV":"2.0","n":1}""", """{"prefsV":2.1,"n":1}"""];
        foreach (var text in files)
        {
            DataFolder.WriteText(File, text);
            Preferences.Load();
            Assert.Equal(5, Preferences.GetInt("n", 5));
            // The version is set even when the file was rejected.
            Assert.Equal("2.1", Preferences.GetString("prefsV"));
        }
    });

    [Fact]
    public void A_file_far_too_large_is_kept_aside_unread_and_the_next_save_starts_it_afresh() => Isolated.Run(() =>
    {
        // 2 << 20 is over two million characters, in a file that is otherwise valid.
        DataFolder.WriteText(File, $$"""{"prefsV":"2.1","n":1,"junk":"{{new string('x', 2 << 20)}}"}""");
        LoadAndListen();
        Assert.Equal(5, Preferences.GetInt("n", 5));
        Assert.True(DataFolder.Contains(File + DataFolder.DamagedEnding));

        Preferences.SetInt("n", 2);
        Preferences.Save();
        Preferences.Load();
        Assert.Equal(2, Preferences.GetInt("n"));
        Assert.True(new FileInfo(DataFolder.PathOf(File)).Length < 1000);
    });

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_zero() => Isolated.Run(() =>
    {
        DataFolder.WriteText(File, """{"prefsV":"2.1","flag":true,"text":"abc","fraction":1.5,"list":[1]}""");
        Preferences.Load();
        // A key that exists with an unsuitable value gives 0; the default of 5 is for missing
        // keys.
        Assert.All(["flag", "text", "fraction", "list"], key => Assert.Equal(0, Preferences.GetInt(key, 5)));
        // A JSON true is not the form GetBool reads, so even this gives false and not the default.
        Assert.False(Preferences.GetBool("flag", true));
    });

    [Fact]
    public void Only_changes_notify_except_for_truth_values() => Isolated.Run(() =>
    {
        var heard = 0;
        Preferences.onNotification += _ => heard++;
        // Counts the notifications of one setter call and checks that it returns true exactly when
        // there was at least one.
        int Notifications(Func<bool> set)
        {
            heard = 0;
            Assert.Equal(set(), heard > 0);
            return heard;
        }

        Assert.Equal([1, 0], [Notifications(() => Preferences.SetInt("n", 3)), Notifications(() => Preferences.SetInt("n", 3))]);
        // Null is stored as an empty string, so the empty string afterwards is no change.
        Assert.Equal([1, 0], [Notifications(() => Preferences.SetString("s", null)), Notifications(() => Preferences.SetString("s", ""))]);
        Assert.Equal([1, 1], [Notifications(() => Preferences.SetBool("b", true)), Notifications(() => Preferences.SetBool("b", true))]);
        // One notification for each of the three components and one for the vector; with only Y
        // changed, two remain.
        Assert.Equal(4, Notifications(() => Preferences.SetVector("v", Vector3.One)));
        Assert.Equal(2, Notifications(() => Preferences.SetVector("v", new Vector3(1f, 2f, 1f))));
    });

    [Fact]
    public void Asking_for_a_change_consumes_its_mark_and_makes_the_next_save_write() => Isolated.Run(() =>
    {
        Preferences.Load();
        Preferences.SetInt("k", 1);
        Preferences.Save();
        // Nobody has asked about the change yet, so Save wrote nothing.
        Assert.False(DataFolder.Contains(File));

        // With keep the mark stays for the next question, which then consumes it.
        Assert.True(Preferences.HasChanged("k", keep: true));
        Assert.True(Preferences.HasChanged("k"));
        Assert.False(Preferences.HasChanged("k"));
        Preferences.Save();
        Assert.True(DataFolder.Contains(File));
    });

    [Fact]
    public void Listeners_read_their_own_keys_while_a_boat_writes_in_its_context() => Isolated.Run(() =>
    {
        Preferences.SetString("KeysThrottle0", "rf");
        var read = "";
        // The boat's write sets this off while its context is active. If the context applied here
        // too, the key would not be found and "ws" would be read.
        Preferences.onNotification += _ => read = Preferences.GetString("KeysThrottle0", "ws");

        Preferences.SetContext("Boat1");
        Preferences.SetVector("Seat", new Vector2(1f, 2f));
        Preferences.SetContext(null);

        Assert.Equal("rf", read);
        // The context has become a prefix with a dot, so the full key works without it.
        Assert.Equal(new Vector2(1f, 2f), Preferences.GetVector("Boat1.Seat", Vector2.Zero));
    });

    [Fact]
    public void A_failed_write_is_made_good_by_the_next_save() => Isolated.Run(() =>
    {
        // A directory under the file's name makes the write fail.
        Directory.CreateDirectory(DataFolder.PathOf(File));
        LoadAndListen();
        Preferences.SetInt("k", 1);
        Preferences.Save();
        Assert.True(Isolated.Logged.Contains("Cannot write"));

        DataFolder.Delete(File);
        // Nothing was changed since, so the failed save must have left the store marked as
        // unsaved.
        Preferences.Save();
        Assert.Contains("\"k\":1", DataFolder.ReadText(File));
    });

    /// <summary>
    /// Asking about any key, here one the tests never set, is enough to let the next Save write.
    /// Without this listener the saves would leave no file.
    /// </summary>
    private static void LoadAndListen()
    {
        Preferences.onNotification += _ => Preferences.HasChanged("FPSlimit");
        Preferences.Load();
    }
}
