using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Players;

internal static class SessionRepository
{
    public static string Open(SqliteConnection connection, SqliteTransaction transaction, string playerId, string version, string platform, DateTimeOffset now)
    {
        var id = Ids.NewId();
        connection.Execute(transaction,
            "INSERT INTO sessions (id, player_id, version, platform, created_at) VALUES ($id, $player, $version, $platform, $now);",
            ("$id", id), ("$player", playerId), ("$version", version), ("$platform", platform), ("$now", now.ToString("O")));
        return id;
    }

    public static int CountFor(SqliteConnection connection, string playerId)
    {
        using var command = connection.Command(null, "SELECT COUNT(*) FROM sessions WHERE player_id = $player;", ("$player", playerId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
