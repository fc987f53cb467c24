namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>A message shown as it is given.</summary>
public sealed class TransferInformationSimplePresenter(string message) : ITransferInformationPresenter
{
    private readonly string _message = message;

    public string GetMessage() => _message;
}
