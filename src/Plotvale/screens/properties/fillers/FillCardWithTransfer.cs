using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>Fills a branch offered as the new home of a property in the older transfer popup.</summary>
public sealed class FillCardWithTransfer : Behaviour
{
    public WindowBase? windowReference;
    public WindowAsset? quickUpgradePopup;
    public Action<Branch>? OnPropertyTransfered;

    /// <summary>The branch items of the older client; the loaded catalogue unless a test hands its own.</summary>
    public Func<IEnumerable<BranchItem>>? BranchItems { get; set; }

    /// <summary>Whether the last card filled was covered.</summary>
    public bool Covered { get; private set; }

    public void FillCard(Branch branch, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty)
    {
        var item = BranchCardRules.ItemOfLevel(BranchItems?.Invoke() ?? Backend.API.Instance?.BranchItem.GetAllBranchItems(), branch.Level);
        Covered = TransferTargetCard.Write(branch, card, adminCapReq, item, () => OnPropertyTransfered?.Invoke(branch),
            () => OpenQuickUpgrade(branch, item, onQuickUpgrade), newProperty);
    }

    private void OpenQuickUpgrade(Branch branch, BranchItem item, Action? onQuickUpgrade)
    {
        if (quickUpgradePopup is not null)
            windowReference?.OpenWindowAsset(quickUpgradePopup, new Plotvale.Scripts.Headquarters.Older.QuickUpgradeData(item, branch, onQuickUpgrade));
        else
            windowReference?.OpenWindow<IQuickUpgradePresenter>(new QuickUpgradePresenter(branch, item, onQuickUpgrade));
    }
}
