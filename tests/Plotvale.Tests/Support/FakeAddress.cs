using System.Net;
using System.Net.Sockets;

namespace Plotvale.Tests.Support;

public static class FakeAddress
{
    /// <summary>A loopback address nobody listens on: connections are refused.</summary>
    public static string ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}";
    }
}
