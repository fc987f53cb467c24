/*
 * Checks which socket addresses are let through: wss to a public host, plain ws only to loopback,
 * and no http or https.
 */
using Plotvale.Engine.Networking;

namespace Plotvale.Engine.Tests.Networking;

public sealed class WebSocketConnectionTests
{
    [Theory]
    [InlineData("wss://game.example.com/ws?token=t", true)]
    [InlineData("ws://127.0.0.1:5000/ws", true)]
    [InlineData("ws://localhost:5000/ws", true)]
    [InlineData("ws://[::1]:5000/ws", true)]
    [InlineData("ws://game.example.com/ws?token=t", false)]
    [InlineData("ws://10.0.0.5/ws", false)]
    [InlineData("http://127.0.0.1/ws", false)]
    [InlineData("https://game.example.com/ws", false)]
    public void Only_secure_or_loopback_socket_addresses_are_allowed(string address, bool allowed)
    {
        // Kept as a delegate so that Assert.Throws can run it; that assertion accepts exactly
        // ArgumentException, not a derived type.
        var check = () => WebSocketConnection.EnsureAllowed(new Uri(address));

        if (allowed)
            check();
        else
            Assert.Throws<ArgumentException>(check);
    }
}
