/*
 * Opens the how-to window by handing its view to the presenter; without a view the presenter is
 * left untouched.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.HowTo;

public sealed class HowToWindow : EmergentBaseGeneric<IHowToPresenter>
{
    public HowToView? view;

    public override void Open(IHowToPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
