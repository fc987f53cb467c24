using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The branch count and cells every teleport list shows, or the line saying why there are none.</summary>
public static class TeleportBranchList
{
    /// <summary>Cells of an earlier opening carry this in their object name.</summary>
    public const string CellName = "cellsucursal";

    /// <summary>The line an empty list shows in place of its cells.</summary>
    public const string EmptyKey = "teleport_no_branches_txt";

    public static void Fill(Text? branchCountText, Transform? branchesContent, Template<CellBranch>? cellBranchPrefab,
        IEnumerable<Branch> branches, Action<Branch> teleport, GameObject? emptyNotice = null)
    {
        var list = branches.ToList();
        emptyNotice?.SetActive(list.Count == 0);
        if (branchCountText is not null)
            branchCountText.Value = list.Count.ToString(CultureInfo.CurrentCulture) + "/" + (GameData.Instance?.GetBuildCap() ?? 0).ToString(CultureInfo.CurrentCulture);
        if (branchesContent is null || cellBranchPrefab is null)
            return;
        foreach (var branch in list)
            cellBranchPrefab.Instantiate(branchesContent).Init(branch, teleport);
    }

    public static void DestroyCells(Transform? branchesContent)
    {
        if (branchesContent is null)
            return;
        foreach (var child in branchesContent.Children.ToArray())
        {
            if (child.GameObject.Name.ToLowerInvariant().Contains(CellName, StringComparison.Ordinal))
                EngineObject.Destroy(child.GameObject);
        }
    }
}
