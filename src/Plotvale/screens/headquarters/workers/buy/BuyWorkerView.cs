/*
 * Prints the price and turns button clicks into BuyWorkerClicked for the presenter.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Workers;

public sealed class BuyWorkerView : Behaviour, IBuyWorkerView
{
    public Text? costText;
    public Button? buyButton;

    public event EventHandler? Destroying;

    public event EventHandler? BuyWorkerClicked;

    protected override void Start()
    {
        // The current culture groups the digits, so 2500 reads 2,500 in US English.
        if (costText is not null)
            costText.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", BuyWorkerPresenter.Price);
        buyButton?.OnClick.AddListener(() => BuyWorkerClicked?.Invoke(this, EventArgs.Empty));
    }

    protected override void OnDestroy()
    {
        // Raised before the fields are cleared, or no subscriber would be left to hear it.
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
        BuyWorkerClicked = null;
    }
}
