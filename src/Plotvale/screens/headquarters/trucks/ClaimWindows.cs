/*
 * Runs the claim of income that waited in the vault, split into presenters, views and windows. A
 * window's Open joins the two sides: it passes the view to the presenter's SetView, which
 * subscribes to the view's events and pushes the first values. A click on claim reaches
 * ClaimPresenter, which calls ITruckService, or first opens the warning when money would be lost;
 * the warning's ClaimAnyway event leads back to the same claim. ClaimPresenter follows the static
 * GameData.LocalUserUpdated from its construction until the view raises Destroying.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public interface IClaimPresenter : IPresenter<IClaimView>
{
    float GetVaultMaxCapForLevel(int startLevel, int percentageBoost);

    double Revenue { get; }
}

public interface IClaimView
{
    void FailedToClaim();

    void Claimed();

    /// <summary>
    /// The presenter's cue to drop its subscriptions; a view that does not raise it keeps the
    /// presenter listening.
    /// </summary>
    event Action? Destroying;

    event Action? ClaimClicked;

    event Action? UpgradeClicked;

    /// <summary>
    /// revenueLost and claimableAmount add up to revenue. A revenueLost above zero is what switches
    /// the view to its warning state.
    /// </summary>
    void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn);

    WindowBase? WindowBase { get; }

    WindowTemplate? ClaimUpgradeTrucksWindow { get; }

    WindowTemplate? ClaimDecisionWindow { get; }

    void Close();
}

/// <summary>
/// What waited in the vault while the player was away: what can be claimed now, what the vault's capacity
/// would lose, and the claim, with a warning first when money would be lost.
/// </summary>
public sealed class ClaimPresenter : IClaimPresenter
{
    private readonly ITruckService _service;
    /// <summary>
    /// Run when the view is destroyed, whether or not anything was claimed.
    /// </summary>
    private readonly Action? _destroyAction;
    private GameUser? _gameUser;
    private IClaimView? _view;

    public ClaimPresenter(float revenueGenerated, GameUser? gameUser, ITruckService service, Action? destroyAction)
    {
        Revenue = revenueGenerated;
        _gameUser = gameUser;
        _service = service;
        _destroyAction = destroyAction;
        // An update that arrives before SetView just stores the user, since UpdateView skips a
        // missing view.
        GameData.LocalUserUpdated += OnLocalUserUpdated;
    }

    public double Revenue { get; }

    /// <summary>
    /// Worked out on each read, so a new user with a higher vault level counts at once. Without a
    /// user, ArmoredTruck's current level and boost stand in.
    /// </summary>
    public float Capacity => GetVaultMaxCapForLevel(_gameUser?.vaultLevel ?? ArmoredTruck.CurrentAmount, _gameUser?.vaultPercentage ?? ArmoredTruck.CurrentPercentageBoost);

    /// <summary>
    /// Together with ClaimableAmount this splits the revenue at the capacity. Revenue 1200 with
    /// capacity 1000 gives 200 lost and 1000 to claim; revenue 800 gives 0 and 800.
    /// </summary>
    public float RevenueLost => MathF.Max(0f, (float)Revenue - Capacity);

    public float ClaimableAmount => MathF.Min((float)Revenue, Capacity);

    public float GetVaultMaxCapForLevel(int startLevel, int percentageBoost) => (float)ArmoredTruck.GetVaultMaxCapForLevel(startLevel, percentageBoost);

    public void SetView(IClaimView view)
    {
        // Stored first, because the UpdateView at the end writes through this field.
        _view = view;
        view.Destroying += OnDestroying;
        view.ClaimClicked += OnClaimClicked;
        view.UpgradeClicked += OnUpgradeClicked;
        UpdateView();
    }

    /// <summary>
    /// The vault level is passed as the number of trucks.
    /// </summary>
    public void UpdateView() =>
        _view?.UpdateView(Revenue, RevenueLost, ClaimableAmount, Capacity, _gameUser?.vaultLevel ?? ArmoredTruck.CurrentAmount, FullIn());

    /// <summary>What waits counts: a vault the revenue fills already reads full now, not a whole vault's time.</summary>
    public string FullIn() => FormatFullIn(ArmoredTruck.TimeToFill(Capacity, Revenue));

    /// <summary>"---" for a vault that never fills, hours and minutes (and days) otherwise; a full one reads 00h 00m.</summary>
    public static string FormatFullIn(TimeSpan? time) =>
        time is not { } span ? "---"
        : span.Days == 0 ? string.Format(CultureInfo.CurrentCulture, "{0:D2}h {1:D2}m", span.Hours, span.Minutes)
        : string.Format(CultureInfo.CurrentCulture, "{0:D2}d {1:D2}h {2:D2}m", span.Days, span.Hours, span.Minutes);

    private void OnClaimClicked()
    {
        // The warning needs both a window to open from and a template. If either is missing, the
        // claim goes ahead without it.
        if (RevenueLost > 0f && _view is { WindowBase: { } window, ClaimDecisionWindow: { } decision })
        {
            var presenter = new ClaimDecisionPresenter(ClaimableAmount);
            // DontClaim gets no handler here, so going back closes the warning and leaves the
            // claim window as it was.
            presenter.ClaimAnyway += ClaimAsync;
            window.OpenWindow<IClaimDecisionPresenter>(decision, presenter);
            return;
        }
        ClaimAsync();
    }

    /// <summary>
    /// Serves as an Action handler, so no caller can await it or see its exceptions; failures of
    /// the service call are therefore caught and logged inside.
    /// </summary>
    private async void ClaimAsync()
    {
        // Kept in a local because OnDestroying may set _view to null during the await. The spinner
        // and the result then still go to the view that started the claim.
        var view = _view;
        view?.WindowBase?.ShowSpinner();
        try
        {
            var response = await _service.ClaimAsync();
            view?.WindowBase?.HideSpinner();
            if (response.IsOK)
                view?.Claimed();
            else
                view?.FailedToClaim();
        }
        catch (Exception exception)
        {
            // Repeated here because a throw from the service skips the HideSpinner above.
            view?.WindowBase?.HideSpinner();
            Log.Exception(exception, "[ClaimPresenter] FAILED to [Claim]");
            view?.FailedToClaim();
        }
    }

    // Trucks bought beside the claim: the combined window takes over and this window goes.
    private void OnUpgradeClicked()
    {
        // Without a user there is nothing to build the upgrades from, so the click does nothing.
        if (_view is not { WindowBase: { } window, ClaimUpgradeTrucksWindow: { } template } view || _gameUser is not { } user)
            return;
        var service = new TruckService(new TruckRepository());
        var upgrades = new TruckUpgradePresenter.Builder(user, service, TruckUpgradePresenter.DefaultCheck(user)).BuildSync();
        // The combined window needs its own presenter, since this one drops its view and its
        // subscriptions when this window is destroyed.
        var claim = new ClaimPresenter((float)Revenue, user, _service, _destroyAction);
        window.OpenWindow<IClaimUpgradeTrucksPresenter>(template, new ClaimUpgradeTrucksPresenter(upgrades, claim));
        // Comes last, because the new window is opened through this one.
        view.Close();
    }

    /// <summary>
    /// A vault upgrade changes the capacity, so the loss, the button colour and the label are
    /// refreshed while the window is open.
    /// </summary>
    private void OnLocalUserUpdated(object? sender, GameUserEventArgs args)
    {
        _gameUser = args.GameUser;
        UpdateView();
    }

    private void OnDestroying()
    {
        // The event is static: without this it would keep the presenter in memory and go on
        // pushing values to a view that is gone.
        GameData.LocalUserUpdated -= OnLocalUserUpdated;
        if (_view is { } view)
        {
            view.Destroying -= OnDestroying;
            view.ClaimClicked -= OnClaimClicked;
            view.UpgradeClicked -= OnUpgradeClicked;
        }
        _view = null;
        _destroyAction?.Invoke();
    }
}

public interface IClaimDecisionPresenter : IPresenter<IClaimDecisionView>
{
    void SetWindow(WindowBase window);
}

public interface IClaimDecisionView
{
    event Action? DoClaim;

    event Action? GoBack;

    void SetClaimableAmount(double amount);
}

/// <summary>The warning before a claim that loses what the vault cannot hold.</summary>
public sealed class ClaimDecisionPresenter(double claimableAmount) : IClaimDecisionPresenter
{
    private readonly double _claimableAmount = claimableAmount;
    private IClaimDecisionView? _view;
    private WindowBase? _windowBase;

    public event Action? ClaimAnyway;

    public event Action? DontClaim;

    public void SetWindow(WindowBase window) => _windowBase = window;

    public void SetView(IClaimDecisionView view)
    {
        _view = view;
        view.DoClaim += OnDoClaim;
        view.GoBack += OnGoBack;
        view.SetClaimableAmount(_claimableAmount);
    }

    private void OnDoClaim()
    {
        // Cleared before the call, so a second click finds no handler and cannot start a second
        // claim. ClaimAsync returns at its first real wait, so the warning usually closes while
        // the claim is still running.
        var action = ClaimAnyway;
        ClaimAnyway = null;
        action?.Invoke();
        CloseWindow();
    }

    private void OnGoBack()
    {
        var action = DontClaim;
        DontClaim = null;
        action?.Invoke();
        CloseWindow();
    }

    private void CloseWindow()
    {
        // The handler that has just run may already have led to the window's end, so it is checked
        // before closing.
        if (_windowBase.IsAlive())
            _windowBase!.Close();
    }
}

/// <summary>A labelled value row of the claim window.</summary>
public sealed class ClaimContainerInfo : Behaviour
{
    public Text? textValue;

    public void SetTextValue(string value)
    {
        if (textValue is not null)
            textValue.Value = value;
    }

    /// <summary>
    /// Colours the Image on this same object, and does nothing if there is none.
    /// </summary>
    public void SetColor(Color color)
    {
        if (GetComponent<Image>() is { } image)
            image.Color = color;
    }
}

public sealed class ClaimView : Behaviour, IClaimView
{
    public const string ClaimAnywayKey = "vault_claim_anyway";
    public const string ClaimKey = "btnTxt_claim";

    public ClaimContainerInfo? totalTrucksContainer;
    public ClaimContainerInfo? fullInContainer;
    public ClaimContainerInfo? maxCapacityContainer;
    public ClaimContainerInfo? revenueGeneratedContainer;
    public ClaimContainerInfo? revenuePotentiallyLostContainer;
    public ClaimContainerInfo? readyForClaimNowContainer;
    public Text? claimText;
    public Image? claimButtonImage;
    public Button? claimButton;
    public Button? upgradeButton;
    public Color badColor = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// Channels run from 0 to 1, so 205 / 255 is a green of about 0.80.
    /// </summary>
    public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
    public UiEvent claimedMoney { get; } = new();
    public WindowTemplate? claimUpgradeTrucksWindow;
    public WindowTemplate? claimDecisionWindow;
    public WindowBase? windowBase;

    public event Action? Destroying;

    public event Action? ClaimClicked;

    public event Action? UpgradeClicked;

    public WindowBase? WindowBase => windowBase;

    public WindowTemplate? ClaimUpgradeTrucksWindow => claimUpgradeTrucksWindow;

    public WindowTemplate? ClaimDecisionWindow => claimDecisionWindow;

    protected override void Awake()
    {
        // The buttons must be assigned before this runs, as a missing one is skipped and not
        // hooked later. The lambdas read the events at click time, so a presenter that subscribes
        // afterwards is still heard.
        claimButton?.OnClick.AddListener(() => ClaimClicked?.Invoke());
        upgradeButton?.OnClick.AddListener(() => UpgradeClicked?.Invoke());
    }

    public void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn)
    {
        // One flag drives the upgrade button, the colour and the label, so they cannot disagree. A
        // revenue equal to the capacity loses nothing and counts as normal.
        var losing = revenueLost > 0;
        upgradeButton?.GameObject.SetActive(losing);
        revenueGeneratedContainer?.SetTextValue(Money(revenue));
        revenuePotentiallyLostContainer?.SetTextValue(Money(revenueLost));
        readyForClaimNowContainer?.SetTextValue(Money(claimableAmount));
        totalTrucksContainer?.SetTextValue(normalTrucks.ToString(CultureInfo.CurrentCulture));
        maxCapacityContainer?.SetTextValue(Money(maxCapacity));
        fullInContainer?.SetTextValue(fullIn);
        if (claimButtonImage is not null)
            claimButtonImage.Color = losing ? badColor : goodColor;
        if (claimText is not null)
            claimText.Value = LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimAnywayKey : ClaimKey) ?? "";
    }

    /// <summary>
    /// Whole units in the player's own currency format: under en-US, 1234.56 becomes $1,235.
    /// </summary>
    public static string Money(double amount) => amount.ToString("C0", CultureInfo.CurrentCulture);

    public void Claimed()
    {
        // Raised before Close, so listeners run before the window is told to go.
        claimedMoney.Invoke();
        Close();
    }

    /// <summary>
    /// The window stays open with its buttons hooked, so the player can try again.
    /// </summary>
    public void FailedToClaim() => Log.Error("Failed To claim");

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        // The presenter unsubscribes from this event while it is being raised. That works because
        // a delegate's list of handlers does not change during a call.
        Destroying?.Invoke();
        Destroying = null;
    }
}

public sealed class ClaimDecisionView : Behaviour, IClaimDecisionView
{
    public Text? amountToClaimText;
    public Button? claimButton;
    public Button? cancelClaimButton;

    public event Action? DoClaim;

    public event Action? GoBack;

    protected override void Awake()
    {
        claimButton?.OnClick.AddListener(() => DoClaim?.Invoke());
        cancelClaimButton?.OnClick.AddListener(() => GoBack?.Invoke());
    }

    public void SetClaimableAmount(double amount)
    {
        if (amountToClaimText is not null)
            amountToClaimText.Value = ClaimView.Money(amount);
    }
}

public sealed class ClaimWindow : PriorityBaseGeneric<IClaimPresenter>
{
    public ClaimView? view;

    public override void Open(IClaimPresenter presenter)
    {
        if (view is null)
            return;
        // Set before SetView, so the presenter finds a window for the spinner and the warning as
        // soon as it is attached.
        view.windowBase = this;
        presenter.SetView(view);
    }
}

// A priority window like the claim window it warns for: as an emergent it would open beneath it, unseen.
public sealed class ClaimDecisionWindow : PriorityBaseGeneric<IClaimDecisionPresenter>
{
    public ClaimDecisionView? view;

    public override void Open(IClaimDecisionPresenter presenter)
    {
        if (view is null)
            return;
        // Comes first, so that either answer already has a window to close once the view is
        // hooked.
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}
