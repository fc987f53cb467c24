using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// Once the game scene is ready, shows one after another the windows the time away brought about: a
/// referral's welcome, truck income, the bundle offer, invitation rewards, an auction won, a property
/// sold, a level-up; then, once no window is open, hands over to the tutorial. A window that holds the
/// sequence gets a close action, and the next step waits for it.
/// </summary>
public sealed class StartFlowManager : Singleton<StartFlowManager>
{
    public const int BUNDLE_LEVEL = 3;

    public UIManager? uIManager;
    public WindowAsset? referralWindow;
    public WindowAsset? referredWindow;
    public WindowAsset? claimWindow;
    public WindowAsset? inviteFriendRewardWindow;
    public WindowAsset? auctionWonWindow;
    public WindowAsset? propertySoldWindow;
    public FeatureData? truckFeature;

    private bool _windowOpen;

    public bool PaidCredits { get; set; }

    public bool Done { get; set; }

    /// <summary>Where the services are found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The frame-stepped user repository that pays the credit dues.</summary>
    public Func<Backend.Repositories.Contracts.IUserRepository?> UserRepository { get; set; } = () => API.Instance?.User;

    /// <summary>The running flow, for whoever needs to wait for it.</summary>
    public Task Flow { get; private set; } = Task.CompletedTask;

    public void StarFlow() => Flow = RunGuardedAsync();

    private async Task RunGuardedAsync()
    {
        try
        {
            await RunAsync();
        }
        catch (OperationCanceledException) when (!this.IsAlive())
        {
            // The scene was left (a restart) before the flow ended.
        }
    }

    public void ActivateSpinner(bool activate)
    {
        if (uIManager is null)
            return;
        if (activate)
            uIManager.ShowSpinner();
        else
            uIManager.HideSpinner();
    }

    /// <summary>Behind the spinner, asks for the service once per frame until the installer has registered it.</summary>
    public async Task<T> WaitForServiceAsync<T>() where T : class
    {
        ActivateSpinner(true);
        T? service;
        while ((service = Services.GetService<T>()) is null)
        {
            await Frame.Next();
            // A wait must not outlive its scene.
            if (!this.IsAlive())
                throw new OperationCanceledException("The game scene closed while waiting for " + typeof(T).Name);
        }
        ActivateSpinner(false);
        return service;
    }

    private void CloseAction() => _windowOpen = false;

    private async Task RunAsync()
    {
        _windowOpen = false;
        var userService = await WaitForServiceAsync<IUserService>();
        await Step("referral", () => ShowReferralAsync(userService));
        await Step("truck income", ShowTruckIncomeAsync);
        await Step("bundle offer", ShowBundleOffer);
        await Step("invitations", () => ShowInvitationsAsync(userService));
        await Step("auction won", ShowAuctionWonAsync);
        await Step("property sold", ShowPropertySoldAsync);
        await Step("credit dues", PayCreditDues);
        await Step("level-up", ShowLevelUpAsync);
        // The windows that let the flow go on (invitations, property sold) must be gone too: the tutorial
        // starts from the home screen, after the last window event.
        while (uIManager?.IsAnyOpenedWindow() == true && this.IsAlive())
            await Frame.Next();
        await Step("tutorial", StartTutorial);
        Done = true;
    }

    // A failing step loses only its own window: the later windows and the tutorial still come.
    private async Task Step(string name, Func<Task> step)
    {
        if (!this.IsAlive())
            throw new OperationCanceledException("The game scene closed before the " + name + " step");
        try
        {
            await step();
        }
        catch (Exception ex) when (this.IsAlive())
        {
            Log.Exception(ex, "the start flow's " + name + " step");
            ActivateSpinner(false);
            _windowOpen = false;
        }
        while (_windowOpen && this.IsAlive())
            await Frame.Next();
    }

    private Task Step(string name, Action step) => Step(name, () =>
    {
        step();
        return Task.CompletedTask;
    });

    private void OpenAsset(WindowAsset? asset, object presenter, bool holds)
    {
        if (asset is null || uIManager is null)
            return;
        // Held before opening: a window may close at once, from its own opening, and release it.
        if (holds)
            _windowOpen = true;
        uIManager.OpenWindowAsset(asset, presenter);
    }

    private async Task ShowReferralAsync(IUserService userService)
    {
        if (!Preferences.HasKey(ReferralManager.PrefsKey))
            return;
        // The player's own invitation link welcomes nobody: dropped, so no later start shows it either.
        var stored = Preferences.GetString(ReferralManager.PrefsKey);
        if (stored == GameData.LocalUserID || stored == GameData.LocalUser?._id)
        {
            Preferences.DeleteKey(ReferralManager.PrefsKey);
            return;
        }
        // A player who can still name who invited them registers the referral through the older welcome,
        // which also drops a stored referrer the backend would refuse.
        if (referredWindow is not null && GameData.LocalUser is { } me && string.IsNullOrEmpty(me.referralUser) && me.level < 2)
        {
            OpenAsset(referredWindow, new UserAction(CloseAction, CloseAction), holds: true);
            return;
        }
        ActivateSpinner(true);
        var player = await userService.GetUserByIDAsync(stored);
        if (!player.IsOK || player.Data is null)
        {
            ActivateSpinner(false);
            return;
        }
        var image = await PictureOf(userService, player.Data.profilePicturePath);
        ActivateSpinner(false);
        if (image is null)
            return;
        // The welcome is shown once; the stored referrer has nothing more to do.
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        OpenAsset(referralWindow, new Plotvale.Scripts.Windows.Referral.ReferralPresenter(player.Data.nickName, player.Data.level, image, CloseAction), holds: true);
    }

    // A player without a picture of their own is shown with the default one; a failed fetch shows nothing.
    private static async Task<Sprite?> PictureOf(IUserService userService, string path)
    {
        if (string.IsNullOrEmpty(path))
            return DefaultUserPicture.Sprite;
        var picture = await userService.GetUserPictureByImagePathAsync(path);
        if (!picture.IsOK)
            return null;
        return picture.Data is { } texture ? DefaultUserPicture.Whole(texture) : DefaultUserPicture.Sprite;
    }

    private async Task ShowTruckIncomeAsync()
    {
        if (truckFeature is null || !FeatureDataUtility.IsUnlocked(truckFeature))
            return;
        var trucks = await WaitForServiceAsync<ITruckService>();
        ActivateSpinner(true);
        var claim = await trucks.GetClaimAsync();
        ActivateSpinner(false);
        if (!claim.IsOK || claim.Data is not { Amount: > 0 } pending)
            return;
        OpenAsset(claimWindow, new Trucks.Claim.ClaimPresenter((float)pending.Amount, GameData.LocalUser, trucks, CloseAction), holds: true);
    }

    private void ShowBundleOffer()
    {
        var data = GameData.Instance;
        if (data is null || Clock.UtcNow > data.LimitedBannerEndDate || (GameData.LocalUser?.level ?? 0) < BUNDLE_LEVEL)
            return;
        var bundle = BundleManagers.Current?.GetAvailableBundlesWithAvatars().FirstOrDefault();
        if (bundle is null)
            return;
        var presenter = new BundlePurchaseWindowPresenter.Builder(bundle, CloseAction).BuildSync();
        uIManager?.OpenWindow<IBundlePurchaseWindowPresenter>(presenter);
        _windowOpen = true;
    }

    // This window lets the flow go on beneath it.
    private async Task ShowInvitationsAsync(IUserService userService)
    {
        ActivateSpinner(true);
        try
        {
            var invitations = (await userService.GetInvitationsAsync()).ToList();
            if (invitations.Count > 0)
                OpenAsset(inviteFriendRewardWindow, new Plotvale.Scripts.Windows.InviteFriendReward.InviteFriendRewardWindowPresenter(invitations), holds: false);
        }
        finally
        {
            ActivateSpinner(false);
        }
    }

    private async Task ShowAuctionWonAsync()
    {
        var user = GameData.LocalUser;
        if (user is null || string.IsNullOrEmpty(user.lastAuctionWon) || user.lastAuctionWonSeen)
            return;
        var auctions = await WaitForServiceAsync<IAuctionService>();
        var categories = Services.GetService<ICategoryService>();
        ActivateSpinner(true);
        var auction = await auctions.GetAuctionAsync(user.lastAuctionWon);
        ActivateSpinner(false);
        if (!auction.IsOK)
            return;
        // The window marks the result seen when it is shown, so it greets the player once.
        OpenAsset(auctionWonWindow, new Windows.AuctionWon.AuctionWonWindowPresenter(auction.Data, categories, CloseAction, auctions), holds: true);
    }

    // Not holding: the flow goes on while this window is open.
    private async Task ShowPropertySoldAsync()
    {
        var user = GameData.LocalUser;
        if (user is null || string.IsNullOrEmpty(user.lastAuctionFinished) || user.lastAuctionFinishedSeen)
            return;
        var auctions = await WaitForServiceAsync<IAuctionService>();
        ActivateSpinner(true);
        var auction = await auctions.GetAuctionAsync(user.lastAuctionFinished);
        ActivateSpinner(false);
        if (!auction.IsOK)
            return;
        OpenAsset(propertySoldWindow, new Windows.PropertySold.PropertySoldWindowPresenter(auction.Data, auctions, CloseAction), holds: false);
    }

    private void PayCreditDues()
    {
        if (PaidCredits)
            return;
        PaidCredits = true;
        UserRepository()?.PayCredits(null);
    }

    private async Task ShowLevelUpAsync()
    {
        var levelUps = LevelUps.Current;
        if (levelUps is null)
            return;
        ActivateSpinner(true);
        try
        {
            _windowOpen = await levelUps.TryToLevelUp(CloseAction);
        }
        finally
        {
            ActivateSpinner(false);
        }
    }

    private void StartTutorial()
    {
        var tutorial = TutorialNotice.Current;
        tutorial?.StartTracking();
        tutorial?.TriggerAction(TutorialTriggerAction.HomeScreen);
    }
}
