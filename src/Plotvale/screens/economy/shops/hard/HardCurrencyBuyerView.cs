/*
 * Creates one slot per pack under content, holds the success window's template for the presenter
 * and raises HardCurrencyPurchased after a credited purchase. Constructor adds to existing rows,
 * so it is meant to run once per view.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

public sealed class HardCurrencyBuyerView : Behaviour, IHardCurrencyBuyerView
{
    public Template<HardBuySlot>? hardBuySlotPrefab;
    public Transform? content;
    public WindowTemplate? successGoldPurchaseWindow;
    public UiEvent HardCurrencyPurchased { get; } = new();

    public List<HardBuySlot> Slots { get; } = [];

    public WindowTemplate? SuccessGoldPurchaseWindow => successGoldPurchaseWindow;

    public void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter)
    {
        // Without a row template or a parent the shop shows no packs.
        if (hardBuySlotPrefab is null || content is null)
            return;
        foreach (var iap in iaps)
        {
            var slot = hardBuySlotPrefab.Instantiate(content);
            slot.Constructor(iap, hardCurrencyBuyerPresenter);
            Slots.Add(slot);
        }
    }

    public void SuccessfullyPurchased() => HardCurrencyPurchased.Invoke();
}
