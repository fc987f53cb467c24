namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>Handles the payloads of one envelope key.</summary>
public interface IWebSocketModule
{
    void ProcessData(string data);
}
