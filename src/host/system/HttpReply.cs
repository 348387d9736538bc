namespace Fairlead.Host;

/// <summary>The outcome of a transfer. An error status is an error too, and still has its body.</summary>
public sealed record HttpReply(byte[] Body, string? Error = null, string? MediaType = null);
