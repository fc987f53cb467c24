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
