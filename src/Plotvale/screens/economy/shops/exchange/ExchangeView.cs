/*
 * Creates one slot per exchange id under content and reports a finished exchange through
 * ExchangeCompletedEvent. Constructor adds to the rows already there, so it is meant to run once
 * per view.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.SoftCurrency;

public sealed class ExchangeView : Behaviour, IExchangeView
{
    public Template<SoftExchangeSlot>? softCurrencyBuyerPrefab;
    public Transform? content;
    public UiEvent ExchangeCompletedEvent { get; } = new();

    public List<SoftExchangeSlot> Slots { get; } = [];

    public void Constructor(List<string> exchangeIds, IExchangePresenter presenter)
    {
        // Without a row template or a parent no slot is made and Slots stays empty.
        if (softCurrencyBuyerPrefab is null || content is null)
            return;
        foreach (var id in exchangeIds)
        {
            var slot = softCurrencyBuyerPrefab.Instantiate(content);
            slot.Constructor(id, presenter);
            Slots.Add(slot);
        }
    }

    public void ExchangeCompleted() => ExchangeCompletedEvent.Invoke();
}
