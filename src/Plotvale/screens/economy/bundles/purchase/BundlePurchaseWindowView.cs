/*
 * Fills the limited bundle's window and counts down the time it is still sold. BuildView starts
 * it: it takes the end time, writes the grants and prices and hooks the buy button. Update then
 * refreshes the clock each frame until the end has passed. Clicks, expiry and destruction go out
 * as events for the presenter to act on, and interface fields left null are skipped.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public sealed class BundlePurchaseWindowView : Behaviour, IBundlePurchaseWindowView
{
    public Button? buyBundleButton;
    public Image? avatarToPurchase;
    public Image? backgroundToPurchase;
    public Text? bundleOldPrice;
    public Text? bundleNewPrice;
    public Text? trucksAmount;
    public Text? hardCurrencyAmount;
    public Text? timeLeft;
    // The money and the VIP share the pack grants too: an offer lists all it gives, as the granted window does.
    public Text? softCurrencyAmount;
    public Text? vipTrucksAmount;

    private DateTime _end;
    /// <summary>
    /// False until BuildView runs and again after expiry or destruction, so Update does nothing
    /// outside that stretch.
    /// </summary>
    private bool _counting;

    public event EventHandler? OnBundleExpired;

    public event EventHandler? Destroying;

    public event EventHandler? OnBundleClicked;

    public void BuildView(TemporaryBundleWithAvatars temporaryBundle)
    {
        // Without game data the end is the present moment, so Refresh finds no time left and the
        // count stops at once.
        _end = GameData.Instance?.LimitedBannerEndDate ?? Clock.UtcNow;
        _counting = true;
        Refresh();
        // Missing pictures are skipped: the image keeps what it shows.
        if (avatarToPurchase is not null && temporaryBundle.AvatarsUnlocked?.FirstOrDefault()?.Option.sprite is { } avatar)
            avatarToPurchase.Sprite = avatar;
        if (backgroundToPurchase is not null && temporaryBundle.BackgroundsUnlocked?.FirstOrDefault()?.Option.sprite is { } background)
            backgroundToPurchase.Sprite = background;
        if (hardCurrencyAmount is not null)
            hardCurrencyAmount.Value = temporaryBundle.HardCurrency.ToString(CultureInfo.InvariantCulture);
        if (trucksAmount is not null)
            trucksAmount.Value = "+" + temporaryBundle.VaultLevel.ToString(CultureInfo.InvariantCulture);
        Grant(softCurrencyAmount, temporaryBundle.SoftCurrency, Shops.SoftCurrency.SoftExchangeSlot.Money(temporaryBundle.SoftCurrency));
        Grant(vipTrucksAmount, temporaryBundle.TruckUpgrades, "+" + temporaryBundle.TruckUpgrades.ToString(CultureInfo.InvariantCulture) + "%");
        var price = temporaryBundle.LocalPrice;
        if (bundleNewPrice is not null)
            bundleNewPrice.Value = price.Length == 0 ? "" : "<color=#FFF000FF>" + price + "</color>";
        // The struck price for USD at 4.50 is 2.5 times that, 11.25, which rounds to the even
        // tenth: "USD 11.2". An empty local price blanks both the old and the new price.
        if (bundleOldPrice is not null)
            bundleOldPrice.Value = price.Length == 0 ? "" : "<s>" + OldPrice(temporaryBundle.LocalPriceCurrency, temporaryBundle.LocalPriceNumber) + "</s>";
        // Build a view once: each call adds a listener, and two of them would raise the click
        // event twice per tap.
        buyBundleButton?.OnClick.AddListener(() => OnBundleClicked?.Invoke(this, EventArgs.Empty));
        if (buyBundleButton is not null)
            buyBundleButton.Interactable = temporaryBundle.CanBePurchased;
    }

    // A grant the pack does not give takes no room in its line.
    private static void Grant(Text? amount, double value, string text)
    {
        if (amount is null)
            return;
        amount.Value = text;
        // Hides the amount's parent, not just the text, so whatever shares that parent goes with
        // it.
        amount.Transform.Parent?.GameObject.SetActive(value > 0);
    }

    /// <summary>The struck price: 2.5 times the price, one decimal (halves to even), "USD 5.0".</summary>
    public static string OldPrice(string isoCode, decimal price) =>
        isoCode + " " + Math.Round(price * 2.5m, 1, MidpointRounding.ToEven).ToString("0.0", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (_counting)
            Refresh();
    }

    private void Refresh()
    {
        var left = (float)(_end - Clock.UtcNow).TotalSeconds;
        if (left <= 0f)
        {
            // Stopped before the event goes out, so the next frame does not raise the expiry
            // again.
            _counting = false;
            OnBundleExpired?.Invoke(this, EventArgs.Empty);
            return;
        }
        // Seconds are rounded down: with 59.8 left the formatter gets 59, and during the last
        // second it gets 0.
        if (timeLeft is not null)
            timeLeft.Value = MathF.Floor(left).ToFormattedDate(false);
    }

    protected override void OnDestroy()
    {
        // Subscribers are told before the events are cleared; the other way round nobody would
        // hear of the destruction.
        Destroying?.Invoke(this, EventArgs.Empty);
        _counting = false;
        OnBundleExpired = Destroying = OnBundleClicked = null;
    }
}
