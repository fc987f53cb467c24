/*
 * Issues and checks compact three-part tokens, header.payload.signature, signed with HMAC-SHA256
 * under a key drawn when the instance is created. Issue and Verify therefore have to run on the
 * same instance, as another one holds another key and refuses the token. Verify takes the text
 * apart, compares the signature, and only then reads claims, turning malformed input into null
 * instead of an exception.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plotvale.LocalBackend.Security;

/// <summary>The claims of an identity token this server issued.</summary>
internal sealed record IdentityClaims(string Subject, string Audience, string Email, string Name, string? Nonce, DateTimeOffset Expires);

/// <summary>
/// Signed identity tokens (HS256 JSON web tokens) of the loopback sign-in page. The key lives only in this
/// process: a token outlives neither the server nor its one hour, and no key ships with the game.
/// </summary>
internal sealed class IdentityTokens(TimeProvider clock)
{
    public const string Issuer = "plotvale-local-signin";
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public string Issue(string subject, string audience, string email, string name, string? nonce)
    {
        var now = clock.GetUtcNow();
        var payload = new JsonObject
        {
            ["iss"] = Issuer,
            ["aud"] = audience,
            ["sub"] = subject,
            ["email"] = email,
            ["name"] = name,
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = (now + Lifetime).ToUnixTimeSeconds(),
        };
        // Left out when null or empty, so Verify then reports a null Nonce rather than an empty
        // one.
        if (!string.IsNullOrEmpty(nonce))
            payload["nonce"] = nonce;
        var head = Base64Url(Encoding.UTF8.GetBytes("{\"alg\":\"HS256\",\"typ\":\"JWT\"}"));
        var body = Base64Url(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        // The signature covers the encoded text including the dot, exactly the string Verify
        // rebuilds from the first two parts.
        return head + "." + body + "." + Base64Url(Sign(head + "." + body));
    }

    /// <summary>The claims of a token signed here, unexpired and of this issuer; null for anything else.</summary>
    public IdentityClaims? Verify(string? token)
    {
        // A null token gives null parts, which the length pattern rejects together with text of
        // too few or too many dots.
        var parts = token?.Split('.');
        if (parts is not { Length: 3 })
            return null;
        byte[] signature;
        JsonObject? payload;
        try
        {
            signature = FromBase64Url(parts[2]);
            var header = JsonNode.Parse(FromBase64Url(parts[0])) as JsonObject;
            // Only the algorithm that Sign computes is accepted, so a header cannot choose another
            // one or none.
            if (header?["alg"]?.GetValue<string>() != "HS256")
                return null;
            payload = JsonNode.Parse(FromBase64Url(parts[1])) as JsonObject;
        }
        catch (Exception ex) when (ex is FormatException or JsonException or InvalidOperationException)
        {
            return null;
        }
        // Signs the received text, not re-serialised JSON, whose spacing or order could differ.
        // Signatures of unequal length compare as false. No claim is used before this point.
        if (payload is null || !CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1])))
            return null;
        try
        {
            if (payload["iss"]?.GetValue<string>() != Issuer)
                return null;
            var expires = DateTimeOffset.FromUnixTimeSeconds(payload["exp"]!.GetValue<long>());
            // Expiry is exclusive and in whole seconds: a token issued at 10:00:00.7 carries
            // 11:00:00 and is refused from that instant on.
            if (expires <= clock.GetUtcNow())
                return null;
            // A missing subject throws and ends as null through the catch, as a missing expiry
            // does above; a missing audience, e-mail or name becomes an empty string.
            return new IdentityClaims(payload["sub"]!.GetValue<string>(), payload["aud"]?.GetValue<string>() ?? "",
                payload["email"]?.GetValue<string>() ?? "", payload["name"]?.GetValue<string>() ?? "",
                payload["nonce"]?.GetValue<string>(), expires);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or NullReferenceException)
        {
            return null;
        }
    }

    private byte[] Sign(string text) => HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(text));

    public static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var s = text.Replace('-', '+').Replace('_', '/');
        // Restores the padding Base64Url trimmed: a 32-byte signature has 43 characters, 43 % 4 =
        // 3, so one '=' is added; a length divisible by 4 gets none. An impossible length raises
        // the FormatException that Verify catches.
        return Convert.FromBase64String(s.PadRight(s.Length + (4 - s.Length % 4) % 4, '='));
    }
}
