using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Fairlead.Headless;

// Playing with a peer, whose sockets follow the wall clock.
public sealed partial class HeadlessGame
{
    /// <summary>Goes from the boot screen to the remote control.</summary>
    public void StartAsRemote()
    {
        Boot();
        User.Click("StartRemote");
        WaitUntil(() => Player.GetBoatFloat() is not null);
    }

    /// <summary>Runs no faster than the wall clock until the condition holds. The patience only guards against a hang.</summary>
    public void WaitForPeer(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Frames.Step())
        {
            Logged.ThrowIfExceptions();
            if (waited.Elapsed > TimeSpan.FromMinutes(5))
            {
                throw new TimeoutException($"Waited in vain for {what}");
            }

            Thread.Sleep(TimeSpan.FromSeconds(1f / Frames.Rate));
        }
    }
}
