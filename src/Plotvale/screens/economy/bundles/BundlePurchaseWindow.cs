/*
 * Sells one limited bundle in a window and shows in a second one what was granted. The purchase
 * window gives itself and its view to the presenter, which has the view built and then listens to
 * its events. A click goes through the purchase flow; on success the presenter opens the granted
 * window and closes its own. The view counts down to the offer's end and raises an event when the
 * time is up. The granted window only passes the purchase's figures to its view.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

/// <summary>
/// SetWindow comes before SetView, because the handlers attached to the view close the window and
/// show its spinner.
/// </summary>
public interface IBundlePurchaseWindowPresenter
{
    TemporaryBundleWithAvatars Bundle { get; }

    void SetWindow(WindowBase windowBase);

    void SetView(IBundlePurchaseWindowView view);
}

public interface IBundlePurchaseWindowView
{
    void BuildView(TemporaryBundleWithAvatars temporaryBundle);

    event EventHandler? OnBundleExpired;

    event EventHandler? Destroying;

    event EventHandler? OnBundleClicked;
}

/// <summary>Sells one limited bundle; its end runs the close action, whichever way it closed.</summary>
public sealed class BundlePurchaseWindowPresenter : IBundlePurchaseWindowPresenter
{
    private readonly Action? _closeAction;
    private readonly BundlePurchaseFlow _flow;
    private WindowBase? _windowBase;
    /// <summary>
    /// The end can be reported twice, by the view's destruction and by the window's OnClose; this
    /// lets the close action run once.
    /// </summary>
    private bool _closed;

    private BundlePurchaseWindowPresenter(TemporaryBundleWithAvatars bundle, Action? closeAction)
    {
        Bundle = bundle;
        _closeAction = closeAction;
        _flow = new BundlePurchaseFlow(nameof(BundlePurchaseWindowPresenter), Spinner, AfterSuccess);
    }

    public TemporaryBundleWithAvatars Bundle { get; }

    public bool ExecutingBuyOperation => _flow.ExecutingBuyOperation;

    public BundlePurchaseFlow Flow => _flow;

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IBundlePurchaseWindowView view)
    {
        view.BuildView(Bundle);
        view.Destroying += (_, _) => OnWindowClosed();
        view.OnBundleExpired += (_, _) => _windowBase?.Close();
        view.OnBundleClicked += BuyBundle;
    }

    /// <summary>
    /// The truck upgrades go only into the analytics records of the start and of a failure; the
    /// purchase request does not carry them.
    /// </summary>
    public void BuyBundle(object? sender, EventArgs args) => _flow.BuyBundle(Bundle, ("truckUpgrades", Bundle.TruckUpgrades));

    public void OnWindowClosed()
    {
        if (_closed)
            return;
        _closed = true;
        _closeAction?.Invoke();
    }

    private void Spinner(bool on)
    {
        if (on)
            _windowBase?.ShowSpinner();
        else
            _windowBase?.HideSpinner();
    }

    private void AfterSuccess(BundlePurchase purchase)
    {
        // The granted window is opened through this one, so that comes before this one is closed.
        _windowBase?.OpenWindow<ISuccessfulPurchasePresenter>(new SuccessfulPurchasePresenter(purchase));
        _windowBase?.Close();
    }

    public sealed class Builder(TemporaryBundleWithAvatars bundle, Action? closeAction)
    {
        /// <summary>
        /// The constructor is private, so code elsewhere gets a presenter through here, and a null
        /// bundle throws at once rather than when the view is built.
        /// </summary>
        public BundlePurchaseWindowPresenter BuildSync() => new(bundle ?? throw new ArgumentNullException(nameof(bundle)), closeAction);
    }
}

public sealed class BundlePurchaseWindowView : Behaviour, IBundlePurchaseWindowView
{
    public Button? buyBundleButton;
    public Image? avatarToPurchase;
    public Image? backgroundToPurchase;
    public Text? bundleOldPrice;
    public Text? bundleNewPrice;
    /// <summary>
    /// Shows the bundle's VaultLevel with a plus sign, as in "+1"; the TruckUpgrades go to
    /// vipTrucksAmount as a percentage.
    /// </summary>
    public Text? trucksAmount;
    public Text? hardCurrencyAmount;
    public Text? timeLeft;
    // The money and the VIP share the pack grants too: an offer lists all it gives, as the granted window does.
    public Text? softCurrencyAmount;
    public Text? vipTrucksAmount;

    private DateTime _end;
    /// <summary>
    /// False until BuildView has set the end date and again after expiry or destruction, so Update
    /// does nothing at those times.
    /// </summary>
    private bool _counting;

    public event EventHandler? OnBundleExpired;

    public event EventHandler? Destroying;

    public event EventHandler? OnBundleClicked;

    public void BuildView(TemporaryBundleWithAvatars temporaryBundle)
    {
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
        // Empty when the store has no product for the bundle, and then both price texts are blank.
        // At USD 4.5 the new price reads "USD 4.5" and the struck one "USD 11.2", since 11.25
        // rounds to the even tenth.
        var price = temporaryBundle.LocalPrice;
        if (bundleNewPrice is not null)
            bundleNewPrice.Value = price.Length == 0 ? "" : "<color=#FFF000FF>" + price + "</color>";
        if (bundleOldPrice is not null)
            bundleOldPrice.Value = price.Length == 0 ? "" : "<s>" + OldPrice(temporaryBundle.LocalPriceCurrency, temporaryBundle.LocalPriceNumber) + "</s>";
        // The event is read at the click, not here, so handlers attached after BuildView still
        // hear it.
        buyBundleButton?.OnClick.AddListener(() => OnBundleClicked?.Invoke(this, EventArgs.Empty));
        // Read once, at build time; the purchase flow asks the store again when the button is
        // clicked.
        if (buyBundleButton is not null)
            buyBundleButton.Interactable = temporaryBundle.CanBePurchased;
    }

    // A grant the pack does not give takes no room in its line.
    private static void Grant(Text? amount, double value, string text)
    {
        if (amount is null)
            return;
        amount.Value = text;
        // The parent is switched, not just the text, so whatever else stands in that line goes
        // with it. A value of 0 hides the line and 10 shows it.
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
            // Lowered before the event is raised, so Update does not report the expiry again on
            // each later frame.
            _counting = false;
            OnBundleExpired?.Invoke(this, EventArgs.Empty);
            return;
        }
        // Whole seconds, rounded down: 59.8 seconds left are shown as 59.
        if (timeLeft is not null)
            timeLeft.Value = MathF.Floor(left).ToFormattedDate(false);
    }

    protected override void OnDestroy()
    {
        // Raised before the handlers are dropped below; in the other order the presenter would not
        // hear of the destruction.
        Destroying?.Invoke(this, EventArgs.Empty);
        _counting = false;
        OnBundleExpired = Destroying = OnBundleClicked = null;
    }
}

public sealed class BundlePurchaseWindow : PriorityBaseGeneric<IBundlePurchaseWindowPresenter>, IOnClose
{
    public BundlePurchaseWindowView? view;

    private IBundlePurchaseWindowPresenter? _presenter;

    public override void Open(IBundlePurchaseWindowPresenter presenter)
    {
        _presenter = presenter;
        presenter.SetWindow(this);
        // Without a view the presenter still knows the window, but nothing is built and no view
        // event is attached.
        if (view is not null)
            presenter.SetView(view);
    }

    /// <summary>
    /// The interface has no closing method, so only a BundlePurchaseWindowPresenter is told; any
    /// other presenter, or none, is passed over.
    /// </summary>
    public void OnClose() => (_presenter as BundlePurchaseWindowPresenter)?.OnWindowClosed();
}

public interface ISuccessfulPurchasePresenter
{
    void SetView(ISuccessfulPurchaseView? view);
}

public interface ISuccessfulPurchaseView
{
    void SetFields(double softCurrencyGained, double hardCurrencyGained, int trucksObtained, int trucksUpgrades, int coinbertUnlocked, int bgUnlocked);
}

public sealed class SuccessfulPurchasePresenter(BundlePurchase purchase) : ISuccessfulPurchasePresenter
{
    public BundlePurchase Purchase { get; } = purchase;

    /// <summary>
    /// A null view is accepted and nothing is shown. The purchase's VaultLevel fills the
    /// trucksObtained argument, so keep this order in step with SetFields.
    /// </summary>
    public void SetView(ISuccessfulPurchaseView? view) =>
        view?.SetFields(Purchase.SoftCurrency, Purchase.HardCurrency, Purchase.VaultLevel, Purchase.TruckUpgrades, Purchase.CoinbertId, Purchase.BackgroundId);
}

/// <summary>What a bundle granted; every line and picture may be left out of the layout.</summary>
public sealed class SuccessfulPurchaseView : Behaviour, ISuccessfulPurchaseView
{
    public GameObject? softCurrencyContainer;
    public Text? softCurrencyText;
    public GameObject? hardCurrencyContainer;
    public Text? hardCurrencyText;
    public GameObject? trucksContainer;
    public Text? trucksText;
    public GameObject? trucksVipContainer;
    public Text? trucksVipText;
    public GameObject? imagesContainer;
    public Image? avatarUnlocked;
    public Image? backgroundUnlocked;

    public void SetFields(double softCurrencyGained, double hardCurrencyGained, int trucksObtained, int trucksUpgrades, int coinbertUnlocked, int bgUnlocked)
    {
        Line(softCurrencyContainer, softCurrencyText, softCurrencyGained, Grouped(softCurrencyGained));
        Line(hardCurrencyContainer, hardCurrencyText, hardCurrencyGained, Grouped(hardCurrencyGained));
        Line(trucksContainer, trucksText, trucksObtained, Grouped(trucksObtained));
        Line(trucksVipContainer, trucksVipText, trucksUpgrades, "+" + trucksUpgrades.ToString(CultureInfo.InvariantCulture) + "%");
        // Two negative ids mean no picture was granted, so the picture area is hidden and the
        // catalogue is not searched.
        if (coinbertUnlocked < 0 && bgUnlocked < 0)
        {
            imagesContainer?.SetActive(false);
            return;
        }
        // Null when there is no game data or the catalogue is of another type; both pictures are
        // then missing and the area is hidden.
        var catalogue = GameData.Instance?.Avatars as Headquarters.Avatars.ScriptableAvatar;
        var avatar = catalogue?.GetCoinbertById(coinbertUnlocked)?.Option.thumbnail;
        var background = catalogue?.GetBackgroundById(bgUnlocked)?.Option.sprite;
        // The area needs both pictures: if only one id is found, its image is still set below but
        // stays hidden with the container.
        imagesContainer?.SetActive(avatar is not null && background is not null);
        if (avatarUnlocked is not null && avatar is not null)
            avatarUnlocked.Sprite = avatar;
        if (backgroundUnlocked is not null && background is not null)
            backgroundUnlocked.Sprite = background;
    }

    /// <summary>
    /// Whole amounts with comma groups whatever the device's language: 500000 becomes "500,000".
    /// </summary>
    private static string Grouped(double amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    private static void Line(GameObject? container, Text? text, double amount, string value)
    {
        // A grant of zero hides its line, and a later positive amount shows it again; the text is
        // written either way.
        container?.SetActive(amount > 0);
        if (text is not null)
            text.Value = value;
    }
}

public sealed class SuccessfulPurchaseWindow : PriorityBaseGeneric<ISuccessfulPurchasePresenter>
{
    public SuccessfulPurchaseView? view;

    /// <summary>What the window shows; its older twin opens with the same purchase.</summary>
    public ISuccessfulPurchasePresenter? Presenter { get; private set; }

    public override void Open(ISuccessfulPurchasePresenter presenter)
    {
        // Kept so that the same purchase can be read from the open window.
        Presenter = presenter;
        presenter.SetView(view);
    }
}
