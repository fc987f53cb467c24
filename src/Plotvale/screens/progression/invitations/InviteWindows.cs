/*
 * Shows the player an invite link that carries their id, in a newer window and an older one, and
 * handles the button that opens the newer one. OpenInviteAFriend loads the local user and opens
 * the window with a presenter; the window hands its view to SetView, which subscribes to presses
 * and fills in the link. A press then runs from the button through the view's event to the
 * presenter, which calls the SDK and reveals the notice. The older window makes the same SDK calls
 * through its own presenter, with the id taken from GameData. Content lays out both.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Shops.Invites
{
    public interface IInviteFriendView
    {
        event Action? InviteFriends;

        /// <summary>The link the invite hands out, for the player to read before copying it.</summary>
        void ShowLink(string link);

        /// <summary>The link is on the clipboard.</summary>
        void ShowInvited();
    }

    public interface IInviteFriendPresenter : IPresenter<IInviteFriendView>
    {
    }

    /// <summary>Invites with a link that names the inviting player.</summary>
    public sealed class InviteFriendPresenter(string userID, IInvitesAndReferrals? sdk = null) : IInviteFriendPresenter
    {
        private IInviteFriendView? _view;
        private readonly string _userID = userID ?? "";

        /// <summary>
        /// Evaluated on each use, so without an sdk argument the shared instance is looked up at
        /// call time, not at construction.
        /// </summary>
        private IInvitesAndReferrals Sdk => sdk ?? DesktopInvitesAndReferrals.Shared;

        public string UserID => _userID;

        /// <summary>
        /// Both presenters build their links from this, so the id travels under one key: the id
        /// "abc" gives a single entry, ReferralParameter to "abc".
        /// </summary>
        public static IReadOnlyDictionary<string, string> LinkParameters(string userId) =>
            new Dictionary<string, string> { [ReferralManager.ReferralParameter] = userId };

        /// <summary>
        /// Call it once per view: each call adds a subscription, and two would make one press
        /// invite twice. The subscription comes first and does not depend on the SDK, so a press
        /// still works if the SDK becomes ready later, though the link text is filled only here.
        /// </summary>
        public void SetView(IInviteFriendView view)
        {
            _view = view;
            view.InviteFriends += OnInviteFriends;
            if (Sdk.IsInitialized)
                view.ShowLink(Sdk.InviteLink(LinkParameters(_userID)));
        }

        public void OnInviteFriends()
        {
            if (!Sdk.IsInitialized)
                return;
            Sdk.ShowInviteView(LinkParameters(_userID));
            // Reached only after ShowInviteView returns, so an exception there leaves the notice
            // hidden.
            _view?.ShowInvited();
        }
    }

    public sealed class InviteFriendView : Behaviour, IInviteFriendView
    {
        public Button? inviteButton;
        public Text? linkText;
        public GameObject? invitedNotice;

        public event Action? InviteFriends;

        /// <summary>
        /// The lambda reads the event when pressed, so a presenter that subscribes after Start is
        /// still heard.
        /// </summary>
        protected override void Start() => inviteButton?.OnClick.AddListener(() => InviteFriends?.Invoke());

        /// <summary>
        /// Drops the subscribers, so the destroyed view no longer refers to its presenter and a
        /// late press does nothing.
        /// </summary>
        protected override void OnDestroy() => InviteFriends = null;

        public void ShowLink(string link)
        {
            if (linkText is not null)
                linkText.Value = link;
        }

        public void ShowInvited() => invitedNotice?.SetActive(true);
    }

    public sealed class InviteFriendWindow : EmergentBaseGeneric<IInviteFriendPresenter>
    {
        public InviteFriendView? view;

        public override void Open(IInviteFriendPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }

    /// <summary>Opens the invite window for the signed-in player.</summary>
    public sealed class OpenInviteAFriend : Behaviour
    {
        public Button? button;
        public WindowBase? window;
        public WindowTemplate? inviteFriendWindow;

        /// <summary>Where the user service is found; the game's locator unless set.</summary>
        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        /// <summary>
        /// An assigned button wins; otherwise the one on this object is stored in the field. With
        /// neither, nothing is wired.
        /// </summary>
        protected override void Start() => (button ??= GetComponent<Button>())?.OnClick.AddListener(OnPressed);

        public async void OnPressed()
        {
            var host = window ?? GetComponentInParent<WindowBase>();
            // These checks come before the spinner, so returning here cannot leave it showing.
            if (host is null || inviteFriendWindow is null || Services.GetService<IUserService>() is not { } users)
                return;
            host.ShowSpinner();
            GameUser? user;
            try
            {
                user = await users.GetLocalUserAsync();
            }
            finally
            {
                // Runs on failure too; the exception then carries on and no window opens.
                host.HideSpinner();
            }
            // The window may have gone away during the await, so the host is checked again before
            // anything opens on it. A user without an id could not be named in the link.
            if (user is null || string.IsNullOrEmpty(user._id) || !host.IsAlive())
                return;
            host.OpenWindow<IInviteFriendPresenter>(inviteFriendWindow, new InviteFriendPresenter(user._id));
        }
    }

    public static class InviteWindowTemplates
    {
        private const float Width = 820f;

        /// <summary>The older emergent: the same link and copy button, over <see cref="UI.FreeGold.InviteAFriend.InviteAFriendEmergentView"/>.</summary>
        public static WindowTemplate InviteAFriendEmergent { get; } = WindowTemplate.Create("InviteAFriendEmergent", parent =>
        {
            var window = WindowLayout.Root<UI.FreeGold.InviteAFriend.InviteAFriendEmergentView>(parent, "InviteAFriendEmergent", dim: true);
            (window.linkText, window.inviteButton, window.invitedNotice, _) = Content(window);
            // Wired straight to the window, which is its own view and makes its own presenter, so
            // no event is needed between them.
            window.inviteButton.OnClick.AddListener(window.Invite);
            return window;
        });

        /// <summary>
        /// Static initialisers run in textual order, so this must stay below InviteAFriendEmergent;
        /// placed above it, the asset would be built with null.
        /// </summary>
        public static WindowAsset InviteAFriendEmergentAsset { get; } = new(WindowType.EMERGENT, InviteAFriendEmergent);

        public static WindowTemplate InviteFriend { get; } = WindowTemplate.Create("InviteFriendWindow", parent =>
        {
            var window = WindowLayout.Root<InviteFriendWindow>(parent, "InviteFriendWindow", dim: true);
            // The view has to be stored on the window here, because Open attaches the presenter
            // only when the field is set.
            var view = window.view = window.GameObject.AddComponent<InviteFriendView>();
            (view.linkText, view.inviteButton, view.invitedNotice, var panel) = Content(window);
            ClassicViewButton.AddToCorner(panel, window, () => InviteAFriendEmergentAsset);
            return window;
        });

        /// <summary>
        /// Returns the parts instead of assigning them, because the two windows keep them in
        /// different places: one on itself, the other on a separate view component. Labels are 820
        /// - 100 = 720 wide.
        /// </summary>
        private static (Text Link, Button Copy, GameObject Notice, RectTransform Panel) Content(WindowBase window)
        {
            var panel = FittedDialog(window, Width, "tabler/share", Palette.Primary, "invite_friend_title", Width - 200f);
            var body = WindowLayout.LocalizedLabel(panel, "Body", "invite_friend_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
            body.Wrap = true;
            // Starts empty and stays so when the window opens before the SDK is initialised.
            var link = WindowLayout.Label(panel, "Link", "", new TextStyle(28f, true, Palette.Primary), Vector2.Zero, new Vector2(Width - 100f, 90f));
            link.Wrap = true;
            var copy = WindowLayout.LocalizedButton(panel, "CopyButton", "btn_copy_link", Vector2.Zero, new Vector2(420f, 120f));
            var notice = WindowLayout.LocalizedLabel(panel, "Copied", "invite_link_copied", new TextStyle(30f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(Width - 100f, 60f));
            // Hidden until an invite succeeds; a press without an initialised SDK never activates
            // it.
            notice.GameObject.SetActive(false);
            return (link, copy, notice.GameObject, panel);
        }
    }
}

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriend
{
    public interface IInviteAFriendView
    {
        void ErrorInviting();
    }

    /// <summary>The older invite: the stored local player's id goes into the link.</summary>
    public sealed class InviteAFriendSdkPresenter(IInviteAFriendView view, IInvitesAndReferrals? sdk = null)
    {
        private readonly IInviteAFriendView _view = view;

        private IInvitesAndReferrals Sdk => sdk ?? DesktopInvitesAndReferrals.Shared;

        /// <summary>
        /// Read afresh for each link or invite, so a changed local id is picked up by the next
        /// call.
        /// </summary>
        public string GetUserId() => GameData.LocalUserID;

        /// <summary>
        /// An empty string stands for "no link", which lets Open assign the result without a check.
        /// </summary>
        public string Link() => Sdk.IsInitialized ? Sdk.InviteLink(Shops.Invites.InviteFriendPresenter.LinkParameters(GetUserId())) : "";

        /// <summary>
        /// The result tells the window whether to reveal its notice; on false the view has already
        /// been told through ErrorInviting.
        /// </summary>
        public bool Invite()
        {
            if (!Sdk.IsInitialized)
            {
                _view.ErrorInviting();
                return false;
            }
            Sdk.ShowInviteView(Shops.Invites.InviteFriendPresenter.LinkParameters(GetUserId()));
            return true;
        }
    }

    public sealed class InviteAFriendEmergentView : EmergentBase, IInviteAFriendView
    {
        public Text? linkText;
        public Button inviteButton = null!;
        public GameObject? invitedNotice;
        private InviteAFriendSdkPresenter? _sdkPresenter;

        public InviteAFriendSdkPresenter Presenter => _sdkPresenter ??= new InviteAFriendSdkPresenter(this);

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // Filled in before displayWindow is called, so the window comes up with its link in
            // place.
            if (linkText is not null)
                linkText.Value = Presenter.Link();
            displayWindow?.Invoke(true);
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            // Reading the property creates the presenter if nothing has used it yet.
            _ = Presenter;
        }

        public void Invite()
        {
            if (Presenter.Invite())
                invitedNotice?.SetActive(true);
        }

        // Without an invites service there is nothing to show: the press does nothing visible.
        public void ErrorInviting()
        {
        }
    }
}
