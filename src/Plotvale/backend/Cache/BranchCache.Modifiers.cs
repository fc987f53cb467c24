using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

// Setters by id (false when absent or dirty) and the modifiers that store one value each.
public partial class BranchCache
{
    public bool Set_state(string branchID, string? state) => Apply(branchID, i => Modify_state(i, state, true));

    public bool Set_consumedPropsAdminCap(string branchID, int consumedAdminCap) =>
        Apply(branchID, i => Modify_consumedPropsAdminCap(i, consumedAdminCap, true));

    public bool Set_consumedOffersAdminCap(string branchID, int consumedAdminCap) =>
        Apply(branchID, i => Modify_consumedOffersAdminCap(i, consumedAdminCap, true));

    public bool Set_consumedAuctionsAdminCap(string branchID, int consumedAdminCap) =>
        Apply(branchID, i => Modify_consumedAuctionsAdminCap(i, consumedAdminCap, true));

    internal void Modify_name(int index, string? value, bool refresh) => Modify(index, refresh, b => b.Name = value);

    internal void Modify_level(int index, int value, bool refresh) => Modify(index, refresh, b => b.Level = value);

    internal void Modify_state(int index, string? value, bool refresh) => Modify(index, refresh, b => b.State = value);

    internal void Modify_owner(int index, string? value, bool refresh) => Modify(index, refresh, b => b.RenterId = value);

    internal void Modify_buildingEndDate(int index, string? value, bool refresh) => Modify(index, refresh, b => b.BuildingEndDate = value);

    internal void Modify_totalAdminCap(int index, int value, bool refresh) => Modify(index, refresh, b => b.TotalAdminCap = value);

    internal void Modify_consumedPropsAdminCap(int index, int value, bool refresh) => Modify(index, refresh, b => b.ConsumedPropsAdminCap = value);

    internal void Modify_consumedOffersAdminCap(int index, int value, bool refresh) => Modify(index, refresh, b => b.ConsumedOffersAdminCap = value);

    internal void Modify_consumedAuctionsAdminCap(int index, int value, bool refresh) => Modify(index, refresh, b => b.ConsumedAuctionsAdminCap = value);

    internal void Modify_totalHourlyIncome(int index, double value, bool refresh) => Modify(index, refresh, b => b.TotalHourlyIncome = value);

    /// <summary>A non-empty array becomes the stored upgrades (never the caller's objects) and gets the level-up action.</summary>
    internal void Modify_upgrades(int index, BranchUpgrade[]? upgrades, bool refresh)
    {
        if (upgrades is { Length: > 0 })
        {
            UpdateBranchUpgrades(index, upgrades);
            SetUpgradesUp(index);
        }
        if (refresh)
            UpdateLatsModificationDate(index);
    }

    internal void UpdateBranchUpgrades(int index, BranchUpgrade[]? upgrades)
    {
        if (upgrades is not { Length: > 0 })
            return;
        var stored = Stored(index);
        stored.Upgrades = UpgradeLists.Merge(stored.Upgrades ?? [], upgrades, u => DeepCopyTools.DeepCopy(u, false)).ToArray();
    }

    private void Modify(int index, bool refresh, Action<Backend.Entities.Branch> change)
    {
        change(Stored(index));
        if (refresh)
            UpdateLatsModificationDate(index);
    }

    private bool Apply(string branchID, Action<int> modify)
    {
        if (!IsBranchInCache(branchID, out var index))
            return false;
        modify(index);
        return true;
    }
}
