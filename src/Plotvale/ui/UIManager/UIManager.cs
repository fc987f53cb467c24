using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI;

/// <summary>
/// The root of the main scene's UI: opens windows by presenter type (closing the bubble menu first),
/// owns the spinner and the top bar, turns failed backend calls into windows and answers the currency
/// checks by opening a shop when the player cannot pay.
/// </summary>
public sealed class UIManager : Behaviour, ITopBarControl, IUIManager, ISpinnerControl, ICurrencyCheck
{
    public const int GatewayTimeout = 504;
    public const int Conflict = 409;
    public const string GenericErrorKey = "error_generic_txt";
    public const string ConflictErrorKey = "error_conflict_txt";

    private IInviteRewardSource? _inviteRewards;
    private bool _subscribed;

    public SpecializedUIController[] specializedUIControllers = [];

    public GameObject? spinner;

    public GameObject? Topbar;

    /// <summary>Template of presenter type <see cref="IExchangePresenter"/>.</summary>
    public WindowTemplate? softCurrencyPriority;

    /// <summary>Template of presenter type <see cref="IHardCurrencyBuyerPresenter"/>.</summary>
    public WindowTemplate? hardCurrencyPriority;

    public WindowAsset? invitationReward;

    private IPlayerBalances? _balances;

    /// <summary>Balances the currency checks compare with: the game data's unless set; none reads as nothing held.</summary>
    public IPlayerBalances? Balances
    {
        get => _balances ?? GameData.Instance;
        set => _balances = value;
    }

    /// <summary>Where the shops find their services.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The user repository's invite-reward announcements, followed while this manager lives.</summary>
    public IInviteRewardSource? InviteRewards
    {
        get => _inviteRewards;
        set
        {
            if (_subscribed && _inviteRewards is not null)
                _inviteRewards.NewInviteReward -= UserOnNewInviteReward;
            _inviteRewards = value;
            if (_subscribed && _inviteRewards is not null)
                _inviteRewards.NewInviteReward += UserOnNewInviteReward;
        }
    }

    protected override void Awake()
    {
        Subscribe();
        foreach (var controller in specializedUIControllers)
            controller.SetManager(this);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Subscribe()
    {
        HttpClientCoroutine.OnError += OpenNoConnectionPriority;
        HttpClientAsync.OnError += OpenNoConnectionPriority;
        if (_inviteRewards is not null)
            _inviteRewards.NewInviteReward += UserOnNewInviteReward;
        _subscribed = true;
    }

    // Always, so a restarted game leaves no dead subscriber on the clients' static events.
    private void Unsubscribe()
    {
        HttpClientCoroutine.OnError -= OpenNoConnectionPriority;
        HttpClientAsync.OnError -= OpenNoConnectionPriority;
        if (_inviteRewards is not null)
            _inviteRewards.NewInviteReward -= UserOnNewInviteReward;
        _subscribed = false;
    }

    // ---- Windows ----

    public void OpenWindow<T>(T presenter) where T : class
    {
        CloseMenus();
        foreach (var controller in specializedUIControllers)
        {
            if (controller is WindowManager windows)
                windows.OpenWindow(presenter);
        }
    }

    public void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class
    {
        CloseMenus();
        foreach (var controller in specializedUIControllers)
        {
            if (controller is WindowManager windows)
                windows.OpenWindow(windowBase, presenter);
        }
    }

    // Before the window opens, whatever the order of the controllers: an open ring's back entry goes
    // from the back stack first, and with it nothing of the new window.
    private void CloseMenus()
    {
        foreach (var controller in specializedUIControllers)
        {
            if (controller is IBubbleMenu menu)
                menu.CloseMenu();
        }
    }

    /// <summary>Retired: windows that open assets go through their own controller.</summary>
    public void OpenWindow(WindowAsset windowAsset, object? objectId)
    {
        HideSpinner();
        Log.Error($"OLD window called .Window {windowAsset?.WindowTemplate.Name} .REPORT This.", this);
    }

    public void OpenWindow(WindowAsset windowAsset) => OpenWindow(windowAsset, null);

    /// <summary>The window manager's asset path: the spinner, then the asset's window with <paramref name="data"/>.</summary>
    public void OpenWindowAsset(WindowAsset windowAsset, object? data)
    {
        var windows = Array.Find(specializedUIControllers, c => c is WindowManager) as WindowManager;
        windows?.OpenWindow(windowAsset, data);
    }

    public void CloseAll()
    {
        foreach (var controller in specializedUIControllers)
        {
            if (controller is WindowManager windows)
                windows.CloseAllWindows();
        }
    }

    public bool IsAnyOpenedWindow() => Array.Find(specializedUIControllers, c => c is WindowManager) is WindowManager windows && windows.IsAnyOpenedWindow();

    // ---- Spinner and top bar ----

    public void ShowSpinner() => spinner?.SetActive(true);

    public void HideSpinner() => spinner?.SetActive(false);

    public void ShowTopBar() => Topbar?.SetActive(true);

    public void HideTopBar() => Topbar?.SetActive(false);

    // ---- Backend failures ----

    /// <summary>A gateway time-out closes every window and shows the no-connection window; any other failure a message.</summary>
    public void OpenNoConnectionPriority(object? sender, ErrorResponseArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        HideSpinner();
        if (e.CodeError == GatewayTimeout)
        {
            CloseAll();
            OpenWindow<INoConnectionWindowPresenter>(new NoConnectionWindowPresenter());
            return;
        }
        if (e.Resource is { } resource && AnsweredByTheirRoad.Contains(resource))
            return;
        OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter(ErrorWords(e.CodeError)));
    }

    // A refused merge is the connect road's "User already exists" window; a second notice would cover it.
    private static readonly HashSet<string> AnsweredByTheirRoad =
        [Backend.Api.UserRequests.MergeUser, Backend.Api.UserRequests.MergeGuest, Backend.Api.UserRequests.MergeFirebase];

    /// <summary>What a refused request says to the player: words, never the status line, which the client logs.</summary>
    public static string ErrorWords(int status) =>
        Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(status == Conflict ? ConflictErrorKey : GenericErrorKey);

    private void UserOnNewInviteReward(InviteRewardInformationDto inviteReward)
    {
        if (invitationReward is null)
            return;
        OpenWindowAsset(invitationReward, new Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePresenter(inviteReward));
    }

    // ---- Currency checks ----

    public bool CheckHardCurrency(double ammount)
    {
        if (ammount <= (Balances?.HardCurrency ?? 0d))
            return true;
        OpenHardCurrencyShop();
        return false;
    }

    public bool CheckSoftCurrency(double ammount)
    {
        if (ammount <= (Balances?.SoftCurrency ?? 0d))
            return true;
        _ = OpenCurrencyExchangeAsync();
        return false;
    }

    private void OpenHardCurrencyShop()
    {
        if (hardCurrencyPriority is null)
            return;
        var currencyService = Services.GetService<ICurrencyService>();
        OpenWindow<IHardCurrencyBuyerPresenter>(hardCurrencyPriority, new HardCurrencyBuyerPresenter(currencyService));
    }

    /// <summary>Fetches the exchange packages behind the spinner, then opens the exchange; nobody waits for it.</summary>
    public async Task OpenCurrencyExchangeAsync()
    {
        if (softCurrencyPriority is null)
            return;
        var userService = Services.GetService<IUserService>();
        var currencyService = Services.GetService<ICurrencyService>();
        if (currencyService is null)
        {
            Log.Error("No currency service for the exchange", this);
            return;
        }
        List<ExchangePackage> packages;
        ShowSpinner();
        try
        {
            packages = [.. await currencyService.GetExchangesAsync()];
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "fetching the exchange packages");
            return;
        }
        finally
        {
            // Whatever the fetch did, the spinner must not stay up over a window that never comes.
            HideSpinner();
        }
        OpenWindow<IExchangePresenter>(softCurrencyPriority, new ExchangePresenter(packages, currencyService, userService));
    }
}
