namespace Plotvale.Scripts.UI.Popups;

/// <summary>What the older pay-off popup asks about: the price now, what it saves, and whom to tell the answer.</summary>
public sealed class CreditCancelAction(double amountToPay, double amountSaved, Action? onConfirmedAction, Action? onCanceledAction)
{
    public double amountToPay = amountToPay;
    public double amountSaved = amountSaved;
    public Action? onConfirmedAction = onConfirmedAction;
    public Action? onCanceledAction = onCanceledAction;
}
