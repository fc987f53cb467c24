/*
 * Joins the view-binding contract for ILoginView with the loading contract.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Login;

public interface ILoginPresenter : IPresenter<ILoginView>, ILoadingPresenter
{
}
