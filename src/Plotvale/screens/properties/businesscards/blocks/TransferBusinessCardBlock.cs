/*
 * Passes the stored property id to the stored callback on a click. The listener is added once and
 * reads both fields at click time, so later calls replace them.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Opens the transfer of the card's business to another branch.</summary>
public sealed class TransferBusinessCardBlock : Behaviour
{
    public Button? button;

    private string _id = "";
    private Action<string>? _action;

    protected override void Awake() => button?.OnClick.AddListener(() => _action?.Invoke(_id));

    public void OpenTransferWindow(string propertyId, Action<string>? action)
    {
        _id = propertyId;
        _action = action;
    }
}
