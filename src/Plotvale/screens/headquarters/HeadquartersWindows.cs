using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Trucks;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Workers;

namespace Plotvale.Scripts.Headquarters;

/// <summary>The headquarters' windows: a new branch, the workers and the trucks.</summary>
public static class HeadquartersWindows
{
    public static IEnumerable<WindowTemplate> All() =>
        [.. NewBranchWindowTemplates.All(), .. WorkersWindowTemplates.All(), .. TruckUpgradeWindowTemplates.All()];
}
