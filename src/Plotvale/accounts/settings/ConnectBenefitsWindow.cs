/*
 * Passes itself and the login prefab to the presenter before the view, so both are in place when
 * the first click arrives.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Benefits;

public sealed class ConnectBenefitsWindow : EmergentBaseGeneric<IConnectBenefitsPresenter>
{
    public ConnectBenefitsView? view;
    public WindowTemplate? loginWindowPrefab;

    public override void Open(IConnectBenefitsPresenter presenter)
    {
        presenter.SetWindow(this);
        presenter.SetLoginWindow(loginWindowPrefab);
        if (view is not null)
            presenter.SetView(view);
    }
}
