/*
 * Outcome of an EngineWebRequest: InProgress until it ends, ProtocolError for a status outside
 * 200-299.
 */
namespace Plotvale.Engine.Networking;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
}
