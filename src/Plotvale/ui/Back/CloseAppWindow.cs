using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

/// <summary>
/// Asks whether to quit the program. It is the back key's last word, so it comes above every other
/// window, the no-connection one included.
/// </summary>
public sealed class CloseAppWindow : PriorityBaseGeneric<ICloseAppWindowPresenter>
{
    public CloseAppWindowView? view;

    public override void Open(ICloseAppWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
