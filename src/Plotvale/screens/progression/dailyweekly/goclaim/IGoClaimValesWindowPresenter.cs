/*
 * Receives the window to close before the view is set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.GoClaimVales;

public interface IGoClaimValesWindowPresenter : IPresenter<IGoClaimValesWindowView>
{
    void SetWindowBase(WindowBase windowBase);
}
