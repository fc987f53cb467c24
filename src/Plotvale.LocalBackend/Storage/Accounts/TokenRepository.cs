using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Accounts;

/// <summary>
/// A stored token as the checks see it. A replaced token (refreshed after a 440) serves until
/// <see cref="ExpiresAt"/>, which the replacement set to the end of a short grace.
/// </summary>
internal sealed record TokenRecord(string AccountId, DateTimeOffset ExpiresAt, bool Revoked, bool Replaced = false);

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
        var state = reader.GetInt64(2);
        return new TokenRecord(
            reader.GetString(0),
            DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture),
            state == RevokedState,
            state == ReplacedState);
    }

    /// <summary>
    /// Marks a live token as replaced, serving only until <paramref name="graceEnd"/>; false when another
    /// request replaced it first.
    /// </summary>
    public static bool Replace(SqliteConnection connection, SqliteTransaction transaction, string tokenHash, DateTimeOffset graceEnd) =>
        connection.Execute(transaction, "UPDATE tokens SET revoked = 2, expires_at = $end WHERE token_hash = $hash AND revoked = 0;",
            ("$hash", tokenHash), ("$end", graceEnd.ToString("O"))) == 1;

    // The "revoked" column: 0 live, 1 revoked, 2 replaced by a fresh token.
    private const long RevokedState = 1;
    private const long ReplacedState = 2;
}
