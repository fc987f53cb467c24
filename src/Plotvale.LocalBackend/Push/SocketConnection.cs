using System.Net.WebSockets;
using System.Text;

namespace Plotvale.LocalBackend.Push;

/// <summary>One open socket. Sends are serialised because a web socket allows one send at a time.</summary>
internal sealed class SocketConnection(string playerId, WebSocket socket)
{
    private readonly SemaphoreSlim _sendGate = new(1, 1);

    public string PlayerId { get; } = playerId;
    public WebSocket Socket { get; } = socket;

    public async Task<bool> SendTextAsync(string text, CancellationToken cancellation)
    {
        await _sendGate.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            if (Socket.State != WebSocketState.Open)
                return false;
            await Socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, cancellation).ConfigureAwait(false);
            return true;
        }
        catch (WebSocketException)
        {
            return false;
        }
        finally
        {
            _sendGate.Release();
        }
    }

    /// <summary>Cuts the connection without a close frame: the peer sees an abnormal closure (1006).</summary>
    public void Abort() => Socket.Abort();

    public async Task CloseAsync(WebSocketCloseStatus code, string reason)
    {
        await _sendGate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (Socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await Socket.CloseOutputAsync(code, reason, CancellationToken.None).ConfigureAwait(false);
        }
        catch (WebSocketException)
        {
            // Already gone: nothing left to close.
        }
        finally
        {
            _sendGate.Release();
        }
    }
}
