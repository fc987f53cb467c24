/*
 * One row of the exchange: shows a package's reward and price and sends a button press to the
 * presenter with the package id.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.SoftCurrency;

public sealed class SoftExchangeSlot : Behaviour
{
    public Text? textAmount;
    public Text? textPrice;
    public Image? imageIcon;
    public Button? purchaseButton;

    private string _id = "";
    private IExchangePresenter? _presenter;

    public string Id => _id;

    public void Constructor(string id, IExchangePresenter presenter)
    {
        _id = id;
        _presenter = presenter;
        // A reward of 12500 shows as "$12,500".
        if (textAmount is not null)
            textAmount.Value = Money(presenter.GetExchangeReward(id));
        // The price is rounded to a whole number without grouping; 0 still shows as "0".
        if (textPrice is not null)
            textPrice.Value = presenter.GetExchangePrice(id).ToString("#0", CultureInfo.InvariantCulture);
        if (imageIcon is not null && presenter.GetSprite(id) is { } sprite)
            imageIcon.Sprite = sprite;
    }

    /// <summary>
    /// The lambda reads the fields at the press, so Start may run before or after Constructor.
    /// </summary>
    protected override void Start() => purchaseButton?.OnClick.AddListener(() => _presenter?.Exchange(_id));

    /// <summary>Soft currency in the game's money form, no decimals.</summary>
    public static string Money(double amount) => "$" + amount.ToString("n0", CultureInfo.InvariantCulture);
}
