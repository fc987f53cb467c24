using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Upgrades;

/// <summary>
/// Finishing upgrades and what follows from it: the item's experience for the player, its hourly income
/// for a property, and the level-up of the property or branch by the same rules the client applies.
/// The caller saves the player afterwards.
/// </summary>
internal static class UpgradeSettlement
{
    public const int BranchLevelUpAdminCap = 5;

    /// <summary>Finishes every running upgrade of the player whose time has come.</summary>
    public static void SettleDue(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, DateTimeOffset now)
    {
        foreach (var upgrade in UpgradeStore.Due(connection, transaction, player.Id, now))
            Finish(connection, transaction, player, upgrade);
    }

    public static void Finish(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, UpgradeRecord upgrade)
    {
        if (upgrade.IsFinished)
            return;
        upgrade.State = UpgradeRecord.Finished;
        UpgradeStore.Update(connection, transaction, upgrade);

        var isProperty = upgrade.Kind == UpgradeTarget.Property;
        var item = isProperty ? UpgradeItems.FindPropertyItem(upgrade.ItemId) : UpgradeItems.FindBranchItem(upgrade.ItemId);
        if (item is not null)
        {
            ReferralRewards.GainExperience(connection, transaction, player, item.Experience);
        }

        var target = UpgradeStore.FindTarget(connection, transaction, upgrade.Kind, upgrade.TargetId);
        if (target is null)
            return;
        if (isProperty)
        {
            target.HourlyIncome += item?.HourlyIncome ?? 0;
            TryLevelUpProperty(connection, transaction, target);
        }
        else
        {
            TryLevelUpBranch(connection, transaction, target);
        }
        UpgradeStore.SaveTarget(connection, transaction, target);
    }

    /// <summary>Enough finished items of the property's own level raise it by one, up to the highest level.</summary>
    private static void TryLevelUpProperty(SqliteConnection connection, SqliteTransaction transaction, UpgradeTarget property)
    {
        if (property.Level >= UpgradeItems.MaxLevel)
            return;
        var finishedOfLevel = UpgradeStore.ForTarget(connection, transaction, UpgradeTarget.Property, property.Id)
            .Where(u => u.IsFinished)
            .Select(u => UpgradeItems.FindPropertyItem(u.ItemId))
            .Count(i => i is not null && i.CategoryId == property.CategoryId && i.Level == property.Level);
        if (finishedOfLevel >= UpgradeItems.ItemsPerPropertyLevel)
            property.Level++;
    }

    /// <summary>As many finished upgrades as the branch's level raise it by one and add admin capacity.</summary>
    private static void TryLevelUpBranch(SqliteConnection connection, SqliteTransaction transaction, UpgradeTarget branch)
    {
        if (branch.Level >= UpgradeItems.MaxLevel)
            return;
        var finished = UpgradeStore.ForTarget(connection, transaction, UpgradeTarget.Branch, branch.Id).Count(u => u.IsFinished);
        if (finished < branch.Level)
            return;
        branch.Level++;
        branch.TotalAdminCap += BranchLevelUpAdminCap;
    }
}
