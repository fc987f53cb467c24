/*
 * Builds the absolute URL of each role from one base address; Bind has to run first, since reading
 * any of them earlier throws InvalidOperationException.
 */
namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The host's own addresses, known once Kestrel has bound its port.</summary>
internal sealed class Addresses
{
    private string? _base;

    public string Base => _base ?? throw new InvalidOperationException("The server has not bound its address yet.");

    public string Balancer => Base + RolePaths.Balancer;
    public string Game => Base + RolePaths.Game;
    public string Accounts => Base + RolePaths.Accounts;
    public string Keys => Base + RolePaths.Keys;
    public string Geolocation => Base + RolePaths.Geolocation;
    public string Pictures => Base + RolePaths.Pictures;
    public string Media => Base + RolePaths.Media;
    public string WebSocket => "ws" + Base["http".Length..] + RolePaths.WebSocket;

    public void Bind(string baseAddress) => _base = baseAddress.TrimEnd('/');
}
