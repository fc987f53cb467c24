using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Security;

/// <summary>Reads the Authorization header (or a socket's token) and looks the token up.</summary>
internal sealed class Authenticator(Database database, TokenService tokens, string? basicCredential)
{
    public const string CallerItem = "plotvale.caller";

    public Caller? Authenticate(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (header.StartsWith("Bearer ", StringComparison.Ordinal))
            return FromToken(header["Bearer ".Length..]);
        if (header.StartsWith("Basic ", StringComparison.Ordinal) && IsFallbackCredential(header["Basic ".Length..]))
            return Caller.Fallback;
        return null;
    }

    public Caller? FromToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
            return null;
        var hash = TokenService.Hash(token);
        var record = database.Read(connection => TokenRepository.Find(connection, null, hash));
        if (record is null || record.Revoked)
            return null;
        // A replaced token serves unexpired through its grace, and not at all after it.
        if (record.Replaced)
            return tokens.IsExpired(record) ? null : new Caller(record.AccountId, hash, false);
        return new Caller(record.AccountId, hash, tokens.IsExpired(record));
    }

    public static Caller GetCaller(HttpContext context) =>
        context.Items[CallerItem] as Caller ?? throw new InvalidOperationException("The endpoint runs without an authentication filter.");

    private bool IsFallbackCredential(string presented)
    {
        // No configured credential means the fallback is refused, never that anything goes.
        if (string.IsNullOrEmpty(basicCredential))
            return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(presented), Encoding.UTF8.GetBytes(basicCredential));
    }
}
