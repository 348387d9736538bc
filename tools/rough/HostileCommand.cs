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
    private const string GoodServer = "good";

    // Where a game that had to be stopped leaves its figures.
    private const string OutcomeFile = "hostile-outcome.json";

    // A game that takes more is stopped, for the sake of whatever else runs on the machine.
    private const long MostMegabytes = 3072;
    private const int MostRefusalsShown = 6;
    private const int LastLinesShown = 25;

    // A start that the game needs longer for counts as stuck; one that a single frame holds up is stopped a little later.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(3);

    // What the log says when the game turns something down.
    private static readonly string[] RefusalWords = ["cannot be used", "damaged", "larger than", "too large", "cannot be written"];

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
        + $"or serve ATTACK|{GoodServer} DATAFOLDER [MINUTES]: serve one attack, or none, for a game of your own, "
        + $"{DefaultServeMinutes} minutes by default";

    public int Run(string[] arguments)
    {
        if (arguments is ["serve", var served, var gameFolder, .. var rest] && (Attacks.ContainsKey(served) || served == GoodServer))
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
                failures += new[] { first, again, second }.All(IsSound) && second.Exceptions == 0 ? 0 : 1;
            }
        }

        Console.WriteLine($"The game played on in {chosen.Length - failures} of {chosen.Length} attacks");
        return failures == 0 ? 0 : 1;
    }

    private static bool IsSound(Outcome start) => start.Plays && start.Unsound.Length == 0 && start.ClosedWith.Length == 0;

    private static Outcome Attack(string attack, string folder)
    {
        if (Attacks[attack] is not Spoiling.None and var spoiling)
        {
            using var server = new HostileServer(spoiling, Patience * 2);
            File.WriteAllText(Path.Join(folder, ServiceFile), server.ServiceFile);
            var outcome = Start(folder);
            return outcome with { Served = server.Served, HungUp = server.HungUp };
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
        var spoiling = Attacks.GetValueOrDefault(attack, Spoiling.None);
        if (attack == "prefs")
        {
            WriteHugePreferences(gameFolder);
        }

        using var server = new HostileServer(spoiling, lifetime);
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
        var outcomeFile = Path.Join(folder, OutcomeFile);
        Outcome outcome;
        try
        {
            outcome = Play.Measure(game => Measure(seconds), folder);
        }
        catch (InvalidOperationException exception) when (File.Exists(outcomeFile))
        {
            // Stopped, or it logged exceptions while it closed.
            outcome = System.Text.Json.JsonSerializer.Deserialize<Outcome>(File.ReadAllText(outcomeFile))!;
            outcome = outcome.Exceptions == 0 && outcome.FirstException.Length > 0
                ? outcome
                : outcome with { ClosedWith = exception.Message.Split('\n')[0] };
        }

        File.Delete(outcomeFile);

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
        var waited = false;
        var watchdog = new Thread(() => StopWhenOverdone(clock, patienceSeconds, () => waited)) { IsBackground = true };
        watchdog.Start();
        Catalog.Boot();
        Frames.RunUntil(() => Stages.Current == BootStage.Path && Sight.ShowsText("Start"), 30f);
        var rawKeys = Sight.Texts().Where(text => text.StartsWith("ui.", StringComparison.Ordinal)).Distinct().ToArray();

        // What was logged is counted here, so that the script goes on where a test would stop.
        var exceptions = new List<LogEntry>();
        exceptions.AddRange(Isolated.Logged.TakeExceptions());
        User.Click("StartGame");
        var messages = new List<string>();
        var shownSince = clock.Elapsed;
        while (clock.Elapsed.TotalSeconds < patienceSeconds && !IsInHarbour())
        {
            Frames.Run(0.25f);
            exceptions.AddRange(Isolated.Logged.TakeExceptions());
            waited |= Sight.ShowsText("Waiting for boat");
            if (UIMessage.Current is not { key: { } key } shown)
            {
                shownSince = clock.Elapsed;
            }
            else if (messages.LastOrDefault() != key)
            {
                messages.Add(key);
            }
            else if (clock.Elapsed - shownSince > ReadingTime)
            {
                // As a user would who has read it.
                CloseMessage(shown);
                shownSince = clock.Elapsed;
            }
        }

        var plays = IsInHarbour();
        var toHarbour = clock.Elapsed.TotalSeconds;
        Frames.Run(2f);
        var unsound = "";
        try
        {
            Checkup.NumbersAreSound();
        }
        catch (InvalidOperationException exception)
        {
            unsound = exception.Message;
        }

        exceptions.AddRange(Isolated.Logged.TakeExceptions());
        using var self = Process.GetCurrentProcess();
        var outcome = new Outcome(
            plays,
            Math.Round(toHarbour, 1),
            waited,
            Sight.ShowsText("Waiting for boat"),
            self.PeakWorkingSet64 >> 20,
            exceptions.Count,
            exceptions.Select(entry => entry.Message).FirstOrDefault("").Split('\n')[0],
            rawKeys)
        {
            Unsound = unsound,
            Messages = [.. messages],
            Loading = Isolated.Logged.Entries.Select(entry => entry.Message).LastOrDefault(line => line.StartsWith("LoadingInfo: ", StringComparison.Ordinal), ""),
            LastLines = plays ? [] : [.. Isolated.Logged.Entries.TakeLast(LastLinesShown).Select(entry => entry.Message.Split('\n')[0])],
            Refusals = [.. Isolated.Logged.Entries.Where(IsRefusal).Select(entry => entry.Message).Distinct().Take(MostRefusalsShown)],
        };

        // For the caller, in case closing the game fails the run.
        File.WriteAllText(DataFolder.PathOf(OutcomeFile), System.Text.Json.JsonSerializer.Serialize(outcome));
        return outcome;
    }

    /// <summary>Ends this game, leaving what was seen, once it takes too much memory or is held up too long.</summary>
    private static void StopWhenOverdone(Stopwatch clock, float patienceSeconds, Func<bool> waitedForBoat)
    {
        using var self = Process.GetCurrentProcess();
        while (true)
        {
            Thread.Sleep(200);
            self.Refresh();
            var megabytes = self.WorkingSet64 >> 20;
            var isOverdue = clock.Elapsed > TimeSpan.FromSeconds(patienceSeconds) + Grace;
            if (megabytes > MostMegabytes || isOverdue)
            {
                var why = isOverdue ? $"held up beyond {patienceSeconds + Grace.TotalSeconds} s" : $"stopped at {megabytes} MB";
                var outcome = new Outcome(false, Math.Round(clock.Elapsed.TotalSeconds, 1), waitedForBoat(), waitedForBoat(),
                    self.PeakWorkingSet64 >> 20, 0, why, []);
                File.WriteAllText(DataFolder.PathOf(OutcomeFile), System.Text.Json.JsonSerializer.Serialize(outcome));
                self.Kill();
            }
        }
    }

    private static void CloseMessage(UIMessage.MessageItem shown)
    {
        try
        {
            Checkup.CloseAllUntil(() => UIMessage.Current != shown);
        }
        catch (InvalidOperationException)
        {
            // Then it stays, and the start counts as stuck.
        }
    }

    private static bool IsRefusal(LogEntry entry) =>
        entry.Level == LogLevel.Warning && RefusalWords.Any(word => entry.Message.Contains(word, StringComparison.Ordinal));

    private static bool IsInHarbour() =>
        AppControl.Instance() is { GameState: AppControl.State.Running } && Player.GetBoatFloat() is { IsPhysicsActive: true };

    private static double MegabytesIn(string folder) => Directory.Exists(folder)
        ? Math.Round(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1048576.0, 2)
        : 0;

    private static double MegabytesOf(string file) => File.Exists(file) ? Math.Round(new FileInfo(file).Length / 1048576.0, 2) : 0;

    /// <summary>What one start came to.</summary>
    internal sealed record Outcome(
        bool Plays,
        double Seconds,
        bool WaitedForBoat,
        bool StillWaitingForBoat,
        long PeakMegabytes,
        int Exceptions,
        string FirstException,
        string[] RawKeys)
    {
        public double CacheMegabytes { get; init; }

        public double PreferencesMegabytes { get; init; }

        public int Served { get; init; }

        public int HungUp { get; init; }

        /// <summary>What went wrong after the measurement, as the game closed.</summary>
        public string ClosedWith { get; init; } = "";

        public string Unsound { get; init; } = "";

        public string Loading { get; init; } = "";

        /// <summary>The keys of the messages that the game showed on the way.</summary>
        public string[] Messages { get; init; } = [];

        public string[] Refusals { get; init; } = [];

        /// <summary>Where a start that did not reach the harbour stood.</summary>
        public string[] LastLines { get; init; } = [];

        public override string ToString() =>
            $"{(Plays ? "plays" : "stuck")} after {Seconds} s{(StillWaitingForBoat ? ", still \"Waiting for boat ...\"" : "")}; "
            + $"peak {PeakMegabytes} MB resident; cache/ {CacheMegabytes} MB; prefs.json {PreferencesMegabytes} MB; "
            + $"{Exceptions} exceptions{(FirstException.Length > 0 ? $" ({FirstException})" : "")}; "
            + $"boot screen raw keys: {(RawKeys.Length == 0 ? "none" : string.Join(", ", RawKeys))}"
            + (Served > 0 ? $"; {Served} calls served, {HungUp} hung up on" : "")
            + (Messages.Length > 0 ? $"; messages: {string.Join(", ", Messages)}" : "")
            + (Unsound.Length > 0 ? $"; {Unsound}" : "")
            + (ClosedWith.Length > 0 ? $"; on closing: {ClosedWith}" : "")
            + (Plays || Loading.Length == 0 ? "" : $"; last shown {Loading}")
            + string.Concat(Refusals.Select(line => $"\n    log: {line}"))
            + string.Concat(LastLines.Select(line => $"\n    last: {line}"));
    }
}
