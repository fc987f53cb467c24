/*
 * Redraws from the presenter, shows how a transfer ended and announces its own destruction.
 */
namespace Plotvale.Scripts.Properties.Transfer;

public interface ITransferView
{
    void UpdateView();
    void FailedToTransferProperty(ITransferInformationPresenter transferInformationPresenter);
    void PropertyTransferred(ITransferInformationPresenter transferInformationPresenter);
    event EventHandler? OnDestroying;
}
