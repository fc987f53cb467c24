/*
 * Takes the window and the login prefab that the Connect click needs.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Benefits;

public interface IConnectBenefitsPresenter : IPresenter<IConnectBenefitsView>
{
    void SetLoginWindow(WindowTemplate? window);

    void SetWindow(WindowBase window);
}
