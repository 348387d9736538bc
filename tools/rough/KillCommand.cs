/*
 * Saves one rising round number into four stores and then into a witness file, over and over,
 * while a timer kills the process at a random moment. Run prepares a scratch folder, then has
 * PlayUntilKilled start a game on it for each kill, so each start also checks what the kill before
 * it left behind. StartAndCheck accepts no store that is behind the witness, which proves
 * something only because SaveAll writes the witness last.
 */
using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>Kills a game that is starting or saving as fast as it can, and sees that the next start has all that was saved.</summary>
internal sealed class KillCommand : ICommand
{
    private const int DefaultKills = 50;
    private const int LongestStartMilliseconds = 3000;
    private const int LongestSavingMilliseconds = 500;
    private const string Mark = "KillTestMark";

    /// <summary>Holds the number of the last round of saves that the game reported as done.</summary>
    private const string WitnessFile = "witness";

    public string Name => "kill";

    public string Usage => "[COUNT]: kill the game at random moments, and check that each next start has what was saved";

    /// <summary>
    /// Kept after the first use, which must come once the game has a player.
    /// </summary>
    private static InventoryItem Logbook =>
        field ??= Player.instance!.GetInventoryForBoat("Trawler1", keep: true, hasSails: false).GetByKey("Counters");

    public int Run(string[] arguments)
    {
        var kills = arguments is [var count] && int.TryParse(count, out var parsed) ? parsed : DefaultKills;
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                game.StartOwnHarbour();
                // Round 1 is saved without a kill, since each later start reads the witness and
                // needs one to be there.
                SaveAll(game, 1);
            },
            folder.Path);

        // The fixed seed repeats the same choices and delays on each run, though where a kill
        // lands still depends on timing.
        var random = new Random(1);
        for (var kill = 1; kill <= kills; kill++)
        {
            var whileStarting = random.Next(3) == 0;
            var delay = random.Next(whileStarting ? LongestStartMilliseconds : LongestSavingMilliseconds);
            if (PlayUntilKilled(folder.Path, whileStarting, delay) is { Length: > 0 } complaint)
            {
                Console.WriteLine($"Start {kill} failed: {complaint}");
                return 1;
            }

            var saves = File.ReadAllText(Path.Join(folder.Path, WitnessFile));
            Console.WriteLine($"Kill {kill}: {delay} ms into {(whileStarting ? "starting" : "saving")}, after {saves} saves in all");
        }

        // The last kill has had no start after it yet, so one more start checks it.
        Play.Run(game => StartAndCheck(game), folder.Path);
        var leftovers = Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories).Length;
        Console.WriteLine($"Nothing was lost in {kills} kills; {leftovers} temporary files are left");
        return 0;
    }

    /// <summary>What the run wrote to its error stream, which is nothing if it was sound until it was killed.</summary>
    private static string PlayUntilKilled(string folder, bool whileStarting, int delayMilliseconds)
    {
        try
        {
            Play.Run(
                game =>
                {
                    if (whileStarting)
                    {
                        // Armed before the start. If the game gets as far as saving, this timer is
                        // still due before the one set later with the same delay.
                        KillAfter(delayMilliseconds);
                    }

                    var round = StartAndCheck(game);
                    SaveAll(game, ++round);
                    KillAfter(delayMilliseconds);
                    while (true)
                    {
                        SaveAll(game, ++round);
                    }
                },
                folder);
            return "It was not killed.";
        }
        catch (InvalidOperationException exception)
        {
            return exception.Message;
        }
    }

    private static void KillAfter(int milliseconds) => new Thread(() =>
    {
        Thread.Sleep(milliseconds);
        Process.GetCurrentProcess().Kill();
    })
    { IsBackground = true }.Start();

    /// <summary>
    /// Returns the witness's round for the caller to count on from. A store may be ahead: a kill in
    /// round 8 just after the preferences were saved leaves them at 8 and the rest and the witness
    /// at 7, which passes, while a store at 6 throws.
    /// </summary>
    private static int StartAndCheck(HeadlessGame game)
    {
        Frames.Rate = 20f;
        game.Start();
        game.WaitUntilGenerated();
        game.WaitUntilAfloat();
        var saved = JsonNode.Parse(DataFolder.ReadText(WitnessFile)!).AsInt;
        int[] found = [Preferences.GetInt(Mark), Logbook.Node(Mark).AsInt, VEKScene.GetCurrent().Data["Wind"]["Direction"].AsInt,
            EditEngine.Instance.Document![Mark].AsInt];
        return found.All(round => round >= saved)
            ? saved
            : throw new InvalidDataException($"Saved {saved}, but preferences, logbook, scene and plan have {string.Join(", ", found)}.");
    }

    private static void SaveAll(HeadlessGame game, int round)
    {
        Preferences.SetInt(Mark, round);
        Preferences.Save();
        Logbook.Node(Mark).AsInt = round;
        Settings.Save();

        var isStored = false;
        EditEngine.Instance.Document![Mark] = round;
        EditEngine.Instance.Save();
        WeatherControl.Instance.Direction = round;
        VEKScene.GetCurrent().Save(null, () => isStored = true);
        // The scene reports its save through the callback, so the witness has to wait for it, or
        // it could vouch for a round that the scene has not stored.
        game.WaitUntil(() => isStored);
        DataFolder.WriteText(WitnessFile, $"{round}");
    }
}
