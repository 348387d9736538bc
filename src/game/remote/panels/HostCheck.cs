using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>
/// Asks a host of the link whether it answers, and if not, whether it can be reached at all. Blocks its thread for up to a few
/// seconds, so it runs beside the main thread.
/// </summary>
public static class HostCheck
{
    private const float ConnectSeconds = 3f;
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(1);

    /// <summary>The text key of the finding and its arguments; a host that does not answer within the answer time is silent.</summary>
    public static (string Key, string[] Args) Run(string host, int port, TimeSpan? answerTime = null)
    {
        var (shownPort, watch) = (port.ToString(CultureInfo.InvariantCulture), Stopwatch.StartNew());
        try
        {
            using var client = new CorbitClient().Connect(host, port, ConnectSeconds);
            watch.Restart();
            if (client.WriteLineAndGetReply("ping", answerTime ?? AnswerTime)?.MessageString.StartsWith("pong", StringComparison.Ordinal) == true)
            {
                var ms = Math.Max(watch.Elapsed.TotalMilliseconds, 1).ToString("0", CultureInfo.InvariantCulture);
                return ("network.host.ok", [host, shownPort, ms]);
            }

            return ("network.host.silent", [host, shownPort]);
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException)
        {
            return NetworkTool.PingHost(host) ? ("network.host.closed", [host, shownPort]) : ("network.host.unreachable", [host]);
        }
    }
}
