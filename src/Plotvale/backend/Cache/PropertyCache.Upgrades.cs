using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

// Level-up bookkeeping of properties whose upgrades finish while they are cached.
public partial class PropertyCache
{
    /// <summary>Stores a copy of the upgrade, hangs the level-up action on it and settles it when already finished.</summary>
    public void AddUpgradeToProperty(string propertyId, PropertyUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (!IsPropertyInCache(propertyId, out var index))
            return;
        AddUpgrade(index, upgrade);
        SetUpgradeUp(index, upgrade._id);
        if (upgrade.Finished)
            OnUpgradeFinished(propertyId, upgrade);
    }

    /// <summary>Sets one upgrade into the stored entity: a held one of its id takes its progress, else a copy is appended.</summary>
    internal void AddUpgrade(int index, PropertyUpgrade? upgrade)
    {
        if (upgrade is null)
            return;
        var stored = Stored(index);
        stored.SetUpgrades(new PropertyUpgrades(UpgradeLists.Put(stored.Upgrades.GetAll(), upgrade, u => DeepCopyTools.DeepCopy(u, false))));
        UpdateLatsModificationDate(index);
    }

    internal void SetUpgradeUp(int index, string? upgradeID)
    {
        var stored = Stored(index);
        if (stored.Upgrades.Get(upgradeID) is { } upgrade)
            _finishActions.Register(upgrade.Countdown, stored);
    }

    internal void SetUpgradesUp(int index)
    {
        var stored = Stored(index);
        foreach (var upgrade in stored.Upgrades.GetAll().Where(u => u.InProgress).ToList())
            _finishActions.Register(upgrade.Countdown, stored);
    }

    public void OnUpgradeFinished(string propertyID, PropertyUpgrade propertyUpgrade)
    {
        ArgumentNullException.ThrowIfNull(propertyUpgrade);
        if (!IsPropertyInCache(propertyID, out var index))
            return;
        var income = _neighbours.GetPropertyItemHourlyIncome(propertyUpgrade.propertyItem) ?? 0;
        Add_hourlyIncome(propertyID, income);
        _neighbours.TryToLevelUpProperty(Stored(index));
    }

    internal PropertyUpgrade? GetCachePropertyUpgrade(int index, string? upgradeId) => Stored(index).Upgrades.Get(upgradeId);

    /// <summary>A copy of the cached upgrade; false when the entry is absent, dirty or holds no such upgrade.</summary>
    public bool GetUpgrade(string propertyID, string upgradeID, out PropertyUpgrade? upgrade)
    {
        upgrade = null;
        if (!IsPropertyInCache(propertyID, out var index))
            return false;
        upgrade = DeepCopyTools.DeepCopy(GetCachePropertyUpgrade(index, upgradeID), false);
        return upgrade is not null;
    }

    // Runs on the main thread from the scheduler, on the entity captured when the action was hung.
    private void OnLevelUpCountdownFinished(Property property)
    {
        _neighbours.CheckLocalUserLevelUp();
        _neighbours.TryToLevelUpProperty(property);
    }
}
