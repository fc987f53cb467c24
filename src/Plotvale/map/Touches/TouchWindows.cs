using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Cluster;

namespace Plotvale.Scripts.Map;

/// <summary>The windows a tap on the map opens, and the headquarters, branch and ranking windows they lead to.</summary>
public static class TouchWindows
{
    public static WindowTemplate BranchPopup => BranchWindowTemplates.Popup;

    /// <summary>Registered with the game scene's window provider; the branch popup is opened by its template.</summary>
    public static IEnumerable<WindowTemplate> All() =>
    [
        HeadquarterPanelTemplates.Window,
        Windows.NewRanking.NewRankingWindowTemplates.Window,
        BranchesWindowTemplates.Window,
        Headquarters.Views.HeadquarterWindowTemplates.Selector,
        PropertiesClusterWindowTemplates.Window,
        .. BranchWindowTemplates.All(),
    ];
}
