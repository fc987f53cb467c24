/*
 * Gives the presenter its window first, then its view if one is set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Login;

public sealed class LoginWindow : EmergentBaseGeneric<ILoginPresenter>
{
    public LoginView? view;

    public override void Open(ILoginPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
