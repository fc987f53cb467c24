namespace Plotvale.LocalBackend;

/// <summary>
/// Where each outside service lives on the one local host. The client is handed these as base
/// addresses, so every client path is appended to a prefix below.
/// </summary>
public static class RolePaths
{
    /// <summary>Balancer: initial configuration ("/api/config/initial").</summary>
    public const string Balancer = "/api";

    /// <summary>Game backend: JSON resources with a bearer token ("/game/users/profile", "/game/config").</summary>
    public const string Game = "/game";

    /// <summary>Account service: sign-in, registration, token refresh by status 440 ("/accounts/auth/").</summary>
    public const string Accounts = "/accounts";

    /// <summary>Keys server: localization files ("/keys/{stamp}/{file}.json").</summary>
    public const string Keys = "/keys";

    /// <summary>IP geolocation: the endpoint itself answers ("/geo").</summary>
    public const string Geolocation = "/geo";

    /// <summary>Picture URLs: any path below answers a generated PNG ("/pictures/img/usr-default.png").</summary>
    public const string Pictures = "/pictures";

    /// <summary>Storage of the sponsor's videos ("/media/sponsor/video0.mp4" and "video1.mp4").</summary>
    public const string Media = "/media";

    /// <summary>Web socket of the game backend; the client appends "?token=".</summary>
    public const string WebSocket = "/ws";

    /// <summary>Fault control, mapped only when the option exposes it.</summary>
    public const string Faults = "/_faults";
}
