namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>The one line the transfer's result window shows.</summary>
public interface ITransferInformationPresenter
{
    string GetMessage();
}
