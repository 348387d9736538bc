using System.Diagnostics;
using System.Net;

namespace Fairlead.Tools;

/// <summary>
/// Attacks the remote link of a game on loopback in each way a hostile peer might, and measures how long a real remote control
/// then waits for its answers, what the log took in, and the game's memory.
/// </summary>
internal sealed class FloodCommand : ICommand
{
    private static readonly TimeSpan RecoveryLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan DuringDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan SampleInterval = TimeSpan.FromMilliseconds(250);

    public string Name => "flood";

    public string Usage =>
        "[ADDRESS:PORT PID DATAFOLDER [CONSOLELOG]] [random|rate|churn|crowd|idle]: attack the link of a game on loopback (one " +
        "of its own, headless, without an address) in each way or in one, and time how soon a real remote control is served";

    public int Run(string[] arguments)
    {
        var only = arguments is [.., var last] && Attacks.IsKey(last) ? last : null;
        arguments = only is null ? arguments : arguments[..^1];
        if (arguments is [var address, var pid, var folder, .. var rest] && rest.Length <= 1 && IPEndPoint.TryParse(address, out var endPoint) &&
            IPAddress.IsLoopback(endPoint.Address) && int.TryParse(pid, out var processId))
        {
            return Attack(new FloodTarget(endPoint, processId, folder, rest.FirstOrDefault()), only);
        }

        if (arguments.Length > 0)
        {
            Console.Error.WriteLine($"flood {Usage}\nOnly a loopback address may be attacked.");
            return 2;
        }

        return HeadlessGameUnderAttack.Run(target => Attack(target, only));
    }

    private static int Attack(FloodTarget target, string? only)
    {
        Console.WriteLine($"Attacking {target.Address}");
        var first = RealPeer.CallUntilServed(target.Address, RecoveryLimit).Result;
        Console.WriteLine(first is null ? "The game does not serve a remote control even before the attacks." : "The game serves a remote control.");
        var failures = first is null ? 1 : 0;
        foreach (var (_, name, run) in Attacks.All.Where(attack => only is null || attack.Key == only))
        {
            failures += Report(name, Measure(target, run)) ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }

    private static Outcome Measure(FloodTarget target, Func<IPEndPoint, Task<string>> run)
    {
        var (lines, dropped) = target.LogLines();
        var (logBytes, growth, largest) = (target.LogStreamBytes(), 0L, target.ResidentMegabytes());
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                var size = target.LogStreamBytes();
                (growth, logBytes) = (growth + Math.Max(0, size - logBytes), size);
                largest = Math.Max(largest, target.ResidentMegabytes());
                await Task.Delay(SampleInterval);
            }
        });

        var attack = run(target.Address);
        var during = Task.Delay(DuringDelay).ContinueWith(_ => RealPeer.Call(target.Address, RealPeer.Promptly)).Unwrap().Result;
        var seen = attack.Result;
        var after = RealPeer.CallUntilServed(target.Address, RecoveryLimit).Result;
        sampling.Cancel();
        sampler.Wait();
        var (linesNow, droppedNow) = target.LogLines();
        return new Outcome(seen, during, after, linesNow - lines, droppedNow - dropped, growth, largest);
    }

    private static bool Report(string name, Outcome outcome)
    {
        Console.WriteLine($"\n{name}: {outcome.Seen}");
        Console.WriteLine($"  during: {outcome.During} ({(outcome.During.IsPrompt ? "served" : "not served")})");
        Console.WriteLine(outcome.After is { } after
            ? $"  after: served {after.TotalSeconds:0.0} s after the attack ended"
            : $"  after: not served within {RecoveryLimit.TotalSeconds} s");
        Console.WriteLine($"  log: {outcome.Lines} lines, {outcome.Dropped} of them on dropped messages; log.stream grew by {outcome.LogGrowth / 1024.0:0.0} KB");
        Console.WriteLine($"  memory: at most {outcome.ResidentMegabytes:0} MB resident");
        return outcome.During.IsPrompt && outcome.After < RealPeer.Promptly + TimeSpan.FromSeconds(1);
    }

    private sealed record Outcome(
        string Seen, RealPeer.Answer During, TimeSpan? After, int Lines, int Dropped, long LogGrowth, double ResidentMegabytes);
}
