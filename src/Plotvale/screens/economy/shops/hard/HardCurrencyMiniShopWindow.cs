/*
 * Connects a buyer presenter to the gem shop window on opening; the packs appear only if the
 * presenter also accepts a view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

public sealed class HardCurrencyMiniShopWindow : TopBarGenericWindow<IHardCurrencyBuyerPresenter>
{
    public HardCurrencyBuyerView? view;

    public override void Open(IHardCurrencyBuyerPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null && presenter is IPresenter<IHardCurrencyBuyerView> withView)
            withView.SetView(view);
    }
}
