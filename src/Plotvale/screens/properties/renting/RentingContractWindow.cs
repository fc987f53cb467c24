/*
 * Connects the contract presenter to its window and view. The window goes first, so the presenter
 * can close it once the view raises a confirmation.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

public sealed class RentingContractWindow : EmergentBaseGeneric<IRentingContractWindowPresenter>
{
    public RentingContractWindowView? view;

    public override void Open(IRentingContractWindowPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
