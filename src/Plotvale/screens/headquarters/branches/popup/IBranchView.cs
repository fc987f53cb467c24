/*
 * Describes the branch popup's view: it takes the upgrades tab's presenter and the branch data,
 * reports the player's clicks as events and redraws level, name and property count.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchView
{
    void Constructor(IBranchUpgradesTabPresenter upgradesPresenter, Branch branch, BranchSetUpData data);
    event EventHandler? ChangeNameClicked;
    event EventHandler? TravelToBranchClicked;
    event EventHandler? RepairAllClicked;
    event EventHandler? Destroying;
    void UpdateLevel(int branchLevel);
    void UpdateName(string branchName);
    void UpdateView(int propertiesAmount);
}
