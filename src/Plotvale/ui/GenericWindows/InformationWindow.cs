/*
 * Hands its view to the presenter when the window opens; without a view the presenter is not
 * called.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class InformationWindow : EmergentBaseGeneric<IInformationPresenter>
{
    public InformationView? view;

    public override void Open(IInformationPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
