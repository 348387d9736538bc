using System.Net;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>A listening socket that says whether it still listens.</summary>
public sealed class TcpListenerEx : TcpListener
{
    public TcpListenerEx(IPAddress localaddr, int port)
        : base(localaddr, port)
    {
    }

    public TcpListenerEx(IPEndPoint localEP)
        : base(localEP)
    {
    }

    public new bool Active => base.Active;
}
