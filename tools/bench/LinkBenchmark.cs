using System.Diagnostics;
using System.Net;

namespace Fairlead.Tools;

/// <summary>Times a lever's way from a remote control to the boat, with both running at the wall clock's pace.</summary>
internal sealed class LinkBenchmark : IBenchmark
{
    private const int Moves = 40;

    /// <summary>Shorter than the thinning's step, as when the lever is being dragged.</summary>
    private const float MoveSeconds = 0.05f;

    private static BProp<float> Throttle => BProp<float>.Use(BoatFloat.ThrottleKey(0));

    public IEnumerable<Figure> Run()
    {
        var host = Isolated.OwnLoopbackAddress().ToString();
        var ready = Path.Join(Path.GetTempPath(), $"fairlead-link-{Environment.ProcessId}.ready");
        File.Delete(ready);
        var arrivals = Task.Run(() => Play.Measure(game => Listen(game, host, ready)));
        var departures = Play.Measure(game => Move(game, host, ready));
        File.Delete(ready);
        var slowest = departures.Zip(arrivals.Result, Stopwatch.GetElapsedTime).Max();
        yield return new Figure("Remote link", "Lever to boat, slowest of 40 moves", slowest.TotalMilliseconds, "ms", Max: 150);
    }

    private static float Position(int move) => 0.2f + 0.8f * (move + 1) / Moves;

    // The game builds its world in frames of a second or more after it has started, and the remote connects long before that ends.
    // The moves wait until the boat is afloat, so that they time the link and not the loading.
    private static long[] Listen(HeadlessGame game, string host, string ready)
    {
        NetworkTool.FixedAddress = IPAddress.Parse(host);
        game.Start();
        game.WaitUntilAfloat();
        File.WriteAllText(ready, "");
        var times = new long[Moves];
        for (var move = 0; move < Moves; move++)
        {
            game.WaitForPeer(() => Throttle.value >= Position(move));
            times[move] = Stopwatch.GetTimestamp();
        }

        return times;
    }

    private static long[] Move(HeadlessGame game, string host, string ready)
    {
        Preferences.Load();
        Preferences.SetString("HostIP", host);
        Preferences.SetBool("AutoScan", false);
        game.StartAsRemote();
        game.WaitForPeer(() => Player.GetBoatFloat()!.EngineIsOn() && File.Exists(ready));
        var times = new long[Moves];
        for (var move = 0; move < Moves; move++)
        {
            (times[move], Throttle.value) = (Stopwatch.GetTimestamp(), Position(move));
            Idle(game, MoveSeconds);
        }

        Idle(game, 1f);
        return times;
    }

    private static void Idle(HeadlessGame game, float seconds)
    {
        var end = Clock.RealTime + seconds;
        game.WaitForPeer(() => Clock.RealTime >= end);
    }
}
