using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Security;

/// <summary>Issues account tokens: 256 random bits, stored only as their SHA-256 hash.</summary>
internal sealed class TokenService(TimeProvider clock, TimeSpan lifetime)
{
    /// <summary>How long a token still serves after a 440 replaced it, so calls already sent with it recover.</summary>
    public static readonly TimeSpan ReplacedGrace = TimeSpan.FromSeconds(30);

    public string Issue(SqliteConnection connection, SqliteTransaction transaction, string accountId)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        TokenRepository.Insert(connection, transaction, Hash(token), accountId, now, now + lifetime);
        return token;
    }

    public bool IsExpired(TokenRecord token) => clock.GetUtcNow() >= token.ExpiresAt;

    /// <summary>Issues a fresh token for the expired one, which serves on for <see cref="ReplacedGrace"/>; null when another call replaced it first.</summary>
    public string? Replace(SqliteConnection connection, SqliteTransaction transaction, string tokenHash, string accountId) =>
        TokenRepository.Replace(connection, transaction, tokenHash, clock.GetUtcNow() + ReplacedGrace)
            ? Issue(connection, transaction, accountId)
            : null;

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
