/*
 * Passes its MessageView to the presenter, which fills in the text; without a view that step is
 * skipped.
 */
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Message.UserExists;

public sealed class UserExistsWindow : EmergentBaseGeneric<IUserExistsPresenter>
{
    public MessageView? view;

    public override void Open(IUserExistsPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
