/*
 * Runs the free-gold reward buttons, each a view paired with a presenter. On enable a view makes
 * its presenter and draws itself from IsInteractable; the presenter calls back UpdateUI when
 * something may have changed. Discord and Telegram share RewardedFollowPresenter, which asks the
 * backend for the reward and opens the page once it is granted. Rate us opens the rating window,
 * and Facebook and Connect open the login window. Whether a reward is already taken is read from
 * GameData each time, so no view stores it, and the two login buttons redraw on its update event.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons
{
    /// <summary>
    /// What a presenter knows of its view: it can ask for a redraw, and the view then reads the
    /// presenter's state itself.
    /// </summary>
    public interface IRewardButtonView
    {
        void UpdateUI();
    }

    /// <summary>
    /// A one-time reward button: the normal look while the reward can be earned, the collected look after.
    /// It stays pressable; a press while collected does nothing.
    /// </summary>
    public abstract class RewardButtonView : ButtonSubscriber, IRewardButtonView
    {
        public Image? backgroundImage;
        public Color normalBackgroundColor = Color.white;
        public Color collectedBackgroundColor = Color.white;
        public Image? backgroundRewardImage;
        public Color normalBackgroundRewardColor = Color.white;
        public Color collectedBackgroundRewardColor = Color.white;
        public Text? rewardText;
        public Color gradient1 = Color.white;
        public Color gradient2 = Color.white;
        public Color collectedRewardTextColor = Color.white;
        public Image? rewardIconImage;
        public Sprite? normalRewardIcon;
        public Sprite? collectedRewardIcon;

        /// <summary>Whether the normal look shows.</summary>
        public bool ShowsNormal { get; private set; }

        /// <summary>
        /// Overrides pass the presenter's IsInteractable to UpdateEverything, so true means the
        /// normal look.
        /// </summary>
        public abstract void UpdateUI();

        protected override void OnEnable()
        {
            base.OnEnable();
            // Must come before UpdateUI: in most of the views a missing presenter counts as not
            // interactable and would draw the collected look.
            EnsurePresenter();
            UpdateUI();
        }

        /// <summary>
        /// Runs on every enable, so an override has to keep an existing presenter instead of making
        /// a second one.
        /// </summary>
        protected abstract void EnsurePresenter();

        /// <summary>
        /// Overrides call this first and then paint their own extras, such as the stars.
        /// </summary>
        public virtual void UpdateEverything(bool isNormal)
        {
            ShowsNormal = isNormal;
            UpdateBackground(isNormal);
            UpdateRewardBackground(isNormal);
            UpdateRewardIcon(isNormal);
            UpdateRewardText(isNormal);
        }

        protected virtual void UpdateBackground(bool isNormal)
        {
            if (backgroundImage is not null)
                backgroundImage.Color = isNormal ? normalBackgroundColor : collectedBackgroundColor;
        }

        protected virtual void UpdateRewardBackground(bool isNormal)
        {
            if (backgroundRewardImage is not null)
                backgroundRewardImage.Color = isNormal ? normalBackgroundRewardColor : collectedBackgroundRewardColor;
        }

        protected virtual void UpdateRewardIcon(bool isNormal)
        {
            // When the wanted look has no sprite, the icon shown before stays.
            if (rewardIconImage is not null && (isNormal ? normalRewardIcon : collectedRewardIcon) is { } icon)
                rewardIconImage.Sprite = icon;
        }

        // The text engine colours a label as one; the gradient's top colour stands for the normal look.
        protected virtual void UpdateRewardText(bool isNormal)
        {
            if (rewardText is not null)
                rewardText.Color = isNormal ? gradient1 : collectedRewardTextColor;
        }
    }

    /// <summary>Follow reward: the backend grants it first, and only then the community page opens.</summary>
    public abstract class RewardedFollowPresenter(IRewardButtonView view)
    {
        protected readonly IRewardButtonView _view = view;
        /// <summary>
        /// Bars a second request while one is running, and through IsInteractable also gives the
        /// button its collected look meanwhile.
        /// </summary>
        private bool _isInTransaction;

        /// <summary>
        /// In both subclasses missing game data counts as not following, so the button can be
        /// pressed.
        /// </summary>
        protected abstract bool AlreadyFollowing { get; }

        protected abstract string Url { get; }

        public bool IsInteractable => !AlreadyFollowing && !_isInTransaction;

        /// <summary>The running request, for whoever needs to wait for it.</summary>
        public Task? Request { get; private set; }

        /// <summary>
        /// A refused press returns a completed task, not the running one; to wait for that, use
        /// Request. RunAsync raises the flag before its first await, so a quick second press is
        /// already refused.
        /// </summary>
        protected Task Press()
        {
            if (!IsInteractable)
                return Task.CompletedTask;
            return Request = RunAsync();
        }

        protected abstract Task<bool> SendAsync();

        /// <summary>
        /// The button turns to the collected look while the request runs. Afterwards it is drawn
        /// from GameData again: a refused request brings the normal look back if the player is
        /// still not marked as following.
        /// </summary>
        private async Task RunAsync()
        {
            _isInTransaction = true;
            _view.UpdateUI();
            var granted = false;
            try
            {
                granted = await SendAsync();
            }
            finally
            {
                // The flag falls before the redraw, because UpdateUI reads it through
                // IsInteractable. Being in finally, this also happens when the request throws; the
                // exception then goes into the task and the page stays closed.
                _isInTransaction = false;
                _view.UpdateUI();
            }
            if (granted)
                CommunityLinks.Open(Url);
        }
    }
}

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Discord
{
    public sealed class RewardedDiscordButtonPresenter(IRewardButtonView view) : RewardedFollowPresenter(view)
    {
        public static string DiscordUrl => BuildSettings.Current.DiscordUrl;

        protected override bool AlreadyFollowing => GameData.Instance?.FollowingUsOnDiscord ?? false;

        protected override string Url => DiscordUrl;

        public Task GoToDiscordAsync() => Press();

        /// <summary>
        /// Without an API instance the answer is false: no reward and no page.
        /// </summary>
        protected override Task<bool> SendAsync() => API.Instance?.User.SetFollowDiscordAsync() ?? Task.FromResult(false);
    }

    public sealed class RewardedDiscordButtonView : RewardButtonView
    {
        private RewardedDiscordButtonPresenter? _presenter;

        public RewardedDiscordButtonPresenter? Presenter => _presenter;

        protected override void EnsurePresenter() => _presenter ??= new RewardedDiscordButtonPresenter(this);

        /// <summary>
        /// The task is not awaited, since a click handler has no one to hand it to; the presenter's
        /// redraws show the progress.
        /// </summary>
        public override void OnClick() => _ = _presenter?.GoToDiscordAsync();

        public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);
    }
}

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Telegram
{
    /// <summary>
    /// Same path as the Discord button; it differs in the GameData flag, the address and the
    /// backend call.
    /// </summary>
    public sealed class RewardedTelegramButtonPresenter(IRewardButtonView view) : RewardedFollowPresenter(view)
    {
        protected override bool AlreadyFollowing => GameData.Instance?.FollowingUsOnTelegram ?? false;

        protected override string Url => BuildSettings.Current.TelegramUrl;

        public Task GoToTelegramAsync() => Press();

        protected override Task<bool> SendAsync() => API.Instance?.User.SetFollowTelegramAsync() ?? Task.FromResult(false);
    }

    public sealed class RewardedTelegramButtonView : RewardButtonView
    {
        private RewardedTelegramButtonPresenter? _presenter;

        public RewardedTelegramButtonPresenter? Presenter => _presenter;

        protected override void EnsurePresenter() => _presenter ??= new RewardedTelegramButtonPresenter(this);

        public override void OnClick() => _ = _presenter?.GoToTelegramAsync();

        public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);
    }
}

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.RateUs
{
    /// <summary>
    /// Sends no rating itself. It opens the rating window and redraws the button when that window's
    /// presenter reports a rating.
    /// </summary>
    public sealed class RewardedRateUsPresenter(IRewardButtonView view)
    {
        /// <summary>
        /// Can be replaced before a press; Rate looks the service up anew each time.
        /// </summary>
        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        public bool IsInteractable => !(GameData.Instance?.RatedUs ?? false);

        /// <summary>
        /// Does nothing when the player has already rated, when there is no window to open from, or
        /// when no rating service is registered.
        /// </summary>
        public void Rate(WindowBase? windowBase, WindowTemplate? rateUsWindow)
        {
            if (!IsInteractable || windowBase is null || Services.GetService<IRateService>() is not { } rates)
                return;
            var presenter = new RatePresenter.Builder(rates).Build();
            // Subscribed before the window opens, so no rating can be missed. Each press builds a
            // new presenter, so handlers do not pile up on one.
            presenter.Rated += RatePresenterOnRated;
            if (rateUsWindow is not null)
                windowBase.OpenWindow<IRatePresenter>(rateUsWindow, presenter);
            else
                windowBase.OpenWindow<IRatePresenter>(presenter);
        }

        /// <summary>
        /// The redraw reads RatedUs again, so the collected look appears only if GameData already
        /// has the rating.
        /// </summary>
        private void RatePresenterOnRated() => view.UpdateUI();
    }

    public sealed class RewardedRateUsButtonView : RewardButtonView
    {
        public WindowTemplate? rateUsWindow;
        public WindowBase? windowBase;
        public Image? starImage1;
        public Image? starImage2;
        public Image? starImage3;
        public Sprite? normalStarSprite;
        public Sprite? collectedStarSprite;
        public GameObject? glow;
        private RewardedRateUsPresenter? _presenter;

        public RewardedRateUsPresenter? Presenter => _presenter;

        protected override void EnsurePresenter() => _presenter ??= new RewardedRateUsPresenter(this);

        /// <summary>
        /// The assigned window has priority; the search through the parents is the fallback.
        /// </summary>
        public override void OnClick() => _presenter?.Rate(windowBase ?? GetComponentInParent<WindowBase>(), rateUsWindow);

        public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);

        public override void UpdateEverything(bool isNormal)
        {
            base.UpdateEverything(isNormal);
            foreach (var star in new[] { starImage1, starImage2, starImage3 })
                if (star is not null && (isNormal ? normalStarSprite : collectedStarSprite) is { } sprite)
                    star.Sprite = sprite;
            // The glow belongs to the normal look and goes out once the rating is recorded.
            glow?.SetActive(isNormal);
        }
    }
}

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Facebook
{
    public sealed class RewardedFacebookButtonPresenter : IDisposable
    {
        private readonly IRewardButtonView _view;

        public RewardedFacebookButtonPresenter(IRewardButtonView view)
        {
            _view = view;
            // A static event keeps its subscribers alive, so this presenter and its view stay
            // referenced until Cleanup removes the handler.
            GameData.UpdatedInformation += OnUpdated;
        }

        /// <summary>
        /// No game data gives a null id, which counts as not linked, so the button shows its normal
        /// look.
        /// </summary>
        public bool IsInteractable => string.IsNullOrEmpty(GameData.Instance?.fbId);

        public void FacebookLogin(WindowBase? windowBase)
        {
            // The desktop links its social accounts through the connect window.
            if (IsInteractable && windowBase is not null)
                windowBase.OpenWindow<Plotvale.Scripts.Settings.Logout.Login.ILoginPresenter>(new Plotvale.Scripts.Settings.Logout.Login.LoginPresenter());
        }

        /// <summary>
        /// Removing a handler that is no longer there has no effect, so this may run more than
        /// once.
        /// </summary>
        public void Cleanup() => GameData.UpdatedInformation -= OnUpdated;

        public void Dispose() => Cleanup();

        private void OnUpdated(GameData data) => _view.UpdateUI();
    }

    public sealed class RewardedFacebookButtonView : RewardButtonView
    {
        public WindowBase? windowBase;
        public Image? facebookIconImage;
        public Sprite? normalFacebookIconSprite;
        public Sprite? collectedFacebookIconSprite;
        private RewardedFacebookButtonPresenter? _presenter;

        protected override void EnsurePresenter() => _presenter ??= new RewardedFacebookButtonPresenter(this);

        public override void OnClick() => _presenter?.FacebookLogin(windowBase ?? GetComponentInParent<WindowBase>());

        public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);

        public override void UpdateEverything(bool isNormal)
        {
            base.UpdateEverything(isNormal);
            if (facebookIconImage is not null && (isNormal ? normalFacebookIconSprite : collectedFacebookIconSprite) is { } sprite)
                facebookIconImage.Sprite = sprite;
        }

        /// <summary>
        /// The subscription lasts while the button is merely disabled and ends here; the connect
        /// button below drops its own on disable instead.
        /// </summary>
        protected override void OnDestroy() => _presenter?.Cleanup();
    }
}

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Connect
{
    public sealed class ConnectButtonPresenter : IDisposable
    {
        private readonly IRewardButtonView _view;
        /// <summary>
        /// Guards against adding the handler twice, which would redraw twice per update and leave
        /// one handler behind after a single removal.
        /// </summary>
        private bool _subscribed;

        public ConnectButtonPresenter(IRewardButtonView view)
        {
            _view = view;
            Subscribe();
        }

        /// <summary>
        /// Any social connection GameData reports ends the offer, while the Facebook button looks
        /// at one account's id.
        /// </summary>
        public bool IsInteractable => !GameData.HasSocialConnection();

        public void Connect(WindowBase? windowBase)
        {
            if (IsInteractable && windowBase is not null)
                windowBase.OpenWindow<Plotvale.Scripts.Settings.Logout.Login.ILoginPresenter>(new Plotvale.Scripts.Settings.Logout.Login.LoginPresenter());
            // Redraws on every press, even when no window opened, so a button with an outdated
            // look corrects itself.
            _view.UpdateUI();
        }

        /// <summary>
        /// Can be called repeatedly, and again after Dispose, which makes the presenter usable once
        /// more.
        /// </summary>
        public void Subscribe()
        {
            if (_subscribed)
                return;
            GameData.UpdatedInformation += OnUpdated;
            _subscribed = true;
        }

        /// <summary>
        /// Undoes Subscribe and no more: the presenter keeps its view and is reused when the button
        /// is enabled again.
        /// </summary>
        public void Dispose()
        {
            GameData.UpdatedInformation -= OnUpdated;
            _subscribed = false;
        }

        private void OnUpdated(GameData data) => _view.UpdateUI();
    }

    public sealed class ConnectButtonView : RewardButtonView
    {
        public WindowBase? windowBase;
        private ConnectButtonPresenter? _presenter;

        protected override void EnsurePresenter()
        {
            _presenter ??= new ConnectButtonPresenter(this);
            // On the first enable the constructor has already subscribed and this returns at once.
            // After a disable the presenter still exists but is unsubscribed, and this call
            // connects it again.
            _presenter.Subscribe();
        }

        public override void OnClick()
        {
            // Makes sure of a presenter even if the click comes before the first enable, which is
            // why the next line may use it without a check.
            EnsurePresenter();
            _presenter!.Connect(windowBase ?? GetComponentInParent<WindowBase>());
        }

        /// <summary>
        /// Without a presenter the view asks GameData directly, by the same rule as IsInteractable,
        /// so the look is right from the start.
        /// </summary>
        public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? !GameData.HasSocialConnection());

        protected override void OnDisable()
        {
            base.OnDisable();
            // Updates that arrive while the button is disabled are missed, but OnEnable draws it
            // afresh from GameData.
            _presenter?.Dispose();
        }
    }
}
