using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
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

    public void OnClose() => (_presenter as BundlePurchaseWindowPresenter)?.OnWindowClosed();
}
