/*
 * Takes the window and the benefits prefab that the connect path uses.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout;

public interface ILogOutPresenter : IPresenter<ILogOutView>
{
    void SetWindow(WindowBase window);

    void SetBenefitsWindow(WindowTemplate? window);
}
