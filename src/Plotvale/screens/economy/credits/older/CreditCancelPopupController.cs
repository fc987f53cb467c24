using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>Asks before a credit is paid off early: the price now and what it saves; money short of the price opens the exchange.</summary>
public sealed class CreditCancelPopupController : PopupBase
{
    public Text? amountToPayText;
    public Text? amountSavedText;
    public Button? confirmButton;
    public CreditCancelAction? creditCancel;

    protected override void Awake() => confirmButton?.OnClick.AddListener(Confirm);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not CreditCancelAction action)
        {
            Log.Error("[CreditCancelPopupController] FAILED to [Open] because variable [data] is not a [CreditCancelAction]");
            displayWindow?.Invoke(false);
            return;
        }
        creditCancel = action;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        try
        {
            amountToPayText!.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", creditCancel!.amountToPay);
            amountSavedText!.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", creditCancel.amountSaved);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("[CreditCancelPopupController] Failed to [Setup] with error, " + e.Message + ", [StackTrace] " + e.StackTrace);
            return false;
        }
    }

    public void Confirm()
    {
        if (creditCancel is null || !CheckSoftCurrency(creditCancel.amountToPay))
            return;
        creditCancel.onConfirmedAction?.Invoke();
        // Confirmed: the answer is given, so closing does not also report a cancel.
        base.Close();
    }

    public override void Close()
    {
        creditCancel?.onCanceledAction?.Invoke();
        base.Close();
    }
}
