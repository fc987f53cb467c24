using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>
/// Stand-in until the game data holds the server configuration: the address is set by whoever read the
/// configuration; the token is the stored account token, read anew for every connection.
/// </summary>
public sealed class StoredWebSocketAddress : IWebSocketAddress
{
    public const string TokenPrefsKey = "VorrelToken";

    public string WebSocketUrl { get; set; } = "";

    public string Token => Preferences.GetString(TokenPrefsKey);
}
