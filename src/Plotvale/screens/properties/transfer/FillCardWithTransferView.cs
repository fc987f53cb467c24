using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>
/// Fills a branch card of the transfer window. The branch catalogue decides the quick upgrade, so a card is
/// written once the catalogue has come (fetched once per filler); an upgrade bought there refills the card.
/// </summary>
public sealed class FillCardWithTransferView : Behaviour
{
    public WindowTemplate? quickUpgradeWindow;
    private WindowBase? _window;
    private Task<BranchItem[]>? _catalogue;

    public Action<Branch>? PropertyTransferAction { get; set; }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The last card fill waiting for the catalogue, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void SetWindow(WindowBase window) => _window = window;

    public void FillCard(Branch branch, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty)
    {
        var catalogue = _catalogue ??= LoadCatalogueAsync();
        if (catalogue.IsCompletedSuccessfully)
        {
            Write(branch, card, adminCapReq, onQuickUpgrade, newProperty, catalogue.CompletedResult());
            return;
        }
        // The name and picture show at once; the rest once the catalogue is here, unless the card moved on.
        card.SetCardForBranch(branch);
        Operation = WriteWhenLoaded(branch, card, adminCapReq, onQuickUpgrade, newProperty, catalogue);
    }

    private async Task WriteWhenLoaded(Branch branch, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty, Task<BranchItem[]> catalogue)
    {
        var items = await catalogue;
        if (card.CurrentBranch == branch)
            Write(branch, card, adminCapReq, onQuickUpgrade, newProperty, items);
    }

    private void Write(Branch branch, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty, BranchItem[] items)
    {
        var item = BranchCardRules.ItemOfLevel(items, branch.Level);
        var assign = PropertyTransferAction;
        TransferTargetCard.Write(branch, card, adminCapReq, item, () => assign?.Invoke(branch),
            () => OpenQuickUpgrade(branch, item, card, adminCapReq, onQuickUpgrade, newProperty), newProperty);
    }

    private void OpenQuickUpgrade(Branch branch, BranchItem item, BranchCardController card, float adminCapReq, Action? onQuickUpgrade, bool newProperty)
    {
        var presenter = new QuickUpgradePresenter(branch, item, onQuickUpgrade) { Services = Services };
        presenter.BranchUpgraded += (_, e) =>
        {
            if (card.CurrentBranch == branch)
                FillCard(e.Branch, card, adminCapReq, onQuickUpgrade, newProperty);
        };
        if (quickUpgradeWindow is not null)
            _window?.OpenWindow<IQuickUpgradePresenter>(quickUpgradeWindow, presenter);
        else
            _window?.OpenWindow<IQuickUpgradePresenter>(presenter);
    }

    private async Task<BranchItem[]> LoadCatalogueAsync()
    {
        try
        {
            if (Services.GetService<IBranchItemService>() is { } items && await items.GetBranchItemsAsync() is { IsOK: true, Data: { } all })
                return all;
        }
        catch (Exception e)
        {
            Log.Error("[FillCardWithTransferView] FAILED to [LoadCatalogue] with error: " + e.Message);
        }
        return [];
    }
}
