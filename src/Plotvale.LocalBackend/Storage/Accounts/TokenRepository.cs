using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Accounts;

/// <summary>A stored token as the checks see it.</summary>
internal sealed record TokenRecord(string AccountId, DateTimeOffset ExpiresAt, bool Revoked);

internal static class TokenRepository
{
    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, string tokenHash, string accountId, DateTimeOffset issuedAt, DateTimeOffset expiresAt)
    {
        connection.Execute(transaction,
            "INSERT INTO tokens (token_hash, account_id, issued_at, expires_at, revoked) VALUES ($hash, $account, $issued, $expires, 0);",
            ("$hash", tokenHash), ("$account", accountId), ("$issued", issuedAt.ToString("O")), ("$expires", expiresAt.ToString("O")));
    }

    public static TokenRecord? Find(SqliteConnection connection, SqliteTransaction? transaction, string tokenHash)
    {
        using var command = connection.Command(transaction,
            "SELECT account_id, expires_at, revoked FROM tokens WHERE token_hash = $hash;", ("$hash", tokenHash));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new TokenRecord(
            reader.GetString(0),
            DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture),
            reader.GetInt64(2) != 0);
    }

    /// <summary>Revokes the token only if it is still live; false when another request got there first.</summary>
    public static bool Revoke(SqliteConnection connection, SqliteTransaction transaction, string tokenHash) =>
        connection.Execute(transaction, "UPDATE tokens SET revoked = 1 WHERE token_hash = $hash AND revoked = 0;", ("$hash", tokenHash)) == 1;
}
