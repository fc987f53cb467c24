using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Security;

/// <summary>Issues account tokens: 256 random bits, stored only as their SHA-256 hash.</summary>
internal sealed class TokenService(TimeProvider clock, TimeSpan lifetime)
{
    public string Issue(SqliteConnection connection, SqliteTransaction transaction, string accountId)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        TokenRepository.Insert(connection, transaction, Hash(token), accountId, now, now + lifetime);
        return token;
    }

    public bool IsExpired(TokenRecord token) => clock.GetUtcNow() >= token.ExpiresAt;

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
