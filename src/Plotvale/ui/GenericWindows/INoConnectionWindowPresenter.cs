/*
 * Combines the presenter contract for the no-connection view with the loading one.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public interface INoConnectionWindowPresenter : IPresenter<NoConnectionWindowView>, ILoadingPresenter
{
}
