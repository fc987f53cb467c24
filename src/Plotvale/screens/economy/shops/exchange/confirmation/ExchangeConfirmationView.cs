/*
 * Shows price and reward and passes the button press on as an event.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

public sealed class ExchangeConfirmationView : Behaviour, IExchangeConfirmationView
{
    public Text? softCurrencyText;
    public Text? hardCurrencyText;
    public Button? confirmButton;

    public event EventHandler? ExchangeConfirmed;

    public event EventHandler? Destroying;

    public void Constructor(double price, double reward)
    {
        // Uses the row's format, so both windows write the reward alike: 1500 becomes "$1,500",
        // while the price stays plain.
        if (softCurrencyText is not null)
            softCurrencyText.Value = SoftCurrency.SoftExchangeSlot.Money(reward);
        if (hardCurrencyText is not null)
            hardCurrencyText.Value = price.ToString("#0", CultureInfo.InvariantCulture);
    }

    protected override void Start() => confirmButton?.OnClick.AddListener(Confirm);

    public void Confirm() => ExchangeConfirmed?.Invoke(this, EventArgs.Empty);

    protected override void OnDestroy()
    {
        // Must come before the events are cleared, or the presenter would not hear that the view
        // is going away.
        Destroying?.Invoke(this, EventArgs.Empty);
        ExchangeConfirmed = null;
        Destroying = null;
    }
}
