/*
 * Runs the newer truck purchase, alone or beside a claim. UpgradeTrucksView owns the selected
 * counts; a change raises TrucksChanged, TruckUpgradePresenter computes costs, capacity and fill
 * time, and pushes them back through UpdateView. After a purchase the presenter swaps in the user
 * returned by the service before the view resets its counts. ClaimUpgradeTrucksPresenter wraps it
 * and recounts the trucks needed to hold the revenue whenever UpdatedView fires. When the view is
 * destroyed it raises Destroying, on which the presenter detaches. The VIP badge stands apart and
 * follows a reactive percentage.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Core.Reactive;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

public interface ITruckUpgradePresenter : IPresenter<IUpgradeTrucksView>
{
    int OwnedNormalTrucks { get; }

    /// <summary>
    /// Holds percentage points, not a number of trucks: it returns the user's vaultPercentage, to
    /// which each selected VIP truck adds 25.
    /// </summary>
    int OwnedVipTrucks { get; }

    /// <summary>
    /// Raised at the start of each UpdateView, before the attached view is redrawn.
    /// </summary>
    event Action? UpdatedView;

    void SetWindow(WindowBase window);
}

public interface IUpgradeTrucksView
{
    void SuccessfulPurchase();

    void FailedToBuyTrucks();

    int NormalTrucks { get; }

    int VipTrucks { get; }

    event Action? Destroying;

    event Action? BuyTrucks;

    event Action? TrucksChanged;

    /// <summary>
    /// The last argument is the owned VIP percentage, not a count, so the view adds selected trucks
    /// to it only after turning them into points.
    /// </summary>
    void UpdateView(double normalTrucksCost, double vipTrucksCost, string fullIn, double maxCapacity, int ownedNormalTrucks, int ownedVipTrucks);

    event Action? SetTrucksToMaxClicked;

    void SetNormalTrucks(int trucks);
}

/// <summary>Buys normal and VIP trucks in one call, previewing the vault they would make.</summary>
public sealed class TruckUpgradePresenter : ITruckUpgradePresenter
{
    public const float DecimalCost = 1.5f;
    public const float BaseCost = 25000f;
    public const int HardPerVipTruck = 750;

    private readonly ITruckService _service;
    private readonly ITruckCurrencyCheck _truckCurrencyCheck;
    /// <summary>
    /// Null before SetView and again after the view is destroyed; the calculations then work with a
    /// selection of zero.
    /// </summary>
    private IUpgradeTrucksView? _view;
    private WindowBase? _windowBase;
    /// <summary>
    /// Not readonly, because a successful purchase replaces it with the user in the response.
    /// </summary>
    private GameUser _gameUser;
    /// <summary>
    /// Stays 0 until the claim read succeeds, so the first fill time is computed as for an empty
    /// vault.
    /// </summary>
    private double _waiting;

    public TruckUpgradePresenter(GameUser gameUser, ITruckService service, ITruckCurrencyCheck truckCurrencyCheck)
    {
        _gameUser = gameUser;
        _service = service;
        _truckCurrencyCheck = truckCurrencyCheck;
    }

    /// <summary>
    /// Set by SetView and cleared when the attached view is destroyed; constructing a presenter
    /// does not change it.
    /// </summary>
    public static bool AnInstanceIsOpen { get; private set; }

    public int OwnedNormalTrucks => _gameUser.vaultLevel;

    public int OwnedVipTrucks => _gameUser.vaultPercentage;

    public event Action? UpdatedView;

    /// <summary>The currency check every opener uses.</summary>
    public static ITruckCurrencyCheck DefaultCheck(GameUser user) => new OffChainTruckCurrencyCheck(user, DecimalCost, BaseCost, HardPerVipTruck);

    public static TruckUpgradePresenter For(GameUser user, ITruckService service) => new Builder(user, service, DefaultCheck(user)).BuildSync();

    public void SetWindow(WindowBase window) => _windowBase = window;

    /// <summary>
    /// Stores the view before subscribing and drawing, because UpdateView reads the selection from
    /// it. The subscriptions are undone in OnDestroying, so a handler added here needs its
    /// counterpart there.
    /// </summary>
    public void SetView(IUpgradeTrucksView view)
    {
        _view = view;
        view.BuyTrucks += OnBuyTrucks;
        view.TrucksChanged += UpdateView;
        view.SetTrucksToMaxClicked += UpdateView;
        view.Destroying += OnDestroying;
        AnInstanceIsOpen = true;
        UpdateView();
        // Started after the first draw so that the window does not wait for the service; a good
        // answer redraws it.
        Reading = ReadWaitingAsync();
    }

    /// <summary>The read of the income waiting in the vault, for whoever needs to wait for it.</summary>
    public Task Reading { get; private set; } = Task.CompletedTask;

    /// <summary>The income that waits to be claimed, as the server counts it: it fills part of the vault already.</summary>
    public double Waiting => _waiting;

    /// <summary>
    /// Failures are logged and not rethrown, so a failed request does not make awaiting Reading
    /// throw.
    /// </summary>
    private async Task ReadWaitingAsync()
    {
        try
        {
            var claim = await _service.GetClaimAsync();
            // The view may have been destroyed during the request, in which case the answer is
            // dropped.
            if (claim.IsOK && claim.Data is { } waiting && _view is not null)
            {
                _waiting = waiting.Amount;
                UpdateView();
            }
        }
        catch (Exception exception)
        {
            // The time to full then leaves out what waits, as before the answer.
            Log.Exception(exception, "[TruckUpgradePresenter] FAILED to [ReadWaiting]");
        }
    }

    /// <summary>
    /// Notifies listeners even without a view, then recomputes each figure from the current user
    /// and selection, so callers need not say what changed.
    /// </summary>
    public void UpdateView()
    {
        UpdatedView?.Invoke();
        _view?.UpdateView(GetNormalTrucksCost(), GetVipTrucksCost(), FullIn(), MaxCapacity(), _gameUser.vaultLevel, _gameUser.vaultPercentage);
    }

    public double GetNormalTrucksCost() => _truckCurrencyCheck.GetNormalTrucksCost(_view?.NormalTrucks ?? 0);

    public double GetVipTrucksCost() => _truckCurrencyCheck.GetVipTrucksCost(_view?.VipTrucks ?? 0);

    /// <summary>
    /// Shows the vault as if the selection were bought: level 4 with 2 normal trucks gives 6, and
    /// 50 percent with 1 VIP truck gives 75. With nothing selected it is the owned capacity.
    /// </summary>
    public double MaxCapacity() => ArmoredTruck.GetVaultMaxCapForLevel(
        _gameUser.vaultLevel + (_view?.NormalTrucks ?? 0), _gameUser.vaultPercentage + (_view?.VipTrucks ?? 0) * UpgradeTrucksView.VipPoints);

    /// <summary>
    /// The waiting income is passed along because it already takes up room and shortens the time
    /// left.
    /// </summary>
    public string FullIn() => ClaimPresenter.FormatFullIn(ArmoredTruck.TimeToFill(MaxCapacity(), _waiting));

    /// <summary>
    /// The task is discarded because the event handler cannot await it; BuyTrucksAsync catches
    /// failures of the request itself.
    /// </summary>
    private void OnBuyTrucks()
    {
        if (_view is { } view)
            _ = BuyTrucksAsync(view.NormalTrucks, view.VipTrucks);
    }

    /// <summary>
    /// Refuses negative counts and an empty selection before asking about money. HasEnoughMoney
    /// reads the view's counts and not these arguments, so a caller has to pass the view's current
    /// selection.
    /// </summary>
    public async Task BuyTrucksAsync(int normal, int vip)
    {
        if (normal < 0 || vip < 0 || (normal == 0 && vip == 0) || !HasEnoughMoney())
            return;
        _windowBase?.ShowSpinner();
        try
        {
            var response = await _service.BuyTrucks(normal, vip);
            _windowBase?.HideSpinner();
            if (response.IsOK && response.Data is { } user)
            {
                // Both the presenter and the currency check need the new user before
                // SuccessfulPurchase, because resetting the counts raises TrucksChanged and
                // redraws at once from these two.
                _gameUser = user;
                _truckCurrencyCheck.GameUser = user;
                _view?.SuccessfulPurchase();
                UpdateView();
            }
            else
            {
                // A refused purchase keeps the user and the selection as they were; an exception
                // ends in the same call after being logged.
                _view?.FailedToBuyTrucks();
            }
        }
        catch (Exception exception)
        {
            _windowBase?.HideSpinner();
            Log.Exception(exception, "[TruckUpgradePresenter] FAILED to [BuyTrucks]");
            _view?.FailedToBuyTrucks();
        }
    }

    /// <summary>
    /// Tests the soft currency first and stops there, so a player short of both is told about one
    /// at a time. The window's own check is then called with the full cost and its result ignored,
    /// as the answer is already no.
    /// </summary>
    private bool HasEnoughMoney()
    {
        var normal = _view?.NormalTrucks ?? 0;
        var vip = _view?.VipTrucks ?? 0;
        if (!_truckCurrencyCheck.HasEnoughForNormalTrucks(normal))
        {
            _windowBase?.CheckSoftCurrency(_truckCurrencyCheck.GetNormalTrucksCost(normal));
            return false;
        }
        if (_truckCurrencyCheck.HasEnoughForVipTrucks(vip))
            return true;
        _windowBase?.CheckHardCurrency(_truckCurrencyCheck.GetVipTrucksCost(vip));
        return false;
    }

    /// <summary>
    /// Clearing the view after unsubscribing turns later view calls, such as those of a purchase
    /// still under way, into no-ops.
    /// </summary>
    private void OnDestroying()
    {
        AnInstanceIsOpen = false;
        if (_view is { } view)
        {
            view.BuyTrucks -= OnBuyTrucks;
            view.TrucksChanged -= UpdateView;
            view.SetTrucksToMaxClicked -= UpdateView;
            view.Destroying -= OnDestroying;
        }
        _view = null;
    }

    public sealed class Builder(GameUser gameUser, ITruckService truckService, ITruckCurrencyCheck truckCurrencyCheck)
    {
        private readonly GameUser _gameUser = gameUser;
        private readonly ITruckService _truckService = truckService;
        private readonly ITruckCurrencyCheck _truckCurrencyCheck = truckCurrencyCheck;

        public TruckUpgradePresenter BuildSync() => new(_gameUser, _truckService, _truckCurrencyCheck);
    }
}

/// <summary>A figure of the truck window that tints itself while it shows what a purchase would make.</summary>
public class TruckInformationContainer : Behaviour
{
    public Text? text;
    public Color normalColor = Palette.TextDark;
    public Color previewColor = Palette.SoftCurrency;

    /// <summary>
    /// Sets the colour on each call, so a row returns to its normal colour as soon as the preview
    /// ends.
    /// </summary>
    public virtual void SetText(string newText, bool isPreview)
    {
        if (text is null)
            return;
        text.Value = newText;
        text.Color = isPreview ? previewColor : normalColor;
    }
}

/// <summary>The truck count, with the trucks to buy added after it in the preview colour.</summary>
public sealed class TotalTruckInformationContainer : TruckInformationContainer
{
    /// <summary>
    /// The label keeps its normal colour, because only the added part may be tinted and both share
    /// one text.
    /// </summary>
    public override void SetText(string newText, bool isPreview)
    {
        if (text is null)
            return;
        text.Color = normalColor;
        if (!isPreview)
        {
            text.Value = newText;
            return;
        }
        // Splits at the first comma: "12,3" gives "12" and "3", shown as 12 followed by a tinted
        // +3.
        var comma = newText.IndexOf(',', StringComparison.Ordinal);
        var (a, b) = comma < 0 ? (newText, "") : (newText[..comma], newText[(comma + 1)..]);
        text.Value = a + Suffix(b);
    }

    /// <summary>
    /// Takes the numbers directly and needs no comma; zero or fewer new trucks show the owned count
    /// alone.
    /// </summary>
    public void SetText(int currentNormalTrucks, int newNormalTrucks)
    {
        if (text is null)
            return;
        text.Color = normalColor;
        var current = currentNormalTrucks.ToString(CultureInfo.CurrentCulture);
        text.Value = newNormalTrucks <= 0 ? current : current + Suffix(newNormalTrucks.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Relies on rich text being enabled on the label, which interprets the colour tag.
    /// </summary>
    private string Suffix(string added) => "<color=#" + Hex(previewColor) + ">+" + added + "</color>";

    /// <summary>
    /// Writes two hex digits per channel in the order red, green, blue, alpha: a colour of (0,
    /// 205/255, 0, 1) becomes 00CD00FF.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}{Byte(c.a):X2}");

    /// <summary>
    /// The clamp keeps the result within 0 to 255, so it fits two hex digits; 0.5 gives 127.5,
    /// which rounds to 128.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

/// <summary>
/// Holds the selection and draws the figures but computes no costs: the setters only raise
/// TrucksChanged and rely on the presenter to call UpdateView. Without a presenter the counts still
/// change while the texts stay as they were.
/// </summary>
public sealed class UpgradeTrucksView : Behaviour, IUpgradeTrucksView
{
    public const int MaxTrucks = 999;
    public const int VipPoints = 25;

    public Text? removeVipText;
    public Text? addVipText;
    public Text? selectedVipText;
    public InputField? normalTrucksInputField;
    public TotalTruckInformationContainer? totalTrucksContainer;
    public TruckInformationContainer? fullInContainer;
    public TruckInformationContainer? maxCapacityContainer;
    public TruckInformationContainer? vipTruckContainer;
    public Text? softCurrencyCostText;
    public Text? hardCurrencyCostText;
    public Button? buyTrucksButton;
    public UiEvent onTrucksBought { get; } = new();
    /// <summary>
    /// Used for the labels here, while the presenter's capacity uses VipPoints; the two must be
    /// equal or the shown percentage will not match the capacity.
    /// </summary>
    public int percentageValue = VipPoints;

    private int _normalTrucks;
    private int _vipTrucks;
    /// <summary>
    /// Set around the write in UpdateView so that the field's change event does not start another
    /// round of updates.
    /// </summary>
    private bool _writingField;

    public event Action? Destroying;

    public event Action? BuyTrucks;

    public event Action? TrucksChanged;

    // Part of the window's contract; nothing raises it, the max button sets the count itself.
    public event Action? SetTrucksToMaxClicked
    {
        add { }
        remove { }
    }

    public int NormalTrucks => _normalTrucks;

    public int VipTrucks => _vipTrucks;

    /// <summary>
    /// The lambda reads BuyTrucks at the moment of the click, so a presenter that subscribes after
    /// Awake is still reached.
    /// </summary>
    protected override void Awake()
    {
        normalTrucksInputField?.OnValueChanged.AddListener(OnNormalTrucksInputFieldValueChanged);
        buyTrucksButton?.OnClick.AddListener(() => BuyTrucks?.Invoke());
    }

    /// <summary>
    /// Text that is no whole number counts as zero, the empty field included, so clearing the field
    /// clears the selection.
    /// </summary>
    public void OnNormalTrucksInputFieldValueChanged(string text)
    {
        if (_writingField)
            return;
        SetNormalTrucks(int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0);
    }

    /// <summary>
    /// The step methods leave the bounds to the setters: one below 0 is clamped back to 0, and one
    /// above 999 back to 999.
    /// </summary>
    public void AddNormalTruck() => SetNormalTrucks(_normalTrucks + 1);

    public void RemoveNormalTruck() => SetNormalTrucks(_normalTrucks - 1);

    public void AddVipTruck() => SetVipTrucks(_vipTrucks + 1);

    public void RemoveVipTruck() => SetVipTrucks(_vipTrucks - 1);

    public void SetNormalTrucksToMaximumAbleToBuy() =>
        SetNormalTrucks(ArmoredTruck.MaxAmountOfTrucksCanBuyWithSoftCurrency(GameData.Instance?.SoftCurrency ?? 0));

    /// <summary>
    /// Raises the event even if the clamped count is unchanged: with 999 selected, typing 1000
    /// alters nothing, yet the field must be rewritten to 999.
    /// </summary>
    public void SetNormalTrucks(int trucks)
    {
        _normalTrucks = Math.Clamp(trucks, 0, MaxTrucks);
        TrucksChanged?.Invoke();
    }

    public void SetVipTrucks(int trucks)
    {
        _vipTrucks = Math.Clamp(trucks, 0, MaxTrucks);
        TrucksChanged?.Invoke();
    }

    /// <summary>
    /// Takes owned figures and totals from the presenter and combines them with the view's own
    /// selection, so both must belong to the same moment; it is called from the presenter's
    /// UpdateView.
    /// </summary>
    public void UpdateView(double normalTrucksCost, double vipTrucksCost, string fullIn, double maxCapacity, int ownedNormalTrucks, int ownedVipTrucks)
    {
        var culture = CultureInfo.CurrentCulture;
        // Capacity and fill time depend on both kinds of truck, so either one marks them as a
        // preview; the VIP row below checks its own count.
        var preview = _normalTrucks > 0 || _vipTrucks > 0;
        SetText(removeVipText, string.Format(culture, "-{0}%", percentageValue));
        SetText(addVipText, string.Format(culture, "+{0}%", percentageValue));
        SetText(selectedVipText, string.Format(culture, "{0}%", _vipTrucks * percentageValue));
        if (normalTrucksInputField is not null)
        {
            // Writing the count back must not parse it again (a typed 1000 shows 999).
            _writingField = true;
            normalTrucksInputField.Text = _normalTrucks.ToString(culture);
            _writingField = false;
        }
        SetText(softCurrencyCostText, normalTrucksCost.ToString("N0", culture));
        SetText(hardCurrencyCostText, vipTrucksCost.ToStringHardCurrency());
        totalTrucksContainer?.SetText(ownedNormalTrucks, _normalTrucks);
        fullInContainer?.SetText(fullIn, preview);
        maxCapacityContainer?.SetText(maxCapacity.ToString("C0", culture), preview);
        // Adds points to points: 50 owned and 2 selected give 50 + 2 * 25, shown as +100%.
        vipTruckContainer?.SetText(string.Format(culture, "+{0}%", ownedVipTrucks + _vipTrucks * percentageValue), _vipTrucks > 0);
    }

    /// <summary>
    /// Each setter causes a redraw, the first while the VIP count still stands. The bought event
    /// comes last so that its listeners find both counts at zero.
    /// </summary>
    public void SuccessfulPurchase()
    {
        SetNormalTrucks(0);
        SetVipTrucks(0);
        onTrucksBought.Invoke();
    }

    public void FailedToBuyTrucks()
    {
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// Destroying has to be raised before the handlers are dropped, since the presenter detaches in
    /// response to it.
    /// </summary>
    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
        BuyTrucks = null;
        TrucksChanged = null;
    }
}

public sealed class UpgradeTrucksWindow : TopBarGenericWindow<ITruckUpgradePresenter>
{
    public UpgradeTrucksView? view;

    /// <summary>
    /// Without a view nothing is attached. The window is set before the view, so the presenter has
    /// its spinner and currency checks by the time the view's events can reach it.
    /// </summary>
    public override void Open(ITruckUpgradePresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}

/// <summary>The claim side of the combined window: the amounts only, in the good or bad colours.</summary>
public sealed class ClaimWithUpgradesView : Behaviour, IClaimView
{
    public Image? claimImageButton;
    public Text? claimButtonText;
    public Text? revenueGeneratedText;
    public Text? potentialRevenueLostText;
    public Text? claimableAmountText;
    public Text? readyForClaimText;
    public Image? claimableAmountBackground;
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
    public Color badColor = new(1f, 0f, 0f, 1f);
    public Color goodColorText = new(0f, 0.45f, 0f, 1f);
    public Color badColorText = new(0.75f, 0f, 0f, 1f);
    public Button? claimButton;
    public Button? upgradeButton;
    public WindowTemplate? claimUpgradeTrucksWindow;
    public WindowTemplate? claimDecisionWindow;
    public WindowBase? windowBase;

    public event Action? Destroying;

    public event Action? ClaimClicked;

    public event Action? UpgradeClicked;

    public WindowBase? WindowBase => windowBase;

    public WindowTemplate? ClaimUpgradeTrucksWindow => claimUpgradeTrucksWindow;

    public WindowTemplate? ClaimDecisionWindow => claimDecisionWindow;

    /// <summary>
    /// Both lambdas look the event up when clicked, so subscribers may be added after Awake.
    /// </summary>
    protected override void Awake()
    {
        claimButton?.OnClick.AddListener(() => ClaimClicked?.Invoke());
        upgradeButton?.OnClick.AddListener(() => UpgradeClicked?.Invoke());
    }

    /// <summary>
    /// Shows the money amounts only; capacity, truck count and fill time belong to the purchase
    /// half beside it.
    /// </summary>
    public void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn)
    {
        // A loss of exactly 0 counts as good; anything above it switches the colours and the
        // button's caption together.
        var losing = revenueLost > 0;
        Set(revenueGeneratedText, ClaimView.Money(revenue));
        Set(potentialRevenueLostText, ClaimView.Money(revenueLost));
        Set(claimableAmountText, ClaimView.Money(claimableAmount));
        if (claimImageButton is not null)
            claimImageButton.Color = losing ? badColor : goodColor;
        if (claimableAmountBackground is not null)
            claimableAmountBackground.Color = losing ? badColor : goodColor;
        if (readyForClaimText is not null)
            readyForClaimText.Color = losing ? badColorText : goodColorText;
        Set(claimButtonText, LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// A finished claim closes the whole combined window, the purchase half included.
    /// </summary>
    public void Claimed() => Close();

    public void FailedToClaim() => Log.Error("Failed to claim!");

    public void Close() => windowBase?.Close();

    /// <summary>
    /// Subscribers are told first and then released.
    /// </summary>
    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
    }
}

public interface IClaimUpgradeTrucksPresenter : IPresenter<IClaimUpgradeTrucksView>
{
    void SetWindow(WindowBase window);
}

public interface IClaimUpgradeTrucksView
{
    void UpdateView(int solvedOn);

    IClaimView? ClaimView { get; }

    IUpgradeTrucksView? UpgradeTrucksView { get; }
}

/// <summary>The truck purchase beside the claim, with how many trucks would keep all of the revenue.</summary>
public sealed class ClaimUpgradeTrucksPresenter : IClaimUpgradeTrucksPresenter
{
    private readonly ITruckUpgradePresenter _upgradePresenter;
    private readonly IClaimPresenter _claimPresenter;
    private IClaimUpgradeTrucksView? _view;

    /// <summary>
    /// Subscribes at construction, but updates have no effect until SetView stores a view.
    /// </summary>
    public ClaimUpgradeTrucksPresenter(ITruckUpgradePresenter upgradePresenter, IClaimPresenter claimPresenter)
    {
        _upgradePresenter = upgradePresenter;
        _claimPresenter = claimPresenter;
        _upgradePresenter.UpdatedView += OnUpdatedView;
    }

    /// <summary>
    /// Only the upgrade presenter receives the window here; the claim view gets its own reference
    /// in the window's Open.
    /// </summary>
    public void SetWindow(WindowBase window) => _upgradePresenter.SetWindow(window);

    /// <summary>
    /// The view is stored first because GetSolvedOn reads its VIP selection. Attaching the upgrade
    /// view then raises UpdatedView, which counts again.
    /// </summary>
    public void SetView(IClaimUpgradeTrucksView view)
    {
        _view = view;
        view.UpdateView(GetSolvedOn());
        if (view.UpgradeTrucksView is { } upgrades)
            _upgradePresenter.SetView(upgrades);
        if (view.ClaimView is { } claim)
            _claimPresenter.SetView(claim);
    }

    /// <summary>
    /// Counts the normal trucks to add to those owned until the capacity holds the revenue. If the
    /// owned level holds 1000, the next 1500 and the one after 2000, a revenue of 1800 gives 2. A
    /// revenue equal to the capacity already fits. Selected VIP trucks count towards the capacity,
    /// but selected normal ones do not lower the result.
    /// </summary>
    public int GetSolvedOn()
    {
        var normal = _upgradePresenter.OwnedNormalTrucks;
        var percentage = _upgradePresenter.OwnedVipTrucks + (_view?.UpgradeTrucksView?.VipTrucks ?? 0) * UpgradeTrucksView.VipPoints;
        var k = 0;
        // A revenue beyond every reachable capacity would never end the count.
        while (_claimPresenter.Revenue > _claimPresenter.GetVaultMaxCapForLevel(normal + k, percentage) && k < 100_000)
            k++;
        return k;
    }

    /// <summary>
    /// Keeps the count in step with the selection and with purchases, as both pass through the
    /// upgrade presenter's UpdateView.
    /// </summary>
    private void OnUpdatedView() => _view?.UpdateView(GetSolvedOn());
}

public sealed class ClaimUpgradeTrucksView : Behaviour, IClaimUpgradeTrucksView
{
    public Text? solvedAtText;
    public ClaimWithUpgradesView? claimWithUpgradesView;
    public UpgradeTrucksView? upgradeTrucksView;

    public IClaimView? ClaimView => claimWithUpgradesView;

    public IUpgradeTrucksView? UpgradeTrucksView => upgradeTrucksView;

    public void UpdateView(int solvedOn)
    {
        if (solvedAtText is not null)
            solvedAtText.Value = solvedOn.ToString(CultureInfo.CurrentCulture);
    }
}

public sealed class UpgradeTrucksAndClaimWindow : PopupBaseGeneric<IClaimUpgradeTrucksPresenter>
{
    public ClaimUpgradeTrucksView? view;

    public override void Open(IClaimUpgradeTrucksPresenter presenter)
    {
        if (view is null)
            return;
        // Claimed and Close act through this reference, so it is set before the presenter receives
        // the view.
        if (view.claimWithUpgradesView is { } claim)
            claim.windowBase = this;
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

/// <summary>The VIP badge: the owned VIP percentage, or the base label without one.</summary>
public sealed class TrucksVipDisplay : Behaviour
{
    public const string BaseKey = "base_text";

    public Text? text;
    public IntReactive? vaultPercentage;
    public Image? background;
    public Sprite? vipSprite;
    public Sprite? baseSprite;
    private TrucksVipDisplayPresenter? _presenter;

    protected override void Awake()
    {
        // A percentage assigned beforehand takes precedence over the game's own. If neither
        // exists, no presenter is made and the badge keeps its initial look.
        vaultPercentage ??= GameData.Instance?.vaultPercentage;
        if (vaultPercentage is not null)
            _presenter = new TrucksVipDisplayPresenter(this, vaultPercentage);
    }

    /// <summary>
    /// The amount is used only for the VIP form; the base form shows the localised label, or
    /// nothing without a localisation manager.
    /// </summary>
    public void Show(bool isVip, int amount)
    {
        if (background is not null)
            background.Sprite = isVip ? vipSprite : baseSprite;
        if (text is not null)
            text.Value = isVip ? string.Format(CultureInfo.CurrentCulture, "+{0}%", amount) : LocalizationManager.Instance?.GetLocalizedValue(BaseKey) ?? "";
    }

    protected override void OnDestroy() => _presenter?.Dispose();
}

public sealed class TrucksVipDisplayPresenter : IDisposable
{
    private readonly TrucksVipDisplay _view;
    private readonly IntReactive _vaultPercentage;

    public TrucksVipDisplayPresenter(TrucksVipDisplay view, IntReactive vaultPercentage)
    {
        _view = view;
        _vaultPercentage = vaultPercentage;
        _vaultPercentage.OnValueChanged += OnChanged;
        // Called once by hand, because the subscription reports only later changes and the badge
        // would otherwise start blank.
        OnChanged(_vaultPercentage.Value);
    }

    /// <summary>
    /// Any percentage above zero counts, so the badge turns to its VIP form with the first points.
    /// </summary>
    public bool IsVip => _vaultPercentage.Value > 0;

    public int GetVipAmount() => _vaultPercentage.Value;

    /// <summary>
    /// Ignores the argument and reads the current value, so the first call and later changes take
    /// the same path.
    /// </summary>
    private void OnChanged(int _) => _view.Show(IsVip, GetVipAmount());

    /// <summary>
    /// The reactive value can outlive the badge, so the handler has to be removed or it would
    /// update a destroyed view.
    /// </summary>
    public void Dispose() => _vaultPercentage.OnValueChanged -= OnChanged;
}
