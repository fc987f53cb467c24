using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout;

public interface ILogOutPresenter : IPresenter<ILogOutView>
{
    void SetWindow(WindowBase window);

    void SetBenefitsWindow(WindowTemplate? window);
}
