/*
 * Contract through which the confirmation window hands itself and its view to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

public interface IConfirmUpgradePresenter
{
    void SetWindow(WindowBase window);
    void SetView(IConfirmUpgradeView view);
}
