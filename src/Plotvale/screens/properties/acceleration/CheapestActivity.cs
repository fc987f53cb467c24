/*
 * Turns the job picked by the upgrade service into the presenter that can shorten it. A branch
 * under construction is tried first, then a branch upgrade, then a property upgrade, and the first
 * match wins. The upgrades need a fetch before their presenter can be built, and a null result
 * means there is nothing to offer.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>The acceleration of the running job cheapest to finish, offered when every worker is busy.</summary>
public static class CheapestActivity
{
    public static Task<IAccelerationPresenter?> PresenterAsync(IUpgradeService? upgrades, ServiceLocator services) =>
        upgrades is null ? Task.FromResult<IAccelerationPresenter?>(null) : PresenterAsync(upgrades.GetCheapestUpgrade(), upgrades, services);

    /// <summary>The acceleration of a job already chosen; none when its figures cannot be fetched.</summary>
    public static async Task<IAccelerationPresenter?> PresenterAsync(CheapestUpgrade cheapest, IUpgradeService upgrades, ServiceLocator services)
    {
        if (cheapest.Branch is { } building)
            return new BranchAccelerationPresenter(building, services.GetService<IBranchService>()) { FreesAWorker = true };
        // Matches only when both ids are set; otherwise the property upgrade below gets its turn.
        if (cheapest.BranchUpgrade is { branch: { } branchId, branchItemId: { } itemId } branchUpgrade)
        {
            var branch = services.GetService<IBranchService>() is { } branches ? await branches.GetBranchAsync(branchId) : null;
            var item = services.GetService<IBranchItemService>() is { } items ? await items.GetBranchItemAsync(itemId) : null;
            // A missing service leaves null here, which fails the pattern just as a failed answer
            // does. A branch upgrade that gets this far ends in null rather than trying the
            // property upgrade.
            if (branch is not { IsOK: true, Data.Id: { } id } || item is not { IsOK: true, Data: { } branchItem })
                return null;
            return new BranchUpgradeAccelerationPresenter(id, branchItem, branchUpgrade, upgrades) { FreesAWorker = true };
        }
        if (cheapest.PropertyUpgrade is { propertyItem: { } propertyItemId } propertyUpgrade
            && services.GetService<IPropertyItemService>() is { } propertyItems
            && await propertyItems.GetItem(propertyItemId) is { } propertyItem)
            return new PropertyUpgradeAccelerationPresenter(propertyItem, propertyUpgrade, upgrades) { FreesAWorker = true };
        return null;
    }
}
