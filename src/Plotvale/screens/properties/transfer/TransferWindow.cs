/*
 * Joins presenter and view. SetView comes first because SetPresenter draws at once. Without a view
 * nothing is shown.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

public sealed class TransferWindow : EmergentBaseGeneric<ITransferPresenter>
{
    public TransferView? transferView;

    public override void Open(ITransferPresenter presenter)
    {
        if (transferView is null)
            return;
        presenter.SetView(transferView);
        transferView.SetPresenter(presenter, this);
    }
}
