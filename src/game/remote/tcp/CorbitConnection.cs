using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Fairlead.Game;

/// <summary>One open TCP connection that carries lines. Writing never blocks: a peer that lets too many pile up is dropped.</summary>
public sealed class CorbitConnection : IDisposable
{
    private const int MaxUnsentLines = 1024;
    private const int ReadBytes = 4096;

    private readonly Socket _socket;
    private readonly Channel<byte[]> _unsent = Channel.CreateBounded<byte[]>(MaxUnsentLines);
    private volatile bool _isClosed;

    public CorbitConnection(Socket connected)
    {
        _socket = connected;
        _socket.NoDelay = true;
        Peer = connected.RemoteEndPoint;
        _ = SendAll();
    }

    /// <summary>The other end, which stays known after the connection has closed.</summary>
    public EndPoint? Peer { get; }

    /// <summary>Reads on a thread of its own, which calls both handlers; <paramref name="ended"/> comes last.</summary>
    public void StartRxThread(Action<string> received, Action? ended = null) =>
        new Thread(() => ListenerLoop(received, ended)) { IsBackground = true, Name = $"Link {Peer}" }.Start();

    /// <summary>Sends a line from any thread. An empty one is not sent.</summary>
    public void WriteLine(string text)
    {
        if (text.Length > 0 && !_unsent.Writer.TryWrite(MessageFramer.Frame(text)))
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        _isClosed = true;
        _unsent.Writer.TryComplete();
        _socket.Dispose();
    }

    private static bool IsBrokenLink(Exception exception) =>
        exception is SocketException or ObjectDisposedException or InvalidDataException;

    private void ListenerLoop(Action<string> received, Action? ended)
    {
        var (framer, buffer) = (new MessageFramer(), new byte[ReadBytes]);
        try
        {
            while (_socket.Receive(buffer) is var count and > 0)
            {
                framer.Feed(buffer.AsSpan(0, count), DeliverWhileOpen);
            }
        }
        catch (Exception exception) when (IsBrokenLink(exception))
        {
            Log.Info($"The link to {Peer} ended: {exception.Message}");
        }

        Dispose();
        ended?.Invoke();

        void DeliverWhileOpen(string text)
        {
            if (!_isClosed)
            {
                received(text);
            }
        }
    }

    private async Task SendAll()
    {
        try
        {
            await foreach (var line in _unsent.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await _socket.SendAsync(line).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (IsBrokenLink(exception))
        {
            Dispose();
        }
    }
}
