/*
 * Supplies the presenter with its window and benefits prefab, and only then with the view, whose
 * Connect event needs both.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout;

public sealed class ConnectLogOutWindow : PopupBaseGeneric<ILogOutPresenter>
{
    public ConnectLogOutView? view;
    public WindowTemplate? connectBenefitsPrefab;

    public override void Open(ILogOutPresenter presenter)
    {
        presenter.SetWindow(this);
        presenter.SetBenefitsWindow(connectBenefitsPrefab);
        if (view is not null)
            presenter.SetView(view);
    }
}
