/*
 * Shows the price and the saving of an early pay-off and turns the button's click into
 * CancelCredit. The presenter supplies both figures through UpdateUI.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.Credits.Cancel;

public sealed class CreditCancelView : Behaviour, ICreditCancelView
{
    public Text? amountToPayText;
    public Text? amountSavedText;
    public Button? cancelCreditButton;

    public event EventHandler? CancelCredit;

    protected override void Awake() => cancelCreditButton?.OnClick.AddListener(() => CancelCredit?.Invoke(this, EventArgs.Empty));

    /// <summary>
    /// Amounts are rounded to whole units and grouped by the current culture, while the dollar sign
    /// is fixed: 1234.6 gives $1,235 in US English.
    /// </summary>
    public void UpdateUI(double amountToPay, double amountSaved)
    {
        if (amountToPayText is not null)
            amountToPayText.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", amountToPay);
        if (amountSavedText is not null)
            amountSavedText.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", amountSaved);
    }

    protected override void OnDestroy() => CancelCredit = null;
}
