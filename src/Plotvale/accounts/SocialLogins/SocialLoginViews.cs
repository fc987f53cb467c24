/*
 * Holds the views of the social sign-in, the buttons that open them and an object whose visibility
 * depends on the connection state. An opener creates a merge or register presenter and hands it to
 * a window as its data; the view stores it and sets itself as the presenter's View. Button clicks
 * then go from view to presenter, and results come back through ISocialLoginView. The presenter's
 * IsProcessing decides whether the buttons answer. The window disposes its presenter when
 * destroyed, while the screen view has no such step.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.SocialLogins.Views
{
    /// <summary>
    /// The presenter's way back to whichever view shows it. UpdateUI asks the view to read the
    /// processing state again, while the three login methods report how an attempt ended.
    /// </summary>
    public interface ISocialLoginView
    {
        void LoginError(string error);

        void LoginSuccess();

        void LoginCanceled();

        void UpdateUI();
    }

    /// <summary>The social sign-in window: its provider buttons answer only while no attempt runs.</summary>
    public sealed class SocialLoginViewEmergent : EmergentBaseGeneric<SocialLoginPresenter>, ISocialLoginView
    {
        public const string SuccessLoginKey = "SuccessfullyConnectedTxt";
        public const string FailedLoginKey = "FailedConnectTxt";
        public const string NoPresenterLog = "No SocialLoginPresenter was send in the data.";

        /// <summary>
        /// UpdateUI switches this whole list together, so a provider button left out of it stays
        /// clickable during an attempt.
        /// </summary>
        public List<Button> socialButtons = [];
        /// <summary>
        /// Used for both outcomes: LoginError and LoginSuccess pass it different localized texts.
        /// </summary>
        public WindowAsset? errorMessageWindow;
        public WindowAsset? errorUserAlreadyExists;
        public SocialLoginPresenter? presenter;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            if (data is not SocialLoginPresenter given)
            {
                Log.Error(NoPresenterLog);
                displayWindow?.Invoke(false);
                return;
            }
            // The link to the presenter is made before displayWindow hears true, so the window is
            // already connected when its display is confirmed.
            Open(given);
            displayWindow?.Invoke(true);
        }

        public override void Open(SocialLoginPresenter given)
        {
            presenter = given;
            presenter.View = this;
        }

        /// <summary>
        /// The provider methods only forward the click; before a presenter is set, a click does
        /// nothing.
        /// </summary>
        public void SignInWithGoogle() => presenter?.SignInWithGoogle();

        public void SignInWithApple() => presenter?.SignInWithApple();

        public void SignInWithFacebook() => presenter?.SignInWithFacebook();

        /// <summary>
        /// Comparing with true makes a missing presenter count as idle: null != true gives true and
        /// enables the buttons, as does IsProcessing false; only a running attempt disables them.
        /// </summary>
        public void UpdateUI() => EnableInteractions(presenter?.IsProcessing != true);

        public void EnableInteractions(bool enable)
        {
            foreach (var button in socialButtons)
                button.Interactable = enable;
        }

        public void LoginCanceled() => UpdateUI();

        public void LoginError(string error)
        {
            // An existing user gets its own window, opened without data. If that asset is not
            // assigned, the same error goes on to the general window with the failed-login text.
            if (error == SocialLoginPresenter.UserAlreadyExist && errorUserAlreadyExists is not null)
                OpenWindowAsset(errorUserAlreadyExists, null);
            else if (errorMessageWindow is not null)
                OpenWindowAsset(errorMessageWindow, Localized(FailedLoginKey));
        }

        public void LoginSuccess()
        {
            // Without a message window this returns before closing anything, so the sign-in window
            // stays open after a success.
            if (errorMessageWindow is null)
                return;
            // Replaces the sign-in window rather than stacking on it, unlike the error case, where
            // this window stays beneath so the player can try again.
            CloseThenOpenWindow(errorMessageWindow, Localized(SuccessLoginKey));
        }

        protected override void OnDestroy()
        {
            // The identity check keeps a presenter that has since been given to another view from
            // being disposed here.
            if (presenter is not null && ReferenceEquals(presenter.View, this))
            {
                // View is cleared before Dispose, so nothing that runs during disposal can reach
                // this dying window through it.
                presenter.View = null;
                presenter.Dispose();
            }
            base.OnDestroy();
        }

        private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
    }

    /// <summary>The same buttons placed on a screen instead of a window; it shows one of two objects on the outcome.</summary>
    public sealed class SocialLoginView : Behaviour, ISocialLoginView
    {
        public SocialLoginPresenter? presenter;
        public List<Button> socialButtons = [];
        public GameObject? errorMessage;
        public GameObject? successMessage;

        public void SetPresenter(SocialLoginPresenter given)
        {
            presenter = given;
            presenter.View = this;
        }

        /// <summary>
        /// Each time the screen is shown the buttons start enabled, without asking the presenter
        /// whether an attempt is running.
        /// </summary>
        protected override void OnEnable() => EnableInteractions(true);

        public void SignInWithGoogle() => presenter?.SignInWithGoogle();

        public void SignInWithApple() => presenter?.SignInWithApple();

        public void SignInWithFacebook() => presenter?.SignInWithFacebook();

        public void UpdateUI() => EnableInteractions(presenter?.IsProcessing != true);

        public void EnableInteractions(bool enable)
        {
            foreach (var button in socialButtons)
                button.Interactable = enable;
        }

        public void LoginCanceled() => UpdateUI();

        public void LoginError(string error) => errorMessage?.SetActive(true);

        public void LoginSuccess()
        {
            // The success object is shown first, then the screen hides itself; the error case
            // leaves the screen up so that the buttons can be used again.
            successMessage?.SetActive(true);
            GameObject.SetActive(false);
        }
    }
}

namespace Plotvale.Scripts.UI.Buttons
{
    /// <summary>Opens the social sign-in window with a merge presenter; hidden for a player already connected when it shows.</summary>
    public sealed class OpenConnectAndMergeWindowButton : OpenWindowAssetButton
    {
        protected override void OnEnable()
        {
            // The base setup runs before the check, so it is complete even when the button hides
            // itself straight away. The check is made only on enabling; a connection made while
            // the button is visible does not hide it.
            base.OnEnable();
            if (GameData.HasSocialConnection())
                GameObject.SetActive(false);
        }

        public override void OnClick() => OpenPrefab();

        public void OpenPrefab() => Open(new SocialLoginMergePresenter());

        /// <summary>
        /// Takes any presenter, so the opening logic does not depend on the merge case. Without a
        /// target window or a window to open it from, the call ends silently.
        /// </summary>
        internal void Open(SocialLoginPresenter presenter)
        {
            if (windowToOpen is null || window is null)
                return;
            if (closeCurrentWindow)
                window.CloseThenOpenWindow(windowToOpen, presenter);
            else
                window.OpenWindowAsset(windowToOpen, presenter);
        }
    }

    /// <summary>Opens the social sign-in window with a register presenter.</summary>
    public sealed class OpenConnectAndRegisterWindowButton : OpenWindowAssetButton
    {
        public override void OnClick() => OpenPrefab();

        public void OpenPrefab()
        {
            if (windowToOpen is null || window is null)
                return;
            // Created only after the null checks, so a click that cannot open a window leaves no
            // presenter behind without an owner.
            var presenter = new SocialLoginRegisterPresenter();
            if (closeCurrentWindow)
                window.CloseThenOpenWindow(windowToOpen, presenter);
            else
                window.OpenWindowAsset(windowToOpen, presenter);
        }
    }
}

namespace Plotvale.Scripts.Tarnwick.Login
{
    /// <summary>Shows the social buttons on a screen with a register presenter; the login manager follows the outcome.</summary>
    public sealed class OpenConnectWithSocials : Behaviour
    {
        public GameObject? connectSocialWindow;
        public Plotvale.Scripts.SocialLogins.Views.SocialLoginViewEmergent? socialLoginViewEmergent;

        public void OpenSocialsConnections()
        {
            // A new presenter is made on each call and replaces the one the view held, so no
            // attempt state carries over from an earlier opening.
            var presenter = new Plotvale.Scripts.SocialLogins.Presenters.SocialLoginRegisterPresenter();
            connectSocialWindow?.SetActive(true);
            if (socialLoginViewEmergent is not null)
                socialLoginViewEmergent.presenter = presenter;
        }
    }
}

namespace Plotvale.Scripts.SocialLogins
{
    /// <summary>Shows the object it sits on only while the player has game data and no social connection.</summary>
    public sealed class SetObjectActiveSocialLogin : Behaviour
    {
        /// <summary>
        /// Kept from Start so that OnDestroy unsubscribes from the same instance; it stays null if
        /// Start has not run or the locator has no such service.
        /// </summary>
        private IUserService? service;

        protected override void Start()
        {
            service = ServiceLocator.Instance.GetService<IUserService>();
            if (service is not null)
                service.LocalUserUpdated += OnLocalUserUpdated;
            // This event is static and would keep a destroyed object reachable, which is why
            // OnDestroy has to remove the handler.
            APIBase.UpdatedInformation += OnUpdatedInformation;
            // Covers changes that happened before the handlers were attached, since those raised
            // no call here.
            Refresh();
        }

        protected override void OnEnable() => Refresh();

        private void OnLocalUserUpdated(object? sender, GameUserArgs e) => Refresh();

        private void OnUpdatedInformation(InformationType type) => Refresh();

        private void Refresh()
        {
            // Both conditions must hold: without game data the object stays hidden, because the
            // connection state is not known yet.
            var show = GameData.Instance is not null && !GameData.HasSocialConnection();
            // SetActive can lead back here through OnEnable; acting only on a difference ends that
            // loop after one change. The event handlers stay attached while the object is hidden,
            // so a later update can show it again.
            if (GameObject.ActiveSelf != show)
                GameObject.SetActive(show);
        }

        protected override void OnDestroy()
        {
            if (service is not null)
                service.LocalUserUpdated -= OnLocalUserUpdated;
            APIBase.UpdatedInformation -= OnUpdatedInformation;
        }
    }
}
