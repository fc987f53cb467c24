/*
 * Lets the presenter fill and redraw the slot list and report upgrade steps, and learn through
 * Destroying when to detach.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.Upgrades;

public interface IUpgradesView
{
    void CreateSlots(IReadOnlyList<string> itemIDs, IUpgradesPresenter presenter);
    void UpdateView();
    void UpgradeAccelerated(PropertyUpgrade propertyUpgrade);
    void UpgradeStarted();
    event EventHandler? Destroying;
    void OpenedConfirmUpgrade();
    void OpenedUpgradeAcceleration();
}
