namespace Plotvale.LocalBackend.Storage.Upgrades;

/// <summary>
/// Upgrades of properties and branches, and the level, income and capacity of the places they improve
/// (<c>upgrade_targets</c>, until the property and branch tables carry those values themselves).
/// </summary>
internal sealed class UpgradeTables : ITableSet
{
    public string Domain => "upgrades";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS upgrade_targets (
            kind TEXT NOT NULL,
            id TEXT NOT NULL,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            category_id TEXT NOT NULL,
            level INTEGER NOT NULL,
            hourly_income REAL NOT NULL,
            total_admin_cap REAL NOT NULL,
            PRIMARY KEY (kind, id)
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS upgrades (
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            target_id TEXT NOT NULL,
            item_id TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            applied_date TEXT NOT NULL,
            state TEXT NOT NULL,
            created_at TEXT NOT NULL
        );
        """,
        "CREATE INDEX IF NOT EXISTS upgrades_by_user ON upgrades (user_id, state);",
        "CREATE INDEX IF NOT EXISTS upgrades_by_target ON upgrades (kind, target_id);",
    ];
}
