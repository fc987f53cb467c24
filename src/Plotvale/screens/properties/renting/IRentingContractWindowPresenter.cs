/*
 * Lets the renting contract's window hand itself to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

public interface IRentingContractWindowPresenter : IPresenter<IRentingContractWindowView>
{
    void SetWindow(WindowBase windowBase);
}
