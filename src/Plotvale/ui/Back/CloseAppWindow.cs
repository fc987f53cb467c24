using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

/// <summary>Asks whether to quit the program.</summary>
public sealed class CloseAppWindow : EmergentBaseGeneric<ICloseAppWindowPresenter>
{
    public CloseAppWindowView? view;

    public override void Open(ICloseAppWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
