namespace Fairlead.Game;

/// <summary>The client's or the server's side of the link. It runs while the stream keeps it enabled.</summary>
public abstract class SocketSide : Component
{
    protected const string Ping = "ping";

    private NetworkStream.NetLayerCallback? _nlc;

    public void SetCallback(NetworkStream.NetLayerCallback callback) => _nlc = callback;

    /// <exception cref="InvalidOperationException">There is nobody to send to.</exception>
    public abstract void SendLine(string text);

    protected override void OnCreate() => Enabled = false;

    /// <summary>Reports an event, from any thread.</summary>
    protected virtual void _cb(NetworkStream.NetLayerMessage message, string payload = "") => _nlc?.Invoke(message, payload);
}
