/*
 * Ties the limited bundle's window to its presenter, which gets the window first and then the
 * view, if there is one.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public sealed class BundlePurchaseWindow : PriorityBaseGeneric<IBundlePurchaseWindowPresenter>, IOnClose
{
    public BundlePurchaseWindowView? view;

    private IBundlePurchaseWindowPresenter? _presenter;

    public override void Open(IBundlePurchaseWindowPresenter presenter)
    {
        _presenter = presenter;
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }

    /// <summary>
    /// A presenter of another type, or none yet, is passed over.
    /// </summary>
    public void OnClose() => (_presenter as BundlePurchaseWindowPresenter)?.OnWindowClosed();
}
