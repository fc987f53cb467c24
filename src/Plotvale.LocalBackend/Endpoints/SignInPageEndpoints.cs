/*
 * Plays the provider's side of an OAuth authorization-code sign-in, with a small profile API
 * beside it. Page shows a form that carries the request's parameters along; DecideAsync checks
 * them again, stores a Grant under a fresh random code and redirects back with that code;
 * TokenAsync trades code and verifier for a token from IdentityTokens. Me later takes that token
 * as a bearer, while Picture needs none. The grants live only in this object's memory, so the
 * authorize and token calls must reach the same instance, and a restart voids open codes.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.WebUtilities;
using Plotvale.LocalBackend.Security;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// A stand-in social sign-in provider on loopback: an authorization-code page with PKCE whose token answer is an
/// identity token the account service accepts. Codes are single-use, bound to client, redirect and challenge,
/// and answer only redirects back to a loopback address.
/// </summary>
internal sealed class SignInPageEndpoints(IdentityTokens identityTokens, TimeProvider clock)
{
    public const string Root = "/signin";
    public static readonly IReadOnlySet<string> Providers = new HashSet<string>(StringComparer.Ordinal) { "google", "facebook", "apple" };
    /// <summary>
    /// Counted from the moment DecideAsync issues the code; at exactly five minutes the code is
    /// already refused.
    /// </summary>
    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Fixes at the user's decision what the token step needs. Provider, ClientId, RedirectUri and
    /// Challenge are checked against the exchange request, while Email, Name, Nonce and Scope are
    /// taken from here and not from that request.
    /// </summary>
    private sealed record Grant(string Provider, string ClientId, string RedirectUri, string Challenge, string? Nonce, string Email, string Name, string Scope, DateTimeOffset Expires);

    /// <summary>
    /// Codes waiting for their exchange. Requests can overlap, and the atomic TryRemove lets just
    /// one of two parallel exchanges get the grant.
    /// </summary>
    private readonly ConcurrentDictionary<string, Grant> grants = new(StringComparer.Ordinal);

    public void Map(IEndpointRouteBuilder app)
    {
        // The form has no action and so posts back to the address it was loaded from, which is why
        // the page and its submission share one path.
        app.MapGet(Root + "/{provider}/authorize", Page);
        app.MapPost(Root + "/{provider}/authorize", (Delegate)DecideAsync);
        app.MapPost(Root + "/{provider}/token", (Delegate)TokenAsync);
        app.MapGet(Root + "/facebook/graph/me", Me);
        app.MapGet(Root + "/facebook/graph/{id}/picture", Picture);
    }

    /// <summary>The sub of a provider's e-mail: stable, so signing in again finds the same account.</summary>
    public static string Subject(string provider, string email) =>
        provider + "-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(email.Trim().ToLowerInvariant())))[..24];

    private IResult Page(HttpContext context, string provider)
    {
        var q = context.Request.Query;
        var error = Check(provider, q["response_type"], q["client_id"], q["redirect_uri"], q["state"], q["code_challenge"], q["code_challenge_method"]);
        if (error is not null)
            return Results.Text(error, "text/plain", statusCode: StatusCodes.Status400BadRequest);
        var hidden = new StringBuilder();
        // The parameters travel through the browser as hidden fields, since nothing is stored
        // before the user decides. They come from the query and land in a quoted attribute, hence
        // the HTML encoding; a missing one becomes an empty value.
        foreach (var name in new[] { "response_type", "client_id", "redirect_uri", "state", "code_challenge", "code_challenge_method", "nonce", "scope" })
            hidden.Append(CultureInfo.InvariantCulture, $"<input type=\"hidden\" name=\"{name}\" value=\"{WebUtility.HtmlEncode(q[name].ToString())}\">");
        // Indexing the first character relies on Check having passed, as it lets only the names in
        // Providers through. "google" becomes "Google".
        var title = WebUtility.HtmlEncode(char.ToUpperInvariant(provider[0]) + provider[1..]);
        var html = $"""
            <!doctype html><html><head><meta charset="utf-8"><title>Sign in with {title}</title></head>
            <body style="font-family:sans-serif;max-width:26em;margin:3em auto">
            <h1>Sign in with {title}</h1>
            <p>Local sign-in page: the account is kept on this computer.</p>
            <form method="post">{hidden}
            <p><label>E-mail<br><input name="email" type="email" required autofocus></label></p>
            <p><label>Name<br><input name="name" maxlength="40"></label></p>
            <p><button name="action" value="allow">Sign in</button> <button name="action" value="cancel" formnovalidate>Cancel</button></p>
            </form></body></html>
            """;
        return Results.Content(html, "text/html; charset=utf-8");
    }

    private async Task<IResult> DecideAsync(HttpContext context, string provider)
    {
        if (!context.Request.HasFormContentType)
            return Results.Text("A form is expected", "text/plain", statusCode: StatusCodes.Status400BadRequest);
        var f = await context.Request.ReadFormAsync();
        string redirect = f["redirect_uri"].ToString(), state = f["state"].ToString();
        // The fields come back from the browser and may differ from what Page checked, so the same
        // check runs again before any redirect to this address.
        var error = Check(provider, f["response_type"], f["client_id"], redirect, state, f["code_challenge"], f["code_challenge_method"]);
        if (error is not null)
            return Results.Text(error, "text/plain", statusCode: StatusCodes.Status400BadRequest);
        // Handled before the e-mail is looked at, because the cancel button submits without form
        // validation. The state goes back in both outcomes so that the client can match the answer
        // to its request.
        if (f["action"] == "cancel")
            return Results.Redirect(QueryHelpers.AddQueryString(redirect, new Dictionary<string, string?> { ["error"] = "access_denied", ["state"] = state }));
        var email = f["email"].ToString().Trim();
        // The at sign matters further down too: without a name, the text before it is used, and an
        // index of -1 would make that slice throw.
        if (email.Length is 0 or > 254 || !email.Contains('@'))
            return Results.Text("A valid e-mail is required", "text/plain", statusCode: StatusCodes.Status400BadRequest);
        var name = f["name"].ToString().Trim();
        // The form's maxlength binds only the browser, so the limit is applied again here, by
        // cutting and not by refusing.
        if (name.Length > 40)
            name = name[..40];
        var nonce = f["nonce"].ToString();
        var code = IdentityTokens.Base64Url(RandomNumberGenerator.GetBytes(32));
        // An empty nonce is stored as null, so "sent empty" and "not sent" end up the same. An
        // e-mail that starts with "ana@" and comes without a name gives the name "ana".
        grants[code] = new Grant(provider, f["client_id"].ToString(), redirect, f["code_challenge"].ToString(), nonce.Length > 0 ? nonce : null,
            email, name.Length > 0 ? name : email[..email.IndexOf('@')], f["scope"].ToString(), clock.GetUtcNow() + CodeLifetime);
        return Results.Redirect(QueryHelpers.AddQueryString(redirect, new Dictionary<string, string?> { ["code"] = code, ["state"] = state }));
    }

    private async Task<IResult> TokenAsync(HttpContext context, string provider)
    {
        if (!context.Request.HasFormContentType)
            return OAuthError("invalid_request");
        var f = await context.Request.ReadFormAsync();
        if (f["grant_type"] != "authorization_code")
            return OAuthError("unsupported_grant_type");
        // Taken out first: a code serves one exchange, right or wrong.
        if (!grants.TryRemove(f["code"].ToString(), out var grant) || grant.Expires <= clock.GetUtcNow() || grant.Provider != provider
            || grant.ClientId != f["client_id"] || grant.RedirectUri != f["redirect_uri"])
            return OAuthError("invalid_grant");
        var verifier = f["code_verifier"].ToString();
        // The PKCE proof: the client sent a hash at the start and now shows the value behind it.
        // Hashing that value the S256 way must give the stored challenge, so knowing the code
        // alone is not enough to redeem it.
        var challenge = IdentityTokens.Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
        // PKCE verifiers have at least 43 characters. FixedTimeEquals is false for different
        // lengths, and its time does not depend on where the bytes differ. The grant is already
        // removed, so a failed proof means signing in again.
        if (verifier.Length < 43 || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(challenge), Encoding.ASCII.GetBytes(grant.Challenge)))
            return OAuthError("invalid_grant");
        // One token serves as both id_token and access_token, which is why Me can check a bearer
        // with IdentityTokens.
        var token = identityTokens.Issue(Subject(provider, grant.Email), grant.ClientId, grant.Email, grant.Name, grant.Nonce);
        return Results.Json(new Dictionary<string, object>
        {
            ["id_token"] = token,
            ["access_token"] = token,
            ["token_type"] = "Bearer",
            ["expires_in"] = (int)IdentityTokens.Lifetime.TotalSeconds,
            ["scope"] = grant.Scope,
        }, JsonDefaults.Options);
    }

    /// <summary>The social network's profile of the bearer of one of this page's access tokens.</summary>
    private IResult Me(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // The scheme must be written exactly "Bearer" with one space. A missing header reads as an
        // empty string and so leads to the 401 below.
        var claims = header.StartsWith("Bearer ", StringComparison.Ordinal) ? identityTokens.Verify(header["Bearer ".Length..]) : null;
        if (claims is null || !claims.Subject.StartsWith("facebook-", StringComparison.Ordinal))
            return Results.Json(new Dictionary<string, object> { ["error"] = new Dictionary<string, string> { ["message"] = "Invalid OAuth access token" } },
                JsonDefaults.Options, statusCode: StatusCodes.Status401Unauthorized);
        return Results.Json(new Dictionary<string, string> { ["id"] = claims.Subject, ["name"] = claims.Name, ["email"] = claims.Email }, JsonDefaults.Options);
    }

    /// <summary>A profile picture is public, as the network's are: a colour made from the id.</summary>
    private static IResult Picture(string id)
    {
        // Subjects made here fit the limit: "facebook-" and 24 hex digits are 33 characters.
        // Nothing is looked up, so any id of this form gets a picture, whether or not such an
        // account exists.
        if (id.Length is 0 or > 80 || !id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'))
            return Results.NotFound();
        // The first three hash bytes set the colour, so an id gets the same picture each time
        // without anything being stored.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        return Results.Bytes(Pictures.PngWriter.Solid(64, 64, hash[0], hash[1], hash[2]), "image/png");
    }

    private static IResult OAuthError(string error) =>
        Results.Json(new Dictionary<string, string> { ["error"] = error }, JsonDefaults.Options, statusCode: StatusCodes.Status400BadRequest);

    /// <summary>
    /// Returns the text of the first rule broken, or null when all hold. Page and DecideAsync both
    /// call it, which keeps the shown and the submitted request under the same rules.
    /// </summary>
    private static string? Check(string provider, string? responseType, string? clientId, string? redirect, string? state, string? challenge, string? method)
    {
        // The set compares ordinally, so "Google" with a capital is unknown.
        if (!Providers.Contains(provider))
            return "Unknown provider";
        if (responseType != "code" || string.IsNullOrEmpty(clientId) || string.IsNullOrEmpty(state) || string.IsNullOrEmpty(challenge) || method != "S256")
            return "An authorization-code request with state and an S256 code challenge is expected";
        // Answers go back to this computer only: a code never leaves it.
        if (!Uri.TryCreate(redirect, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || !uri.IsLoopback || uri.UserInfo.Length > 0)
            return "The redirect must be a loopback address";
        return null;
    }
}
