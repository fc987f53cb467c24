/*
 * Defines the SQLite schema for properties, branches, running credits and property tokens as
 * statements that can be run again at every start. Each table comes before its own indexes,
 * because an index needs its table to exist. The foreign keys tie these rows to players, whose
 * table is not created here, and to properties. IF NOT EXISTS leaves a stored table as it is, so
 * editing a column here changes new databases only.
 */
namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>Properties (generated places once someone looked at them), branches and credits.</summary>
internal sealed class HoldingsTables : ITableSet
{
    public string Domain => "holdings";

    /// <summary>
    /// With foreign keys enforced, deleting a player clears owner and renter, so the place stays on
    /// the map, but deletes that player's branches and credits. Deleting a property takes its
    /// credit and token along; property_id is the primary key of both tables, so a place has at
    /// most one of each. branch_owner and branch_renter are plain text, so the database does not
    /// clear them when a branch goes. The position index suits box searches such as the one in
    /// StartingHoldings.
    /// </summary>
    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS properties (
            id TEXT PRIMARY KEY, category_id TEXT NOT NULL, name TEXT NOT NULL,
            latitude REAL NOT NULL, longitude REAL NOT NULL, tier INTEGER NOT NULL, level INTEGER NOT NULL,
            value INTEGER NOT NULL, hourly_income REAL NOT NULL, requested_admin_cap INTEGER NOT NULL,
            owner TEXT REFERENCES players(id) ON DELETE SET NULL, renter TEXT REFERENCES players(id) ON DELETE SET NULL,
            branch_owner TEXT, branch_renter TEXT, last_repair TEXT NOT NULL,
            royalty_renter REAL NOT NULL, royalty_owner REAL NOT NULL, future_royalty_renter REAL NOT NULL,
            is_available_to_rent INTEGER NOT NULL, has_active_credit INTEGER NOT NULL
        );
        """,
        "CREATE INDEX IF NOT EXISTS properties_renter ON properties(renter);",
        "CREATE INDEX IF NOT EXISTS properties_owner ON properties(owner);",
        "CREATE INDEX IF NOT EXISTS properties_branch_renter ON properties(branch_renter);",
        "CREATE INDEX IF NOT EXISTS properties_branch_owner ON properties(branch_owner);",
        "CREATE INDEX IF NOT EXISTS properties_position ON properties(latitude, longitude);",
        """
        CREATE TABLE IF NOT EXISTS branches (
            id TEXT PRIMARY KEY, owner TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            name TEXT NOT NULL, latitude REAL NOT NULL, longitude REAL NOT NULL, level INTEGER NOT NULL,
            number INTEGER NOT NULL, total_admin_cap INTEGER NOT NULL,
            consumed_offers_admin_cap INTEGER NOT NULL, consumed_auctions_admin_cap INTEGER NOT NULL,
            building_end_date TEXT NOT NULL, created_at TEXT NOT NULL
        );
        """,
        "CREATE INDEX IF NOT EXISTS branches_owner ON branches(owner);",
        """
        CREATE TABLE IF NOT EXISTS credits (
            property_id TEXT PRIMARY KEY REFERENCES properties(id) ON DELETE CASCADE,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            start_date TEXT NOT NULL, last_payment_date TEXT NOT NULL,
            property_value REAL NOT NULL, property_value_with_interest REAL NOT NULL,
            first_payment_amount REAL NOT NULL, paid_dues INTEGER NOT NULL, period_due_value REAL NOT NULL
        );
        """,
        "CREATE INDEX IF NOT EXISTS credits_player ON credits(player_id);",
        """
        CREATE TABLE IF NOT EXISTS property_tokens (
            property_id TEXT PRIMARY KEY REFERENCES properties(id) ON DELETE CASCADE,
            price REAL NOT NULL, own_value REAL NOT NULL
        );
        """,
    ];
}
