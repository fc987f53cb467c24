using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Trucks;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Workers;

namespace Plotvale.Scripts.Headquarters;

/// <summary>The headquarters' windows: a new branch, the workers and the trucks.</summary>
public static class HeadquartersWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([.. NewBranchWindowTemplates.All(), .. WorkersWindowTemplates.All(), .. TruckUpgradeWindowTemplates.All()]);
}
