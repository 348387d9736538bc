/*
 * Checks the blocking time of Signal.Fire and that the list of known signals is complete. The
 * first test counts what listeners hear, while the second compares the source text with the names
 * Signal offers.
 */
using System.Text.RegularExpressions;

namespace Fairlead.Tests;

public sealed partial class SignalTests
{
    [Fact]
    public void A_block_runs_in_real_time_and_holds_back_only_firings_that_ask_for_one() => Isolated.Run(() =>
    {
        var heard = 0;
        Signal.onNotification += (_, _) => heard++;
        // Game time all but stands still, so the two seconds can only pass in real time.
        Clock.TimeScale = 0.00001f;

        Assert.True(Signal.Fire("berth-done", 2f));
        Frames.Run(1.9f);
        Assert.False(Signal.Fire("berth-done", 2f));
        Assert.True(Signal.Fire("berth-done"));
        Frames.Run(0.2f);
        Assert.True(Signal.Fire("berth-done", 2f));
        Signal.ClearBlocked();
        Assert.True(Signal.Fire("berth-done", 2f));
        // The refused firing reached no listener.
        Assert.Equal(4, heard);
    });

    [Fact]
    public void The_console_offers_every_signal_that_the_code_fires()
    {
        var offered = Isolated.Run(() => Signal.GetAllMessageStrings());
        var fired = Repository.Files("src", "*.cs").SelectMany(file => Firing().Matches(File.ReadAllText(file)));

        Assert.Empty(fired.Select(match => match.Groups[1].Value).Except(offered));
    }

    /// <summary>
    /// Finds only names written as plain literals; a name held in a variable is not checked.
    /// </summary>
    [GeneratedRegex("""Signal\.Fire\("([^"]+)"[,)]""")]
    private static partial Regex Firing();
}
