using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Core.Links;

namespace Plotvale.Scripts.SocialLogins;

/// <summary>Where a provider signs in: its authorization page, its token exchange and the game's client id there.</summary>
public sealed record OAuthProvider(string Name, string AuthorizeUrl, string TokenUrl, string ClientId, string Scopes);

/// <summary>
/// How an authorization ended: cancelled, failed with an error, or with the provider's tokens and the scopes it
/// granted (none named: those asked for).
/// </summary>
public sealed record AuthorizationAnswer(bool Cancelled, string? Error, string? IdToken, string? AccessToken, string? Scope = null)
{
    public static AuthorizationAnswer Cancel() => new(true, null, null, null);

    public static AuthorizationAnswer Fail(string error) => new(false, error, null, null);
}

/// <summary>Opens pages in the player's own browser (true when one took the page); one place, so the sign-in road can be driven without a screen.</summary>
public static class SystemBrowser
{
    public static Func<string, Task<bool>> Open { get; set; } = Application.OpenURLAsync;
}

/// <summary>
/// The native-app sign-in: authorization code with PKCE in the system browser, answered on a loopback port that
/// listens for that one redirect, with a random state checked on return.
/// </summary>
public static class LoopbackAuthorization
{
    public const string CallbackPath = "/callback";
    public const string CardTitleKey = "browser_signin_title";
    public const string WaitingKey = "browser_signin_txt";
    public const string NoBrowserKey = "browser_signin_failed_txt";

    /// <summary>A player who leaves the browser page unanswered has cancelled after this long.</summary>
    public static TimeSpan AnswerTimeout { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How long one connection to the port may take to send its request: any local process can connect, and one
    /// that sends nothing must not hold the port while the browser's redirect waits behind it.
    /// </summary>
    public static TimeSpan ConnectionTimeout { get; set; } = TimeSpan.FromSeconds(5);

    private const int MaxRequestBytes = 16 * 1024;

    public static string NewSecret() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Challenge(string verifier) => Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));

    /// <summary>Runs one authorization; <paramref name="nonce"/> (already hashed) goes to the provider when given.</summary>
    public static async Task<AuthorizationAnswer> AuthorizeAsync(OAuthProvider provider, string? nonce = null)
    {
        var state = NewSecret();
        var verifier = NewSecret();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var redirect = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{CallbackPath}";
        var query = new Dictionary<string, string>
        {
            ["response_type"] = "code",
            ["client_id"] = provider.ClientId,
            ["redirect_uri"] = redirect,
            ["scope"] = provider.Scopes,
            ["state"] = state,
            ["code_challenge"] = Challenge(verifier),
            ["code_challenge_method"] = "S256",
        };
        if (!string.IsNullOrEmpty(nonce))
            query["nonce"] = nonce;
        var separator = provider.AuthorizeUrl.Contains('?') ? "&" : "?";
        var page = provider.AuthorizeUrl + separator + string.Join("&", query.Select(p => p.Key + "=" + Uri.EscapeDataString(p.Value)));

        // While the browser has the page, a card shows its address to open by hand and lets the player give up;
        // the awaits here come back to the frame thread that owns the card.
        using var timeout = new CancellationTokenSource(AnswerTimeout);
        var card = World.Current is { IsDisposed: false } ? AddressCard.Show(CardTitleKey, WaitingKey, page, "btn_cancel") : null;
        if (card is not null)
            card.Closed += timeout.Cancel;
        Dictionary<string, string> answer;
        try
        {
            var receiving = ReceiveRedirectAsync(listener, timeout.Token);
            if (!await SystemBrowser.Open(page))
                card?.SetMessage(NoBrowserKey);
            answer = await receiving;
        }
        catch (OperationCanceledException)
        {
            return AuthorizationAnswer.Cancel();
        }
        finally
        {
            if (card.IsAlive())
                card!.Dismiss();
        }
        // Another page's answer, or a forged one, is refused before its code is used.
        if (!answer.TryGetValue("state", out var returned) || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(returned), Encoding.ASCII.GetBytes(state)))
            return AuthorizationAnswer.Fail("The sign-in answer did not match this attempt");
        if (answer.TryGetValue("error", out var error))
            return error == "access_denied" ? AuthorizationAnswer.Cancel() : AuthorizationAnswer.Fail(error);
        if (!answer.TryGetValue("code", out var code) || code.Length == 0)
            return AuthorizationAnswer.Fail("The sign-in answer carried no code");
        return await ExchangeAsync(provider, code, redirect, verifier).ConfigureAwait(false);
    }

    private static async Task<AuthorizationAnswer> ExchangeAsync(OAuthProvider provider, string code, string redirect, string verifier)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, provider.TokenUrl)
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["grant_type"] = "authorization_code",
                ["code"] = code,
                ["redirect_uri"] = redirect,
                ["client_id"] = provider.ClientId,
                ["code_verifier"] = verifier,
            }),
        };
        BackendAnswer answer;
        try
        {
            answer = await BackendTransport.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or RequestTimedOutException or InvalidOperationException)
        {
            return AuthorizationAnswer.Fail(ex.Message);
        }
        JsonObject? json = null;
        try { json = JsonNode.Parse(answer.Text) as JsonObject; }
        catch (System.Text.Json.JsonException) { }
        if (!answer.IsSuccess || json is null)
            return AuthorizationAnswer.Fail($"The token exchange failed ({answer.Status})");
        var idToken = Text(json, "id_token");
        var accessToken = Text(json, "access_token");
        if (idToken is not null) Log.AddSecret(idToken);
        if (accessToken is not null) Log.AddSecret(accessToken);
        return new AuthorizationAnswer(false, null, idToken, accessToken, Text(json, "scope"));
    }

    /// <summary>Answers requests on the loopback port until one reaches the callback path, and returns its query.</summary>
    private static async Task<Dictionary<string, string>> ReceiveRedirectAsync(TcpListener listener, CancellationToken token)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync(token).ConfigureAwait(false);
            using var connection = CancellationTokenSource.CreateLinkedTokenSource(token);
            connection.CancelAfter(ConnectionTimeout);
            await using var stream = client.GetStream();
            var target = await Guarded(() => ReadRequestTargetAsync(stream, connection.Token), token).ConfigureAwait(false);
            var path = target?.Split('?', 2)[0];
            if (path != CallbackPath)
            {
                if (target is not null)
                    await Guarded(() => RespondAsync(stream, "404 Not Found", "Not found", connection.Token), token).ConfigureAwait(false);
                continue;
            }
            await Guarded(() => RespondAsync(stream, "200 OK", "You can close this page and return to the game.", connection.Token), token).ConfigureAwait(false);
            return ParseQuery(target!.Contains('?') ? target.Split('?', 2)[1] : "");
        }
    }

    // A connection that stalls past its time or breaks is dropped; the port listens on for the browser.
    private static async Task<string?> Guarded(Func<Task<string?>> work, CancellationToken token)
    {
        try
        {
            return await work().ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException && !token.IsCancellationRequested)
        {
            return null;
        }
    }

    private static Task Guarded(Func<Task> work, CancellationToken token) => Guarded(async () =>
    {
        await work().ConfigureAwait(false);
        return null;
    }, token);

    private static async Task<string?> ReadRequestTargetAsync(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (read == 0)
                break;
            length += read;
            if (Encoding.ASCII.GetString(buffer, 0, length).Contains("\r\n\r\n", StringComparison.Ordinal))
                break;
        }
        var line = Encoding.ASCII.GetString(buffer, 0, length).Split("\r\n", 2)[0].Split(' ');
        return line.Length >= 2 && line[0] == "GET" ? line[1] : null;
    }

    private static async Task RespondAsync(NetworkStream stream, string status, string text, CancellationToken token)
    {
        var body = Encoding.UTF8.GetBytes($"<!doctype html><html><head><meta charset=\"utf-8\"></head><body style=\"font-family:sans-serif\"><p>{WebUtility.HtmlEncode(text)}</p></body></html>");
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head, token).ConfigureAwait(false);
        await stream.WriteAsync(body, token).ConfigureAwait(false);
    }

    private static Dictionary<string, string> ParseQuery(string query)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            values[Uri.UnescapeDataString(parts[0].Replace('+', ' '))] = parts.Length > 1 ? Uri.UnescapeDataString(parts[1].Replace('+', ' ')) : "";
        }
        return values;
    }

    private static string? Text(JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0 ? text : null;

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
