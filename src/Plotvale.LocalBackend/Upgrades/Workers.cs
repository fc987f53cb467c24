using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;

namespace Plotvale.LocalBackend.Upgrades;

/// <summary>
/// Each running upgrade and each branch under construction keeps one worker busy; a player has the first
/// worker always, a second from the level slot's level and a third once bought.
/// </summary>
internal static class Workers
{
    public const string AllBusy = "All workers are busy";

    public static int Count(SqliteConnection connection, SqliteTransaction? transaction, PlayerRecord player, GameRules rules) =>
        rules.ActivityLimit
        + (player.Level >= rules.FirstActivitySlotLevel ? 1 : 0)
        + Math.Min(1, PlayerExtras.PaidSlots(connection, transaction, player.Id));

    public static int Busy(SqliteConnection connection, SqliteTransaction? transaction, string playerId, DateTimeOffset now) =>
        UpgradeStore.RunningCount(connection, transaction, playerId, now)
        + HoldingsRepository.BranchesOf(connection, transaction, playerId).Count(b => !b.IsFinished(now));

    public static bool OneFree(SqliteConnection connection, SqliteTransaction? transaction, PlayerRecord player, GameRules rules, DateTimeOffset now) =>
        Busy(connection, transaction, player.Id, now) < Count(connection, transaction, player, rules);
}
