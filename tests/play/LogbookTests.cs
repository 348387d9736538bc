/*
 * Checks that the boat's log survives a restart and is thrown away when its file is edited by
 * hand. Three game sessions share one scratch folder, so their order matters: the first sails and
 * saves, the second reads the figures back, and the third alters them.
 */
namespace Fairlead.Tests;

public sealed class LogbookTests
{
    private const string Logbook = "settings_Inventory-Boat1.json";

    [Fact]
    public void Miles_show_in_the_boat_tab_and_outlast_a_restart_but_not_an_edit_of_the_file()
    {
        using var folder = new ScratchFolder();
        Play.Run(game =>
        {
            game.PutToSea().SetThrottles(1f);
            game.Wait(75f);
            AssertLog(game, "Logged: 0.1 nm", "Engine time: 1'");
        }, folder.Path);
        Play.Run(game =>
        {
            game.Start();
            AssertLog(game, "Logged: 0.1 nm", "Engine time: 1'");
        }, folder.Path);
        Play.Run(game =>
        {
            // The edit comes before Start, so the game loads 9.1 where it had saved 0.1; both
            // figures must then read zero.
            DataFolder.WriteText(Logbook, DataFolder.ReadText(Logbook)!.Replace("0.1", "9.1", StringComparison.Ordinal));
            game.Start();
            AssertLog(game, "Logged: 0 nm", "Engine time: 0'");
            Assert.True(game.Logged.Contains("Settings file has been manipulated"));
        }, folder.Path);
    }

    private static void AssertLog(HeadlessGame game, params string[] entries)
    {
        game.OpenSettings("Boat");
        Assert.All(entries, entry => Assert.Contains(entry, string.Join('\n', Sight.Texts())));
    }
}
