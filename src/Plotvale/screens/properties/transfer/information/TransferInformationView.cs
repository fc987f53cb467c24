/*
 * Keeps the presenter and copies its message into the text once, when it is set; a later change of
 * message wouldn't show.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Transfer;

public sealed class TransferInformationView : Behaviour
{
    public Text? message;

    public ITransferInformationPresenter? Presenter { get; private set; }

    public void SetPresenter(ITransferInformationPresenter presenter)
    {
        Presenter = presenter;
        if (message is not null)
            message.Value = presenter.GetMessage();
    }
}
