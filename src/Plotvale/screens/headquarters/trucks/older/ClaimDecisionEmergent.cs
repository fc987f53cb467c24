/*
 * Shows the amount that would be kept and runs the callback for the chosen answer. Open accepts
 * only a ClaimAction and reports false for other data. Both buttons end in Take, which runs the
 * callback, if there is one, and closes.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The older warning before a claim that loses money; each of its answers is taken once.</summary>
public sealed class ClaimDecisionEmergent : EmergentBase
{
    public Text? amountText;
    public Button? confirmButton;
    public Button? cancelButton;
    private ClaimAction? _action;
    private bool _actionTaken;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not ClaimAction action)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _action = action with { };
        if (amountText is not null)
            amountText.Value = ClaimView.Money(action.Amount);
        confirmButton?.OnClick.AddListener(ConfirmAction);
        cancelButton?.OnClick.AddListener(Cancel);
        displayWindow?.Invoke(true);
    }

    public void ConfirmAction() => Take(_action?.UserAction.onConfirmedAction);

    public void Cancel() => Take(_action?.UserAction.onCanceledAction);

    private void Take(Action? action)
    {
        if (_actionTaken)
            return;
        // Set before the callback runs, so an answer given from inside it is ignored.
        _actionTaken = true;
        action?.Invoke();
        Close();
    }
}
