/*
 * Runs one routine, KeepAlive, while enabled: it tries the saved host, pings for as long as the
 * connection answers, and after a failed try may scan the neighbouring addresses. The steps pass
 * results through fields: TryConnect leaves client set or null, and FindHost leaves its find in
 * Host for the next try. Incoming text arrives on the receive thread of CorbitClient, where
 * OnMessage either sets _pong for PingUntilSilent to read or hands the text to the callback.
 */
using System.Net.Sockets;
using static Fairlead.Game.NetworkStream;

namespace Fairlead.Game;

/// <summary>
/// The client's side of the link: finds the host, connects, proves the connection with keep-alives and starts over when it is lost.
/// </summary>
public sealed class SocketClient : SocketSide, IRemoteConfigDatasource
{
    private const string HostKey = "HostIP";
    private const string Pong = "pong";
    /// <summary>
    /// Subnet counts from 1 up to and including this number, so an address ending in .254 is not
    /// probed.
    /// </summary>
    private const int LastHostNumber = 253;
    private const float AnswerSeconds = 1f;
    private const float MinPingInterval = 2f;
    private const float NoNetworkSeconds = 3f;

    public string Host = "";

    /// <summary>Seconds that the host has to accept a connection.</summary>
    public int ConnectTimeout = 3;

    public int Port = NetworkTool.DefaultPort;

    /// <summary>How many addresses are probed at once.</summary>
    public int ScanAmount = 20;

    public float ScanTimeout = 5f;
    public float PingInterval = 5f;
    /// <summary>
    /// The misses in a row that are tolerated; the next one disconnects. With 3 and a PingInterval
    /// of 5, the fourth miss ends the link after about 20 seconds of silence.
    /// </summary>
    public int DisconnectAfterPingFails = 3;

    private CorbitClient? client;
    /// <summary>
    /// Held only while an attempt is pending, so that OnDisable can dispose of a connection that
    /// completes after the routine has stopped.
    /// </summary>
    private Task<CorbitClient>? _connecting;
    /// <summary>
    /// Volatile because the receive thread sets it while the routine clears and reads it.
    /// </summary>
    private volatile bool _pong;

    public override void SendLine(string text) =>
        (client ?? throw new InvalidOperationException("Cannot send: there is no connection.")).WriteLine(text);

    protected override void OnEnable()
    {
        Log.Info("starting client");
        StartRoutine(KeepAlive());
    }

    protected override void OnDisable()
    {
        _cb(NetLayerMessage.Status, "Stopping Client");
        // Comes before the disconnect, so that TryConnect cannot resume and set client again
        // afterwards.
        StopAllRoutines();
        _connecting?.ContinueWith(attempt => attempt.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _connecting = null;
        _disconnect();
    }

    private IEnumerator<Wait> KeepAlive()
    {
        // After this pause the saved host replaces whatever Host held, then the saved copy is
        // blanked while Host keeps it for the first try.
        yield return Wait.RealSeconds(1f);
        (Host, Port) = (Preferences.GetString(HostKey), NetworkTool.HostPort);

        // Only a host that answers is remembered.
        RememberHost("");
        while (true)
        {
            while (!NetworkTool.HasNetwork)
            {
                _cb(NetLayerMessage.NoNetwork, "Wi-Fi needed!");
                yield return Wait.RealSeconds(NoNetworkSeconds);
            }

            yield return Wait.For(TryConnect());
            if (client is not null)
            {
                yield return Wait.For(PingUntilSilent());
            }
            else if (Preferences.GetBool("AutoScan", true) || Host.Length == 0)
            {
                yield return Wait.For(FindHost());
            }

            yield return Wait.RealSeconds(1f);
        }
    }

    private IEnumerator<Wait> TryConnect()
    {
        _cb(NetLayerMessage.TryConnect, $"Trying Host {Host}");
        yield return Wait.RealSeconds(0.1f);
        if (Host.Length == 0)
        {
            yield break;
        }

        // The wait below tests the local variable, as OnDisable may set the field to null.
        var attempt = _connecting = new CorbitClient().ConnectAsync(Host, Port, ConnectTimeout);
        yield return Wait.Until(() => attempt.IsCompleted);
        _connecting = null;
        // A refused or timed-out attempt raises nothing here; KeepAlive sees it as client still
        // being null.
        if (attempt.IsCompletedSuccessfully)
        {
            client = attempt.Result;
            _cb(NetLayerMessage.Connected);
            client.DelimiterDataReceived += OnMessage;
            client.StartRxThread();
            RememberHost(Host);

            // A host counts a caller as its peer from the first word on, and greets it then: the first ping does not wait.
            SendPing();
        }
    }

    private IEnumerator<Wait> PingUntilSilent()
    {
        for (var misses = 0; misses <= DisconnectAfterPingFails;)
        {
            // One round lasts the interval in all: 5 gives 4 seconds of pause and 1 for the
            // answer. An interval of 0.5 is raised to 2, which keeps the pause at 1 second.
            yield return Wait.RealSeconds(MathF.Max(PingInterval, MinPingInterval) - AnswerSeconds);
            // Cleared before the ping, so that a late answer to the previous one does not count
            // for this round.
            _pong = false;
            SendPing();
            yield return Wait.RealSeconds(AnswerSeconds);
            misses = _pong ? 0 : misses + 1;
            if (misses > 0)
            {
                _cb(NetLayerMessage.BadConnection, "network communication problem");
            }
        }

        _disconnect();
    }

    private IEnumerator<Wait> FindHost()
    {
        _cb(NetLayerMessage.Status, "Scanning for host");
        // Emptied because a filled Host is how _findRange reports a find.
        Host = "";
        if (Neighbours() is not { } neighbours)
        {
            yield break;
        }

        // Chunk throws for a size below 1, hence the floor. One own address gives 253 candidates,
        // so 13 blocks of up to 20, or about 65 seconds at 5 seconds each.
        foreach (var block in neighbours.Chunk(Math.Max(ScanAmount, 1)))
        {
            yield return Wait.For(_findRange(block));
            if (Host.Length > 0)
            {
                _cb(NetLayerMessage.Status, $"Host detected: {Host}");
                yield break;
            }
        }

        _cb(NetLayerMessage.Error, "Cannot detect host!");
        // Falls back to the saved host. If that is empty, KeepAlive scans again even with AutoScan
        // off.
        Host = Preferences.GetString(HostKey);
    }

    // A block takes its full time even when every address has refused, so that a search that finds nothing does not sweep the
    // network again and again as fast as it is turned away.
    private IEnumerator<Wait> _findRange(string[] candidates)
    {
        _cb(NetLayerMessage.Status, $"Scanning IPs\n{candidates[0]} - {candidates[^1]}");
        // Each block has its own array, so a probe that answers late cannot mark an address of the
        // next block.
        var answers = new int[candidates.Length];
        for (var index = 0; index < candidates.Length; index++)
        {
            // The callbacks share the loop's single index variable, which has moved on by the time
            // they run; this copy keeps each one on its own slot.
            var probe = index;
            CorbitClient.TestHost(candidates[probe], Port, success => Volatile.Write(ref answers[probe], success ? 1 : -1), ScanTimeout);
        }

        for (var deadline = Clock.RealTime + ScanTimeout; Clock.RealTime < deadline;)
        {
            yield return Wait.RealSeconds(1f);
            // If several hosts have accepted by this look, the earliest in the block wins.
            var found = FirstAccepted(answers);
            if (found >= 0)
            {
                Host = candidates[found];
                Preferences.SetString(HostKey, Host);
                yield break;
            }
        }
    }

    private static IEnumerable<string>? Neighbours()
    {
        try
        {
            return NetworkTool.GetLocalIPAddresses().SelectMany(own => Subnet(own.ToString()));
        }
        catch (SocketException exception)
        {
            Log.Warning($"There is no local network to search: {exception.Message}");
            return null;
        }
    }

    // The answers come from socket threads: 1 for a host that accepted, -1 for one that did not, 0 for none yet.
    private static int FirstAccepted(int[] answers)
    {
        for (var index = 0; index < answers.Length; index++)
        {
            if (Volatile.Read(ref answers[index]) == 1)
            {
                return index;
            }
        }

        return -1;
    }

    private static IEnumerable<string> Subnet(string own) =>
        Enumerable.Range(1, LastHostNumber).Select(number => $"{own[..own.LastIndexOf('.')]}.{number}");

    private static void RememberHost(string host)
    {
        Preferences.SetString(HostKey, host);
        Preferences.Save();
    }

    /// <summary>
    /// Runs on the receive thread, so the callback is invoked there too.
    /// </summary>
    private void OnMessage(object? sender, Corbit.Message message)
    {
        var text = message.MessageString;
        if (text.StartsWith(Pong, StringComparison.Ordinal))
        {
            _pong = true;
        }
        else
        {
            _cb(NetLayerMessage.Received, text);
        }
    }

    // A ping that cannot go out counts as one that was not answered.
    private void SendPing()
    {
        try
        {
            client?.WriteLine(Ping);
        }
        catch (Exception exception) when (exception is InvalidOperationException or SocketException or ObjectDisposedException)
        {
            Log.Warning($"The keep-alive could not be sent: {exception.Message}");
        }
    }

    /// <summary>
    /// Does nothing without a connection, so Disconnected is reported once per connection, whether
    /// silence or OnDisable ends it.
    /// </summary>
    private void _disconnect()
    {
        if (client is not null)
        {
            client.DelimiterDataReceived -= OnMessage;
            client.Dispose();
            client = null;
            _cb(NetLayerMessage.Disconnected);
        }
    }
}
