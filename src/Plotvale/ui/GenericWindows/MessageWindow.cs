/*
 * Lets the presenter fill the view when the window opens; without a view nothing is shown.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class MessageWindow : EmergentBaseGeneric<IMessagePresenter>
{
    public MessageView? view;

    public override void Open(IMessagePresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
