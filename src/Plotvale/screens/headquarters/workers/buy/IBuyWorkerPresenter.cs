/*
 * Lets the popup pass itself to the presenter, which needs it for the balance check, messages and
 * closing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

public interface IBuyWorkerPresenter : IPresenter<IBuyWorkerView>
{
    void SetWindow(WindowBase window);
}
