using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Progression;

/// <summary>What a player has claimed of missions, sections and daily missions; progress itself is counted from the holdings.</summary>
internal sealed class ProgressionTables : ITableSet
{
    public string Domain => "progression";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS progression_claims (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            kind TEXT NOT NULL,
            record_id TEXT NOT NULL,
            PRIMARY KEY (player_id, kind, record_id)
        );
        """,
    ];
}

internal static class ProgressionStore
{
    public const string Mission = "mission";
    public const string Section = "section";
    public const string Daily = "daily";

    public static HashSet<string> Claimed(SqliteConnection connection, SqliteTransaction? transaction, string playerId, string kind)
    {
        using var command = connection.Command(transaction, "SELECT record_id FROM progression_claims WHERE player_id = $p AND kind = $k;", ("$p", playerId), ("$k", kind));
        using var reader = command.ExecuteReader();
        var set = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read())
            set.Add(reader.GetString(0));
        return set;
    }

    /// <summary>False when it was claimed already: a reward is paid once.</summary>
    public static bool Claim(SqliteConnection connection, SqliteTransaction transaction, string playerId, string kind, string id) =>
        connection.Execute(transaction, "INSERT OR IGNORE INTO progression_claims (player_id, kind, record_id) VALUES ($p, $k, $r);",
            ("$p", playerId), ("$k", kind), ("$r", id)) == 1;

    /// <summary>How often the player did each kind of thing the missions count.</summary>
    public static Dictionary<string, int> Counts(SqliteConnection connection, SqliteTransaction? transaction, string playerId) => new()
    {
        ["rent"] = Scalar(connection, transaction, "SELECT COUNT(*) FROM properties WHERE renter = $p;", playerId),
        ["upgrade"] = Scalar(connection, transaction, "SELECT COUNT(*) FROM upgrades WHERE user_id = $p;", playerId),
        ["branch"] = Scalar(connection, transaction, "SELECT COUNT(*) FROM branches WHERE owner = $p;", playerId),
    };

    private static int Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql, string playerId)
    {
        using var command = connection.Command(transaction, sql, ("$p", playerId));
        return command.ExecuteScalar() is long count ? (int)count : 0;
    }
}
