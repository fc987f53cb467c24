namespace Plotvale.Scripts.Backend;

/// <summary>
/// The web-socket client's component. Stand-in: the connection, the message modules and the pause
/// handling come with the web-socket client; the root already re-creates it after it was destroyed.
/// </summary>
public class WebSocketAPI : APIBase
{
}
