/*
 * Lets the presenter hold the window it may have to close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public interface ISellWarningPresenter : IPresenter<ISellWarningView>
{
    void SetWindow(WindowBase window);
}
