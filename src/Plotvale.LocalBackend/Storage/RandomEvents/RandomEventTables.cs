using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.RandomEvents;

/// <summary>Each player's zeppelin, the last short event sent, and the last loot, which a doubling pays once more.</summary>
internal sealed class RandomEventTables : ITableSet
{
    public string Domain => "randomevents";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS random_events (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            state TEXT NOT NULL,
            expiration_date TEXT NULL,
            flight_expiration_date TEXT NULL,
            box_expiration_date TEXT NULL,
            latitude REAL NULL,
            longitude REAL NULL,
            rewarded INTEGER NOT NULL DEFAULT 0
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS short_random_events (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            object_type TEXT NOT NULL,
            sent_at TEXT NOT NULL,
            looted INTEGER NOT NULL DEFAULT 0
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS random_event_loots (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            looted_at TEXT NOT NULL,
            soft_currency INTEGER NOT NULL,
            hard_currency INTEGER NOT NULL,
            duplicated INTEGER NOT NULL DEFAULT 0
        );
        """,
    ];
}

internal sealed record LongEventRecord(string State, DateTimeOffset? Expiration, DateTimeOffset? FlightExpiration,
    DateTimeOffset? BoxExpiration, double? Latitude, double? Longitude, bool Rewarded);

internal sealed record ShortEventRecord(string ObjectType, DateTimeOffset SentAt, bool Looted);

internal sealed record LootRecord(DateTimeOffset LootedAt, int SoftCurrency, int HardCurrency, bool Duplicated);

internal static class RandomEventStore
{
    public static LongEventRecord? Read(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction,
            "SELECT state, expiration_date, flight_expiration_date, box_expiration_date, latitude, longitude, rewarded FROM random_events WHERE player_id = $p;",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new LongEventRecord(reader.GetString(0), Time(reader, 1), Time(reader, 2), Time(reader, 3),
            reader.IsDBNull(4) ? null : reader.GetDouble(4), reader.IsDBNull(5) ? null : reader.GetDouble(5), reader.GetInt64(6) != 0);
    }

    public static void Write(SqliteConnection connection, SqliteTransaction transaction, string playerId, LongEventRecord record) =>
        connection.Execute(transaction,
            """
            INSERT INTO random_events (player_id, state, expiration_date, flight_expiration_date, box_expiration_date, latitude, longitude, rewarded)
            VALUES ($p, $state, $exp, $flight, $box, $lat, $lon, $rewarded)
            ON CONFLICT(player_id) DO UPDATE SET state = $state, expiration_date = $exp, flight_expiration_date = $flight,
                box_expiration_date = $box, latitude = $lat, longitude = $lon, rewarded = $rewarded;
            """,
            ("$p", playerId), ("$state", record.State), ("$exp", Text(record.Expiration)), ("$flight", Text(record.FlightExpiration)),
            ("$box", Text(record.BoxExpiration)), ("$lat", record.Latitude), ("$lon", record.Longitude), ("$rewarded", record.Rewarded ? 1 : 0));

    public static LootRecord? LastLoot(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction,
            "SELECT looted_at, soft_currency, hard_currency, duplicated FROM random_event_loots WHERE player_id = $p;", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new LootRecord(DateTimeOffset.Parse(reader.GetString(0), CultureInfo.InvariantCulture), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3) != 0)
            : null;
    }

    public static void WriteLoot(SqliteConnection connection, SqliteTransaction transaction, string playerId, LootRecord loot) =>
        connection.Execute(transaction,
            """
            INSERT INTO random_event_loots (player_id, looted_at, soft_currency, hard_currency, duplicated) VALUES ($p, $at, $soft, $hard, $dup)
            ON CONFLICT(player_id) DO UPDATE SET looted_at = $at, soft_currency = $soft, hard_currency = $hard, duplicated = $dup;
            """,
            ("$p", playerId), ("$at", loot.LootedAt.ToString("O")), ("$soft", loot.SoftCurrency), ("$hard", loot.HardCurrency), ("$dup", loot.Duplicated ? 1 : 0));

    public static ShortEventRecord? LastShortEvent(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction,
            "SELECT object_type, sent_at, looted FROM short_random_events WHERE player_id = $p;", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new ShortEventRecord(reader.GetString(0), DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture), reader.GetInt64(2) != 0)
            : null;
    }

    public static void WriteShortEvent(SqliteConnection connection, SqliteTransaction transaction, string playerId, ShortEventRecord record) =>
        connection.Execute(transaction,
            """
            INSERT INTO short_random_events (player_id, object_type, sent_at, looted) VALUES ($p, $type, $at, $looted)
            ON CONFLICT(player_id) DO UPDATE SET object_type = $type, sent_at = $at, looted = $looted;
            """,
            ("$p", playerId), ("$type", record.ObjectType), ("$at", record.SentAt.ToString("O")), ("$looted", record.Looted ? 1 : 0));

    private static DateTimeOffset? Time(SqliteDataReader reader, int ordinal) =>
        reader.IsDBNull(ordinal) ? null : DateTimeOffset.Parse(reader.GetString(ordinal), CultureInfo.InvariantCulture);

    private static string? Text(DateTimeOffset? time) => time?.ToString("O");
}
