namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>Where the socket connects: the configured address and the account token read at that moment.</summary>
public interface IWebSocketAddress
{
    string WebSocketUrl { get; }

    string Token { get; }
}
