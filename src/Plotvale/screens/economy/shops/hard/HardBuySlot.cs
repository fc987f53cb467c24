/*
 * One row of the gem shop: shows a pack's amount, price and icon, and hands the pack to the
 * presenter when its button is pressed.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.HardCurrency;

public sealed class HardBuySlot : Behaviour
{
    public Text? amountText;
    public Text? priceText;
    public Image? iconImage;
    public Button? buyButton;

    private IHardCurrencyBuyerPresenter? _presenter;
    private IAP _iap;

    public void Constructor(IAP iap, IHardCurrencyBuyerPresenter presenter)
    {
        _iap = iap;
        _presenter = presenter;
        // 1200 gems show as "1,200".
        if (amountText is not null)
            amountText.Value = AmountText(iap.GetHardCurrency());
        // No store product: no price to show and nothing to buy.
        if (priceText is not null)
            priceText.Value = iap.Product is null ? "" : PriceText(iap.GetIsoCode(), iap.GetLocalizedPrice());
        // Disabled without a store product and also when the store has the product but does not
        // offer it for purchase.
        if (buyButton is not null)
            buyButton.Interactable = iap.CanBePurchased;
        // A pack without an icon keeps the one from the row template.
        if (iconImage is not null && iap.GetIcon() is { } icon)
            iconImage.Sprite = icon;
    }

    protected override void Start() => buyButton?.OnClick.AddListener(Buy);

    /// <summary>
    /// The pack is a struct and is copied, but its Id is copied too, so the presenter can find it.
    /// </summary>
    public void Buy() => _presenter?.Buy(_iap);

    /// <summary>Thousands grouped, no decimals; 0 gives an empty text.</summary>
    public static string AmountText(double hardCurrency) => hardCurrency.ToString("##,###", CultureInfo.InvariantCulture);

    /// <summary>
    /// "USD" and 4.99 give "USD 4.99", whatever the device culture.
    /// </summary>
    public static string PriceText(string isoCode, decimal price) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", isoCode, price);
}
