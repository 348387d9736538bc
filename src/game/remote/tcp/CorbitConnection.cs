using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Fairlead.Game;

/// <summary>
/// One open TCP connection. Writing never blocks and never interleaves two writes; a peer that lets too many pile up is dropped.
/// </summary>
public sealed class CorbitConnection : IDisposable
{
    private const int MaxUnsentWrites = 1024;
    private const int ReadBytes = 4096;

    private readonly Socket _socket;
    private readonly Channel<byte[]> _unsent = Channel.CreateBounded<byte[]>(MaxUnsentWrites);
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

    /// <summary>
    /// Reads on a thread of its own until the connection ends. <paramref name="message"/> gets each message as it is completed,
    /// <paramref name="batch"/> every read's bytes after that, and <paramref name="ended"/> comes last.
    /// </summary>
    public void StartRxThread(byte delimiter, Action<byte[]> message, Action<byte[]>? batch = null, Action? ended = null) =>
        new Thread(() => ListenerLoop(delimiter, message, batch, ended)) { IsBackground = true, Name = $"Link {Peer}" }.Start();

    /// <summary>Sends the bytes as they are, from any thread. Nothing is sent for none.</summary>
    public void Write(byte[] bytes)
    {
        if (bytes.Length > 0 && !_unsent.Writer.TryWrite(bytes))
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

    private void ListenerLoop(byte delimiter, Action<byte[]> message, Action<byte[]>? batch, Action? ended)
    {
        var (framer, buffer) = (new MessageFramer(delimiter), new byte[ReadBytes]);
        try
        {
            while (_socket.Receive(buffer) is var count and > 0)
            {
                framer.Feed(buffer.AsSpan(0, count), DeliverWhileOpen);
                if (batch is not null && !_isClosed)
                {
                    Guarded(batch, buffer[..count]);
                }
            }
        }
        catch (Exception exception) when (IsBrokenLink(exception))
        {
            Log.Info($"The link to {Peer} ended: {exception.Message}");
        }

        Dispose();
        ended?.Invoke();

        void DeliverWhileOpen(byte[] bytes)
        {
            if (!_isClosed)
            {
                Guarded(message, bytes);
            }
        }
    }

    // A handler that fails costs its one message, not the connection, nor the process that a failure on this thread would end.
    private void Guarded(Action<byte[]> handler, byte[] bytes)
    {
        try
        {
            handler(bytes);
        }
        catch (Exception exception)
        {
            Log.Warning($"A message from {Peer} could not be handled: {exception}");
        }
    }

    private async Task SendAll()
    {
        try
        {
            await foreach (var bytes in _unsent.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await _socket.SendAsync(bytes).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (IsBrokenLink(exception))
        {
            Dispose();
        }
    }
}
