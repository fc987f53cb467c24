using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public sealed class SuccessfulPurchaseWindow : PriorityBaseGeneric<ISuccessfulPurchasePresenter>
{
    public SuccessfulPurchaseView? view;

    /// <summary>What the window shows; its older twin opens with the same purchase.</summary>
    public ISuccessfulPurchasePresenter? Presenter { get; private set; }

    public override void Open(ISuccessfulPurchasePresenter presenter)
    {
        Presenter = presenter;
        presenter.SetView(view);
    }
}
