using Plotvale.Engine;

using Plotvale.Scripts.Backend.WebSocket;

namespace Plotvale.Tests.Support;

/// <summary>A set address with the stored account token, read anew for every connection.</summary>
internal sealed class FixedWebSocketAddress : IWebSocketAddress
{
    public const string TokenPrefsKey = "VorrelToken";

    public string WebSocketUrl { get; set; } = "";

    public string Token => Preferences.GetString(TokenPrefsKey);
}
