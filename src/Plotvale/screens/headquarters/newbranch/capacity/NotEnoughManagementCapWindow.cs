/*
 * Hands the capacity notice's view to its presenter on Open; with no view set, the presenter is
 * left without one.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NotEnoughManagementCapWindow : EmergentBaseGeneric<INotEnoughManagementCapWindowPresenter>
{
    public NotEnoughManagementCapWindowView? view;

    public override void Open(INotEnoughManagementCapWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
