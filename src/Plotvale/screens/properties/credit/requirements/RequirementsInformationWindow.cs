/*
 * Hands its view to the presenter on opening; without a view the presenter is left untouched.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public sealed class RequirementsInformationWindow : EmergentBaseGeneric<IRequirementsInformationWindowPresenter>
{
    public RequirementsInformationWindowView? view;

    public override void Open(IRequirementsInformationWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
