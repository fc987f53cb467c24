/*
 * Presenter contract whose view may be null, so SetView must accept that.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public interface ISuccessPriorityWindowPresenter : IPresenter<SuccessPriorityWindowView?>
{
}
