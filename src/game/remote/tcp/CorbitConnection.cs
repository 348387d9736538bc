using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Fairlead.Game;

/// <summary>
/// One open TCP connection. Writing never blocks and never interleaves two writes; a peer that lets too many pile up is dropped.
/// Reading is left to the loop that owns the connection, one byte at a time.
/// </summary>
public sealed class CorbitConnection : IDisposable
{
    private const int MaxUnsentWrites = 1024;

    private readonly Socket _socket;
    private readonly Channel<byte[]> _unsent = Channel.CreateBounded<byte[]>(MaxUnsentWrites);
    private readonly byte[] _next = new byte[1];
    private volatile bool _isClosed;
    private volatile bool _hasSpoken;

    public CorbitConnection(Socket connected)
    {
        _socket = connected;
        _socket.NoDelay = true;
        Peer = connected.RemoteEndPoint;
        _ = SendAll();
    }

    /// <summary>When the connection was made, in the ticks of <see cref="Stopwatch"/>.</summary>
    public long OpenedAt { get; } = Stopwatch.GetTimestamp();

    /// <summary>The other end, which stays known after the connection has closed.</summary>
    public EndPoint? Peer { get; }

    public Socket Client => _socket;

    public bool IsClosed => _isClosed;

    /// <summary>
    /// Set by the owner once the peer has said something in the owner's protocol. A full listener makes room for a newcomer by
    /// closing the oldest peer that has not.
    /// </summary>
    public bool HasSpoken
    {
        get => _hasSpoken;
        set => _hasSpoken = value;
    }

    /// <summary>Whether the socket still counts itself connected. A peer that closed quietly is only found by polling.</summary>
    public bool Connected => !_isClosed && _socket.Connected;

    /// <summary>The bytes that have arrived and wait to be read; none once closed.</summary>
    public int Available => _isClosed ? 0 : _socket.Available;

    /// <summary>Reads one byte that has arrived, for the thread that owns the reading.</summary>
    /// <exception cref="IOException">The peer closed the connection.</exception>
    public byte ReadByte() => _socket.Receive(_next) == 1 ? _next[0] : throw new IOException($"{Peer} closed the link.");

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

    private async Task SendAll()
    {
        try
        {
            await foreach (var bytes in _unsent.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await _socket.SendAsync(bytes).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            Dispose();
        }
    }
}
