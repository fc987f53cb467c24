/*
 * Runs one of two actions supplied at opening, for confirm or for cancel. Open accepts only a
 * UserAction and tells through displayWindow whether the window may show; subclasses supply the
 * log text for a refusal.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>The older sell popup's confirmations: opened with the action to run on confirm or cancel.</summary>
public abstract class SellPropertyEmergentController : EmergentBase
{
    public UserAction userAction;
    public Button? confirmButton;

    protected override void Awake() => confirmButton?.OnClick.AddListener(ConfirmSell);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UserAction action)
        {
            Log.Error(OpenFailure, this);
            displayWindow?.Invoke(false);
            return;
        }
        userAction = action;
        displayWindow?.Invoke(true);
    }

    protected abstract string OpenFailure { get; }

    public void ConfirmSell()
    {
        userAction.onConfirmedAction?.Invoke();
        // Goes to the base Close, because this class's own Close would run the cancel action after
        // the confirm action.
        base.Close();
    }

    public override void Close()
    {
        userAction.onCanceledAction?.Invoke();
        base.Close();
    }
}
