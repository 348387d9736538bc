using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>
/// Starts the game against a server on this machine that sends what no service should, and with a preferences file of 200 MB; each
/// time it measures how far the game gets, what it costs, and whether the next start, with a good server, plays.
/// </summary>
internal sealed class HostileCommand : ICommand
{
    private const long HugePreferenceBytes = 200L << 20;
    private const string PreferencesFile = "prefs.json";
    private const string ServiceFile = "service.json";
    private const int DefaultServeMinutes = 10;

    // A start that the game needs longer for counts as stuck.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly Dictionary<string, Spoiling> Attacks = new()
    {
        ["bodies"] = Spoiling.HugeBodies,
        ["numbers"] = Spoiling.ExtremeNumbers,
        ["fenders"] = Spoiling.ManyFenders,
        ["prefs"] = Spoiling.None,
    };

    public string Name => "hostile";

    public string Usage => $"[{string.Join('|', Attacks.Keys)}]: start the game against each hostile reply of a server on 127.0.0.1, "
        + "or with a prefs.json of 200 MB, then again with a good server; "
        + $"or serve ATTACK DATAFOLDER [MINUTES]: serve one attack for a game of your own, {DefaultServeMinutes} minutes by default";

    public int Run(string[] arguments)
    {
        if (arguments is ["serve", var served, var gameFolder, .. var rest] && Attacks.ContainsKey(served))
        {
            var minutes = rest is [var text] && int.TryParse(text, out var parsed) ? parsed : DefaultServeMinutes;
            return ServeFor(served, Path.GetFullPath(gameFolder), TimeSpan.FromMinutes(minutes));
        }

        var chosen = arguments is [var one] ? [one] : Attacks.Keys.ToArray();
        if (chosen.Any(attack => !Attacks.ContainsKey(attack)))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        using var serverFiles = new ScratchFolder();
        DataFolder.Root = serverFiles.Path;
        var failures = 0;
        foreach (var attack in chosen)
        {
            using var folder = new ScratchFolder();
            // The first start fills the cache, which the second reads.
            var first = Attack(attack, folder.Path);
            Console.WriteLine($"{attack}, hostile: {first}");
            var again = Attack(attack, folder.Path);
            Console.WriteLine($"{attack}, hostile again: {again}");
            using (var good = new HostileServer(Spoiling.None, Patience * 2))
            {
                File.WriteAllText(Path.Join(folder.Path, ServiceFile), good.ServiceFile);
                var second = Start(folder.Path);
                Console.WriteLine($"{attack}, then good: {second}");
                failures += first.Plays && again.Plays && second.Plays && second.Exceptions == 0 ? 0 : 1;
            }
        }

        Console.WriteLine($"The game played on in {chosen.Length - failures} of {chosen.Length} attacks");
        return failures == 0 ? 0 : 1;
    }

    private static Outcome Attack(string attack, string folder)
    {
        if (Attacks[attack] is not Spoiling.None and var spoiling)
        {
            using var server = new HostileServer(spoiling, Patience * 2);
            File.WriteAllText(Path.Join(folder, ServiceFile), server.ServiceFile);
            return Start(folder) with { Served = server.Served };
        }

        // A game that leaves the file as it is meets it again at the next start.
        if (!File.Exists(Path.Join(folder, PreferencesFile)))
        {
            WriteHugePreferences(folder);
        }

        return Start(folder);
    }

    private static int ServeFor(string attack, string gameFolder, TimeSpan lifetime)
    {
        Directory.CreateDirectory(gameFolder);
        using var serverFiles = new ScratchFolder();
        DataFolder.Root = serverFiles.Path;
        if (Attacks[attack] == Spoiling.None)
        {
            WriteHugePreferences(gameFolder);
        }

        using var server = new HostileServer(Attacks[attack], lifetime);
        File.WriteAllText(Path.Join(gameFolder, ServiceFile), server.ServiceFile);
        Console.WriteLine($"Serving {attack} at http://127.0.0.1:{server.Port}/ for {gameFolder} until {DateTime.Now + lifetime:HH:mm}");
        while (server.IsServing)
        {
            Thread.Sleep(1000);
        }

        File.Delete(Path.Join(gameFolder, ServiceFile));
        Console.WriteLine($"Served {server.Served} calls");
        return 0;
    }

    /// <summary>Valid preferences with one text so long that nothing may hold it whole.</summary>
    private static void WriteHugePreferences(string folder)
    {
        using var file = File.Create(Path.Join(folder, PreferencesFile));
        file.Write("{\"prefsV\": \"2.1\", \"Quality\": 2, \"junk\": \""u8);
        var chunk = new byte[1 << 20];
        Array.Fill(chunk, (byte)'x');
        for (var written = 0L; written < HugePreferenceBytes; written += chunk.Length)
        {
            file.Write(chunk);
        }

        file.Write("\"}\n"u8);
    }

    private static Outcome Start(string folder)
    {
        var seconds = (float)Patience.TotalSeconds;
        var outcome = Play.Measure(game => Measure(seconds), folder);
        return outcome with
        {
            CacheMegabytes = MegabytesIn(Path.Join(folder, "cache")),
            PreferencesMegabytes = MegabytesOf(Path.Join(folder, PreferencesFile)),
        };
    }

    /// <summary>Boots, starts and waits, in real time, until the boat is in the harbour or patience runs out.</summary>
    private static Outcome Measure(float patienceSeconds)
    {
        Frames.Rate = 20f;
        var clock = Stopwatch.StartNew();
        Catalog.Boot();
        Frames.RunUntil(() => Stages.Current == BootStage.Path && Sight.ShowsText("Start"), 30f);
        var rawKeys = Sight.Texts().Where(text => text.StartsWith("ui.", StringComparison.Ordinal)).Distinct().ToArray();
        User.Click("StartGame");
        var wasWaitingForBoat = false;
        while (clock.Elapsed.TotalSeconds < patienceSeconds && !IsInHarbour())
        {
            Frames.Run(0.25f);
            wasWaitingForBoat |= Sight.ShowsText("Waiting for boat");
        }

        var plays = IsInHarbour();
        var toHarbour = clock.Elapsed.TotalSeconds;
        Frames.Run(2f);
        var exceptions = Isolated.Logged.TakeExceptions();
        using var self = Process.GetCurrentProcess();
        return new Outcome(
            plays,
            Math.Round(toHarbour, 1),
            wasWaitingForBoat,
            Sight.ShowsText("Waiting for boat"),
            self.PeakWorkingSet64 >> 20,
            exceptions.Length,
            exceptions.Select(entry => entry.Message).FirstOrDefault("").Split('\n')[0],
            rawKeys);
    }

    private static bool IsInHarbour() =>
        AppControl.Instance() is { GameState: AppControl.State.Running } && Player.GetBoatFloat() is { IsPhysicsActive: true };

    private static long MegabytesIn(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) >> 20 : 0;

    private static long MegabytesOf(string file) => File.Exists(file) ? new FileInfo(file).Length >> 20 : 0;

    /// <summary>What one start came to.</summary>
    private sealed record Outcome(
        bool Plays,
        double Seconds,
        bool WaitedForBoat,
        bool StillWaitingForBoat,
        long PeakMegabytes,
        int Exceptions,
        string FirstException,
        string[] RawKeys)
    {
        public long CacheMegabytes { get; init; }

        public long PreferencesMegabytes { get; init; }

        public int Served { get; init; }

        public override string ToString() =>
            $"{(Plays ? "plays" : "stuck")} after {Seconds} s{(StillWaitingForBoat ? ", still \"Waiting for boat ...\"" : "")}; "
            + $"peak {PeakMegabytes} MB resident; cache/ {CacheMegabytes} MB; prefs.json {PreferencesMegabytes} MB; "
            + $"{Exceptions} exceptions{(Exceptions > 0 ? $" (\"{FirstException}\")" : "")}; "
            + $"boot screen raw keys: {(RawKeys.Length == 0 ? "none" : string.Join(", ", RawKeys))}"
            + (Served > 0 ? $"; {Served} calls served" : "");
    }
}
