using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Upgrades;

internal static class UpgradeStore
{
    private const string Columns = "id, kind, target_id, item_id, user_id, applied_date, state, created_at";

    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, UpgradeRecord upgrade) =>
        connection.Execute(transaction,
            $"INSERT INTO upgrades ({Columns}) VALUES ($id, $kind, $target, $item, $user, $applied, $state, $created);",
            ("$id", upgrade.Id), ("$kind", upgrade.Kind), ("$target", upgrade.TargetId), ("$item", upgrade.ItemId), ("$user", upgrade.UserId),
            ("$applied", upgrade.AppliedDate.ToString("O")), ("$state", upgrade.State), ("$created", upgrade.CreatedAt.ToString("O")));

    public static void Update(SqliteConnection connection, SqliteTransaction transaction, UpgradeRecord upgrade) =>
        connection.Execute(transaction, "UPDATE upgrades SET applied_date = $applied, state = $state WHERE id = $id;",
            ("$id", upgrade.Id), ("$applied", upgrade.AppliedDate.ToString("O")), ("$state", upgrade.State));

    public static UpgradeRecord? Find(SqliteConnection connection, SqliteTransaction? transaction, string kind, string id) =>
        Select(connection, transaction, "kind = $kind AND id = $id;", ("$kind", kind), ("$id", id)).FirstOrDefault();

    public static IReadOnlyList<UpgradeRecord> ForTarget(SqliteConnection connection, SqliteTransaction? transaction, string kind, string targetId) =>
        Select(connection, transaction, "kind = $kind AND target_id = $target ORDER BY created_at, id;", ("$kind", kind), ("$target", targetId));

    /// <summary>The player's running upgrades whose time has come.</summary>
    public static IReadOnlyList<UpgradeRecord> Due(SqliteConnection connection, SqliteTransaction? transaction, string userId, DateTimeOffset now) =>
        Select(connection, transaction, "user_id = $user AND state = $state ORDER BY applied_date, id;", ("$user", userId), ("$state", UpgradeRecord.InProgress))
            .Where(u => u.AppliedDate <= now)
            .ToList();

    /// <summary>How many of the player's upgrades are still running at <paramref name="now"/>.</summary>
    public static int RunningCount(SqliteConnection connection, SqliteTransaction? transaction, string userId, DateTimeOffset now) =>
        Select(connection, transaction, "user_id = $user AND state = $state;", ("$user", userId), ("$state", UpgradeRecord.InProgress))
            .Count(u => u.AppliedDate > now);

    // A place the world holds is read from and written to its own table; the upgrade_targets table keeps
    // only the places granted by tools and tests, which the holdings tables do not know.
    private static readonly (string Kind, string Select, string Update)[] HoldingsTables =
    [
        (UpgradeTarget.Property,
            "SELECT renter, category_id, level, hourly_income, 0 FROM properties WHERE id = $id AND renter IS NOT NULL;",
            "UPDATE properties SET level = $level, hourly_income = $income WHERE id = $id;"),
        (UpgradeTarget.Branch,
            "SELECT owner, '', level, 0, total_admin_cap FROM branches WHERE id = $id;",
            "UPDATE branches SET level = $level, total_admin_cap = $cap WHERE id = $id;"),
    ];

    public static UpgradeTarget? FindTarget(SqliteConnection connection, SqliteTransaction? transaction, string kind, string id)
    {
        var held = HoldingsTables.FirstOrDefault(t => t.Kind == kind);
        return (held.Select is null ? null : ReadTarget(connection, transaction, kind, id, held.Select))
            ?? ReadTarget(connection, transaction, kind, id,
                "SELECT player_id, category_id, level, hourly_income, total_admin_cap FROM upgrade_targets WHERE kind = $kind AND id = $id;");
    }

    private static UpgradeTarget? ReadTarget(SqliteConnection connection, SqliteTransaction? transaction, string kind, string id, string sql)
    {
        using var command = connection.Command(transaction, sql, ("$kind", kind), ("$id", id));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new UpgradeTarget
        {
            Kind = kind,
            Id = id,
            PlayerId = reader.GetString(0),
            CategoryId = reader.GetString(1),
            Level = reader.GetInt32(2),
            HourlyIncome = reader.GetDouble(3),
            TotalAdminCap = reader.GetDouble(4),
        };
    }

    public static void SaveTarget(SqliteConnection connection, SqliteTransaction transaction, UpgradeTarget target)
    {
        (string, object?)[] values =
        [
            ("$kind", target.Kind), ("$id", target.Id), ("$player", target.PlayerId), ("$category", target.CategoryId),
            ("$level", target.Level), ("$income", target.HourlyIncome), ("$cap", (int)target.TotalAdminCap),
        ];
        var held = HoldingsTables.FirstOrDefault(t => t.Kind == target.Kind);
        if (held.Update is not null)
        {
            using var update = connection.Command(transaction, held.Update, values);
            if (update.ExecuteNonQuery() > 0)
                return;
        }
        connection.Execute(transaction,
            """
            INSERT INTO upgrade_targets (kind, id, player_id, category_id, level, hourly_income, total_admin_cap)
            VALUES ($kind, $id, $player, $category, $level, $income, $cap)
            ON CONFLICT(kind, id) DO UPDATE SET player_id = $player, category_id = $category, level = $level, hourly_income = $income, total_admin_cap = $cap;
            """,
            values);
    }

    /// <summary>
    /// The summed hourly income of the places the player rents: a tenant of someone else's property earns
    /// the renter's share, a player renting their own earns all of it.
    /// </summary>
    public static double HourlyIncome(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction,
            $"""
            SELECT COALESCE((SELECT SUM(hourly_income) FROM upgrade_targets WHERE kind = $kind AND player_id = $player), 0)
                 + COALESCE((SELECT SUM({Holdings.PropertyRecord.RenterIncomeSql}) FROM properties WHERE renter = $player), 0);
            """,
            ("$kind", UpgradeTarget.Property), ("$player", playerId));
        return Convert.ToDouble(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static List<UpgradeRecord> Select(SqliteConnection connection, SqliteTransaction? transaction, string condition, params (string, object?)[] parameters)
    {
        using var command = connection.Command(transaction, $"SELECT {Columns} FROM upgrades WHERE {condition}", parameters);
        using var reader = command.ExecuteReader();
        var result = new List<UpgradeRecord>();
        while (reader.Read())
        {
            result.Add(new UpgradeRecord
            {
                Id = reader.GetString(0),
                Kind = reader.GetString(1),
                TargetId = reader.GetString(2),
                ItemId = reader.GetString(3),
                UserId = reader.GetString(4),
                AppliedDate = DateTimeOffset.Parse(reader.GetString(5), CultureInfo.InvariantCulture),
                State = reader.GetString(6),
                CreatedAt = DateTimeOffset.Parse(reader.GetString(7), CultureInfo.InvariantCulture),
            });
        }
        return result;
    }
}
