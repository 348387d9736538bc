using System.Net;

namespace Fairlead.Tools;

/// <summary>A game with no window in a process of its own, afloat and listening on its own loopback address until told to stop.</summary>
internal static class HeadlessGameUnderAttack
{
    public static int Run(Func<FloodTarget, int> attack)
    {
        using var folder = new ScratchFolder();
        var (ready, stop, console) = (Path.Join(folder.Path, "ready"), Path.Join(folder.Path, "stop"), Path.Join(folder.Path, "console.log"));
        var game = Task.Run(() => Play.Run(game => Host(game, ready, stop, console), Path.Join(folder.Path, "data")));
        while (!File.Exists(ready) && !game.IsCompleted)
        {
            Thread.Sleep(100);
        }

        if (game.IsCompleted)
        {
            game.Wait();
            return 1;
        }

        var (pid, address) = File.ReadAllText(ready).Split(' ') is [var id, var at] ? (int.Parse(id), IPAddress.Parse(at)) : (0, IPAddress.Loopback);
        var result = attack(new FloodTarget(new IPEndPoint(address, NetworkTool.DefaultPort), pid, Path.Join(folder.Path, "data"), console));
        File.WriteAllText(stop, "");
        game.Wait();

        Play.Run(
            game =>
            {
                game.Start();
                game.WaitUntilAfloat();
            },
            Path.Join(folder.Path, "data"));
        Console.WriteLine("\nA second start of the game after the attacks plays.");
        return result;
    }

    private static void Host(HeadlessGame game, string ready, string stop, string console)
    {
        var writer = new StreamWriter(console) { AutoFlush = true };
        Log.Written += entry => writer.WriteLine($"{entry.Level} {entry.Message}");
        game.Start();
        game.WaitUntilAfloat();
        File.WriteAllText(ready, $"{Environment.ProcessId} {NetworkTool.FixedAddress}");
        while (!File.Exists(stop))
        {
            var end = Clock.RealTime + 30f;
            game.WaitForPeer(() => File.Exists(stop) || Clock.RealTime > end);
        }
    }
}
