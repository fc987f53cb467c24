using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>Diagnostic lights of the socket: green when connected or paused, red otherwise.</summary>
public class WebSocketStatusTest : Behaviour
{
    public Graphic? connected;
    public Graphic? paused;
    public WebSocketAPI.ConectionStatus status;

    /// <summary>The client watched: the API root's, when there is a root.</summary>
    internal Func<WebSocketAPI?> Client { get; set; } = () => API.Instance?.WebSocket;

    protected override void Update()
    {
        if (Client() is not { } client)
            return;
        status = client.GetStatus();
        if (connected is not null)
            connected.Color = status.connected ? Color.green : Color.red;
        if (paused is not null)
            paused.Color = status.paused ? Color.green : Color.red;
    }
}
