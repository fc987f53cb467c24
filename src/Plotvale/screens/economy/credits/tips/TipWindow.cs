/*
 * Opens the tips window by handing its view to the presenter; without a view the presenter is left
 * untouched.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Tips;

public sealed class TipWindow : EmergentBaseGeneric<ITipPresenter>
{
    public TipView? view;

    public override void Open(ITipPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
