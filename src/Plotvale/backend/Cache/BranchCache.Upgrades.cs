using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

// Level-up bookkeeping of cached branches.
public partial class BranchCache
{
    public void AddUpgradeToBranch(string branchID, BranchUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (!IsBranchInCache(branchID, out var index))
            return;
        AddUpgrade(index, upgrade);
        SetUpgradeUp(index, upgrade._id);
        if (upgrade.Finished)
            OnUpgradeFinished(branchID, upgrade);
    }

    internal void AddUpgrade(int index, BranchUpgrade? upgrade)
    {
        if (upgrade is null)
            return;
        var working = UpgradeLists.Put(Stored(index).Upgrades ?? [], upgrade, u => DeepCopyTools.DeepCopy(u, false));
        Modify_upgrades(index, working.ToArray(), true);
    }

    internal void SetUpgradeUp(int index, string? upgradeID)
    {
        var stored = Stored(index);
        var upgrade = (stored.Upgrades ?? []).FirstOrDefault(u => SameId(u._id, upgradeID));
        if (upgrade is not null)
            _finishActions.Register(upgrade.Countdown, stored);
    }

    internal void SetUpgradesUp(int index)
    {
        var stored = Stored(index);
        foreach (var upgrade in (stored.Upgrades ?? []).Where(u => u.InProgress))
            _finishActions.Register(upgrade.Countdown, stored);
    }

    /// <summary>A finished upgrade of a fresh branch levels it up (level + 1, capacity + 5).</summary>
    public void OnUpgradeFinished(string branchID, BranchUpgrade branchUpgrade)
    {
        if (IsBranchInCache(branchID, out var index))
            Stored(index).LevelUp();
    }

    internal static void RemoveUpgradeCountdown(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        foreach (var upgrade in branch.Upgrades ?? [])
            upgrade.RemoveCountdown();
    }

    internal BranchUpgrade? GetCacheBranchUpgrade(int index, string? upgradeId) =>
        (Stored(index).Upgrades ?? []).FirstOrDefault(u => SameId(u._id, upgradeId));

    /// <summary>A copy of the cached upgrade; false when the entry is absent, dirty or holds no such upgrade.</summary>
    public bool GetUpgrade(string branchID, string upgradeID, out BranchUpgrade? upgrade)
    {
        upgrade = null;
        if (!IsBranchInCache(branchID, out var index))
            return false;
        upgrade = DeepCopyTools.DeepCopy(GetCacheBranchUpgrade(index, upgradeID), false);
        return upgrade is not null;
    }

    private void OnLevelUpCountdownFinished(Branch branch)
    {
        _neighbours.CheckLocalUserLevelUp();
        _neighbours.TryToLevelUpBranch(branch);
    }
}
