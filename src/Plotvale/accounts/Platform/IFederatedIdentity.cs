using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Plotvale.Scripts.SocialLogins;

namespace Plotvale.Scripts.Accounts.Platform;

/// <summary>A provider's proof of a sign-in, handed to the federated identity service.</summary>
public sealed record FederatedCredential(string ProviderId, string IdToken, string? RawNonce);

/// <summary>The federated identity service, as far as the account code uses it.</summary>
public interface IFederatedIdentity
{
    void SignOut();

    /// <summary>Signs in with a provider's credential; throws when the service refuses it.</summary>
    Task<FederatedUser> SignInWithCredentialAsync(FederatedCredential credential);

    /// <summary>The user's identity token for the account service.</summary>
    Task<string> GetIdTokenAsync(FederatedUser user, bool forceRefresh);
}

/// <summary>
/// The desktop's federated identity: the provider's identity token is the user's token. The account service
/// checks its signature; here only its subject is read, and a nonce, when one was sent, must match.
/// </summary>
public sealed class DesktopFederatedIdentity : IFederatedIdentity
{
    private FederatedUser? current;

    public void SignOut() => current = null;

    public Task<FederatedUser> SignInWithCredentialAsync(FederatedCredential credential)
    {
        var claims = ReadClaims(credential.IdToken) ?? throw new InvalidOperationException("The identity token cannot be read");
        var subject = Claim(claims, "sub");
        if (string.IsNullOrEmpty(subject))
            throw new InvalidOperationException("The identity token names no user");
        if (credential.RawNonce is { } raw && Claim(claims, "nonce") != HashNonce(raw))
            throw new InvalidOperationException("The identity token was not issued for this sign-in");
        current = new FederatedUser(subject, Claim(claims, "email") ?? "", Claim(claims, "name") ?? "", credential.IdToken);
        return Task.FromResult(current);
    }

    public Task<string> GetIdTokenAsync(FederatedUser user, bool forceRefresh) =>
        string.IsNullOrEmpty(user.IdToken)
            ? Task.FromException<string>(new InvalidOperationException("The user holds no identity token"))
            : Task.FromResult(user.IdToken);

    /// <summary>The nonce form a provider receives: the SHA-256 of the raw nonce, as lower-case hex.</summary>
    public static string HashNonce(string raw) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)));

    private static JsonObject? ReadClaims(string token)
    {
        var parts = token.Split('.');
        if (parts.Length != 3)
            return null;
        try
        {
            var s = parts[1].Replace('-', '+').Replace('_', '/');
            return JsonNode.Parse(Convert.FromBase64String(s.PadRight(s.Length + (4 - s.Length % 4) % 4, '='))) as JsonObject;
        }
        catch (Exception ex) when (ex is FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static string? Claim(JsonObject claims, string name) =>
        claims[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
