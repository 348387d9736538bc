using System.Net;

namespace Fairlead.Game;

/// <summary>An accepted client of a <see cref="CorbitServer"/> and the address it came in on.</summary>
public readonly record struct ConnectedClient(IPAddress ServerIP, CorbitConnection Client);
