/*
 * Keeps the times and receipts that limit how often a player can collect: the last vault claim,
 * the store transactions already credited, and the last deployment of each vehicle type. It only
 * stores and returns them; the caller decides whether enough time has passed and does the paying.
 * Checking, paying and recording belong in one transaction, so that a failure undoes them
 * together.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Economy;

internal static class EconomyStore
{
    /// <summary>
    /// Null means the player has not claimed yet.
    /// </summary>
    public static DateTimeOffset? LastClaim(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        ReadTime(connection, transaction, "SELECT last_claim_at FROM vault_claims WHERE player_id = $player;", ("$player", playerId));

    /// <summary>
    /// Inserts the first claim and overwrites later ones, so one row per player remains and no
    /// history is kept. The new time is not compared with the old.
    /// </summary>
    public static void SetLastClaim(SqliteConnection connection, SqliteTransaction transaction, string playerId, DateTimeOffset at) =>
        connection.Execute(transaction,
            "INSERT INTO vault_claims (player_id, last_claim_at) VALUES ($player, $at) ON CONFLICT(player_id) DO UPDATE SET last_claim_at = $at;",
            ("$player", playerId), ("$at", at.ToString("O")));

    /// <summary>False when the transaction was credited before: a receipt pays once.</summary>
    public static bool TryRecordReceipt(SqliteConnection connection, SqliteTransaction transaction, string transactionId, string playerId, double hardCurrency, DateTimeOffset at) =>
        connection.Execute(transaction,
            "INSERT OR IGNORE INTO store_receipts (transaction_id, player_id, hard_currency, created_at) VALUES ($id, $player, $amount, $at);",
            ("$id", transactionId), ("$player", playerId), ("$amount", hardCurrency), ("$at", at.ToString("O"))) == 1;

    /// <summary>
    /// Null when this player has not deployed this type; other types have their own rows.
    /// </summary>
    public static DateTimeOffset? LastDeployed(SqliteConnection connection, SqliteTransaction? transaction, string playerId, string type) =>
        ReadTime(connection, transaction, "SELECT last_deployed FROM vehicle_deployments WHERE player_id = $player AND type = $type;",
            ("$player", playerId), ("$type", type));

    /// <summary>
    /// The conflict target must match the table's key of player and type for the update to work.
    /// </summary>
    public static void SetDeployed(SqliteConnection connection, SqliteTransaction transaction, string playerId, string type, DateTimeOffset at) =>
        connection.Execute(transaction,
            "INSERT INTO vehicle_deployments (player_id, type, last_deployed) VALUES ($player, $type, $at) ON CONFLICT(player_id, type) DO UPDATE SET last_deployed = $at;",
            ("$player", playerId), ("$type", type), ("$at", at.ToString("O")));

    /// <summary>
    /// The query must select a single text column. With no row the scalar is null, the pattern
    /// fails and the result is null; text that is not a valid time throws.
    /// </summary>
    private static DateTimeOffset? ReadTime(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        return command.ExecuteScalar() is string text ? DateTimeOffset.Parse(text, CultureInfo.InvariantCulture) : null;
    }
}
