using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>What came of a transfer: moved, or why not.</summary>
public sealed class TransferInformationWindow : EmergentBaseGeneric<ITransferInformationPresenter>
{
    public TransferInformationView? view;

    public override void Open(ITransferInformationPresenter presenter) => view?.SetPresenter(presenter);
}
