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
        var arrivals = Task.Run(() => Play.Measure(game => Listen(game, host)));
        var departures = Play.Measure(game => Move(game, host));
        var slowest = departures.Zip(arrivals.Result, Stopwatch.GetElapsedTime).Max();
        yield return new Figure("Remote link", "Lever to boat, slowest of 40 moves", slowest.TotalMilliseconds, "ms", Max: 150);
    }

    private static float Position(int move) => 0.2f + 0.8f * (move + 1) / Moves;

    private static long[] Listen(HeadlessGame game, string host)
    {
        NetworkTool.FixedAddress = IPAddress.Parse(host);
        game.Start();
        var times = new long[Moves];
        for (var move = 0; move < Moves; move++)
        {
            game.WaitForPeer(() => Throttle.value >= Position(move));
            times[move] = Stopwatch.GetTimestamp();
        }

        return times;
    }

    private static long[] Move(HeadlessGame game, string host)
    {
        Preferences.Load();
        Preferences.SetString("HostIP", host);
        Preferences.SetBool("AutoScan", false);
        game.StartAsRemote();
        game.WaitForPeer(() => Player.GetBoatFloat()!.EngineIsOn());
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
