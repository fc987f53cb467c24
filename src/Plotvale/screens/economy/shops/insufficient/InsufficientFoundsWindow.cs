using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

public sealed class InsufficientFoundsWindow : PriorityBaseGeneric<IInsufficientFoundsPresenter>
{
    public InsufficientFoundsView? view;
    public Button? shopButton;

    public override void Open(IInsufficientFoundsPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }

    protected override void Start() => shopButton?.OnClick.AddListener(OpenShop);

    // Short of hard currency for a package: the hard-currency shop is where it is bought.
    private void OpenShop()
    {
        CheckHardCurrency(double.MaxValue);
        Close();
    }
}
