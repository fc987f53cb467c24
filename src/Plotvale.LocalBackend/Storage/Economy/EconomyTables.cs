/*
 * Declares the tables behind EconomyStore, whose rules rest on their keys.
 */
namespace Plotvale.LocalBackend.Storage.Economy;

/// <summary>Vault claims, store receipts already credited, and vehicle deployments.</summary>
internal sealed class EconomyTables : ITableSet
{
    public string Domain => "economy";

    /// <summary>
    /// One claim row per player and one deployment row per player and type let the upserts find
    /// their conflict. A receipt is keyed by transaction alone, so a transaction credited to one
    /// player can't be credited to another.
    /// </summary>
    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS vault_claims (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            last_claim_at TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS store_receipts (
            transaction_id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            hard_currency REAL NOT NULL,
            created_at TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS vehicle_deployments (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            type TEXT NOT NULL,
            last_deployed TEXT NOT NULL,
            PRIMARY KEY (player_id, type)
        );
        """,
    ];
}
