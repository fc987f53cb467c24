/*
 * Lets a branch window and its view be handed to a presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchPresenter
{
    void SetWindowBase(WindowBase window);
    void SetView(IBranchView view);
}
