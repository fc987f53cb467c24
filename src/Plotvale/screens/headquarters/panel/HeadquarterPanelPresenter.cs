/*
 * Runs a player's headquarters panel from the card fetched by Builder, mapping each button to the
 * window it opens. OpenAsync is the usual way in: it builds the presenter behind a spinner, hands
 * it the services and opens the window. SetWindowBase and SetView must follow before the buttons
 * have any effect, because windows are opened through the one and feature locks are read from the
 * other. Most operations share a pattern: show the spinner, build the next presenter, hide the
 * spinner, open the window. Some of them then close this panel.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Windows.NewRanking;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Windows.BonusChain;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>
/// A player's headquarters: their card as the backend answered it, the buttons into the player's own screens
/// (inert for another player) and the avatar choice.
/// </summary>
public sealed class HeadquarterPanelPresenter : IHeadquarterPanelPresenter
{
    /// <summary>
    /// Localization key of the message shown instead of the rankings when the card counts no rented
    /// properties.
    /// </summary>
    public const string NoPropertiesRankKey = "no_prop_rank";

    private readonly IUserService _userService;
    private readonly UserBusinessCard _userBusinessCard;
    /// <summary>
    /// Null until SetWindowBase is called. Calls through it are null-conditional, so before that no
    /// window opens and no spinner shows.
    /// </summary>
    private WindowBase? _windowBase;
    private IHeadquarterPanelView? _view;

    public HeadquarterPanelPresenter(IUserService userService, UserBusinessCard card)
    {
        _userService = userService;
        _userBusinessCard = card;
    }

    public UserBusinessCard Card => _userBusinessCard;

    /// <summary>Services of the screens this panel opens; the process-wide registry unless a test hands its own.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>Decided by the id, never by the nickname: two players may share a name.</summary>
    public bool IsLocalUser => !string.IsNullOrEmpty(_userBusinessCard.UserId) && _userBusinessCard.UserId == GameData.LocalUserID;

    /// <summary>The running button operation, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

    /// <summary>
    /// Takes the view and fills it at once. Another player's visit is also reported to the backend,
    /// without delaying the view.
    /// </summary>
    public void SetView(IHeadquarterPanelView view)
    {
        _view = view;
        var local = IsLocalUser;
        if (!local && !string.IsNullOrEmpty(_userBusinessCard.UserId))
            _ = ReportViewedAsync(_userBusinessCard.UserId);
        view.Constructor(_userBusinessCard, local);
    }

    private async Task ReportViewedAsync(string userId)
    {
        // The caller discards the task, so a failure has to be caught and logged here or it would
        // go unnoticed.
        try
        {
            await _userService.ViewedProfileAsync(userId);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "the profile-viewed report");
        }
    }

    /// <summary>
    /// True when any level holds an entry for the category. Null chains, null levels and null
    /// entries count as not having it.
    /// </summary>
    public bool HasChain(string categoryId, IEnumerable<Chain>? chains) =>
        chains is not null && chains.Any(c => c?.categories?.Any(entry => entry?._id == categoryId) ?? false);

    /// <summary>Runs a button's work and keeps it as <see cref="Operation"/>.</summary>
    public Task Run(Func<Task> operation) => Operation = operation();

    /// <summary>
    /// The ranking, property, bonus chain and branch screens are built for this id, not for the id
    /// on the card.
    /// </summary>
    private static string LocalId => GameData.LocalUserID;

    /// <summary>When the feature is locked for the local player, opens the unlock message and answers true.</summary>
    private bool ShowLocked(FeatureData? feature)
    {
        // A feature without data counts as unlocked, which also covers a view that has not been
        // set.
        if (feature is null || FeatureDataUtility.IsUnlocked(feature))
            return false;
        _windowBase?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(feature)));
        return true;
    }

    /// <summary>
    /// Two checks come before any request: a player without rented properties gets a message, then
    /// a locked feature gets its own. Only after both does the spinner show and the ranking load.
    /// </summary>
    public async Task OpenRanking(bool isLocal)
    {
        if (_userBusinessCard.RentedPropertiesCount == 0)
        {
            _windowBase?.OpenWindow<IMessagePresenter>(new MessagePresenter(LocalizationManager.Instance.GetLocalizedValue(NoPropertiesRankKey)));
            return;
        }
        if (ShowLocked(_view?.RankingFeatureData))
            return;
        _windowBase?.ShowSpinner();
        NewRankingWindowPresenter? presenter = null;
        try
        {
            // The id is the local player's in both cases; isLocal only chooses between the local
            // and the global ranking.
            presenter = await new NewRankingWindowPresenter.Builder(LocalId, Services.GetService<IRankingService>()).WithLocalRanking(isLocal).BuildAsync();
        }
        finally
        {
            // Runs when the build throws as well. The exception still travels on to whoever awaits
            // Operation.
            _windowBase?.HideSpinner();
        }
        if (presenter is null)
            return;
        presenter.Services = Services;
        var window = _windowBase;
        // The rankings are opened through this window before it closes, since it is the one doing
        // the opening.
        window?.OpenWindow<INewRankingWindowPresenter>(presenter);
        window?.Close();
    }

    // Both property buttons open the same list: it shows owned and rented together.
    public async Task OpenProperties(bool isRented)
    {
        _windowBase?.ShowSpinner();
        PropertiesPresenter? presenter;
        try
        {
            presenter = await new PropertiesPresenter.Builder(Services.GetService<IPropertyService>(), LocalId).BuildAsync();
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
        if (presenter is null)
            return;
        // Handed over before the window opens, so the list's own buttons use the same registry as
        // this panel.
        presenter.Services = Services;
        _windowBase?.OpenWindow<IPropertiesPresenter>(presenter);
        GiveWay();
    }

    // The panel lives on the popup layer, above the panels the properties list, the shop and the bonus chain
    // open on: it closes for them as it does for the rankings, or they would open unseen beneath it.
    private void GiveWay() => _windowBase?.Close();

    /// <summary>
    /// Unlike the properties list and the shop, the missions window leaves this panel open beneath
    /// it.
    /// </summary>
    public async Task OpenMissions()
    {
        _windowBase?.ShowSpinner();
        MissionsPresenter? presenter;
        try
        {
            presenter = await new MissionsPresenter.Builder(Services.GetService<IMissionsService>()).BuildAsync();
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
        if (presenter is not null)
            _windowBase?.OpenWindow<IMissionsPresenter>(presenter);
    }

    public async Task OpenShop()
    {
        // The spinner is passed in as two callbacks, so ShopPresenter decides when it shows and no
        // try block is needed here.
        var presenter = await ShopPresenter.BuildAsync(Services, () => _windowBase?.ShowSpinner(), () => _windowBase?.HideSpinner());
        if (presenter is null)
            return;
        _windowBase?.OpenWindow<IShopPresenter>(EconomyWindowTemplates.Shop, presenter);
        GiveWay();
    }

    public async Task OpenBonusChain()
    {
        _windowBase?.ShowSpinner();
        try
        {
            // Checked inside the try, so the finally block hides the spinner when the feature is
            // locked and the method returns early.
            if (ShowLocked(_view?.BonusChainFeatureData))
                return;
            var presenter = await new BonusChainWindowPresenter.Builder(LocalId, Services.GetService<IPropertyService>(), Services.GetService<ICategoryService>()).BuildAsync();
            if (presenter is null)
                return;
            presenter.Services = Services;
            _windowBase?.OpenWindow<IBonusChainWindowPresenter>(presenter);
            GiveWay();
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
    }

    public async Task OpenBranches()
    {
        _windowBase?.ShowSpinner();
        try
        {
            // Same early return as for the bonus chain: the finally block still hides the spinner.
            // This panel stays open behind the branches window.
            if (ShowLocked(_view?.BranchesFeatureData))
                return;
            var presenter = await new Branches.BranchesPresenter.Builder(LocalId, Services.GetService<IBranchService>()).BuildAsync();
            if (presenter is null)
                return;
            presenter.Services = Services;
            _windowBase?.OpenWindow<Branches.IBranchesPresenter>(presenter);
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
    }

    /// <summary>The older panel of the same player: their chain progress per category.</summary>
    public Task OpenChains()
    {
        // Passes the card's id rather than LocalId, so the chains shown are those of the player on
        // display.
        _windowBase?.OpenWindowAsset(Views.HeadquarterWindowTemplates.OlderPanel, _userBusinessCard.UserId);
        return Task.CompletedTask;
    }

    public Task OpenArtSelector(bool isCoinbert)
    {
        if (ShowLocked(_view?.ArtSelectFeatureData))
            return Task.CompletedTask;
        // The selector starts from the choices on the card, and isCoinbert tells it which of the
        // two buttons was pressed. Its presenter is built synchronously, so no spinner is needed.
        var selector = new HeadquarterSelectorWindowPresenter.Builder(isCoinbert, _view?.Coinbert, _view?.Background,
            _userBusinessCard.ProfilePhotoIndex, _userBusinessCard.BackgroundPhotoIndex).BuildSync();
        // Subscribed before the window opens, so no selection can finish unheard.
        selector.SelectionFinished += OnSelectionFinished;
        _windowBase?.OpenWindow<IHeadquarterSelectorWindowPresenter>(selector);
        return Task.CompletedTask;
    }

    private void OnSelectionFinished(object? sender, SelectorArgs args)
    {
        // The card and the view change first and the backend is told afterwards. If sending fails
        // the error is only logged, and the new look stays on the panel.
        _userBusinessCard.ProfilePhotoIndex = args.AvatarIndex;
        _userBusinessCard.BackgroundPhotoIndex = args.BackgroundIndex;
        _view?.UpdateSelections(args.Avatar, args.Background);
        _ = SendSelectionsAsync(args.AvatarIndex, args.BackgroundIndex);
    }

    private async Task SendSelectionsAsync(int avatar, int background)
    {
        try
        {
            await _userService.SetUserSelections(avatar, background);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "sending the avatar choice");
        }
    }

    public override string ToString() => "headquarters of user " + _userBusinessCard.UserId;

    /// <summary>Opens a player's headquarters over <paramref name="window"/>, behind its spinner; nothing when the player cannot be read.</summary>
    public static async Task OpenAsync(WindowBase? window, ServiceLocator services, string userId)
    {
        // Without a window or an id there is nothing to open, and no request is made.
        if (window is null || string.IsNullOrEmpty(userId))
            return;
        window.ShowSpinner();
        HeadquarterPanelPresenter? presenter;
        try
        {
            presenter = await new Builder(services.GetService<IUserService>(), userId).BuildAsync();
        }
        catch (Exception e)
        {
            Log.Error("[HeadquarterPanelPresenter] FAILED to [Open] with error: " + e.Message);
            // The failure is turned into null so that it shares the quiet exit below with a card
            // that could not be fetched.
            presenter = null;
        }
        finally
        {
            window.HideSpinner();
        }
        // The player may have closed the window during the request, so it is checked again before
        // anything opens over it.
        if (presenter is null || !window.IsAlive())
            return;
        presenter.Services = services;
        window.OpenWindow<IHeadquarterPanelPresenter>(presenter);
    }

    public sealed class Builder(IUserService? userService, string userId)
    {
        /// <summary>None without a user service or when the card cannot be fetched.</summary>
        public async Task<HeadquarterPanelPresenter?> BuildAsync()
        {
            // A missing service gives null, the same answer as a failed request, so callers handle
            // one kind of failure.
            if (userService is null)
                return null;
            var response = await userService.GetUserBusinessCard(userId);
            return response.IsOK && response.Data is { } card ? new HeadquarterPanelPresenter(userService, card) : null;
        }
    }
}
