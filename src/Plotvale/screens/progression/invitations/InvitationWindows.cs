/*
 * Holds the invitation-reward and referral windows from layout to logic. A template builds a
 * window and its view, Open passes the view to the presenter, and the presenter subscribes to the
 * view's events and then pushes a name and picture into it. The invitation presenter moves through
 * its list on each Continue press and closes the window after the last entry. The referral
 * presenter shows one welcome and runs its callback when the view is destroyed. Views hold no
 * progress; that lives in the presenters.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.InviteFriendReward
{
    public interface IInviteFriendRewardWindowView
    {
        event EventHandler? Destroying;

        /// <summary>
        /// Raised on each press of the continue button; the presenter decides whether that means
        /// the next friend or closing.
        /// </summary>
        event EventHandler? ContinueClicked;

        void UpdateUI(Sprite? profileSprite, string nickName);

        void Close();
    }

    public interface IInviteFriendRewardWindowPresenter
    {
        /// <summary>
        /// Attaches the view and fills it at once, so the view's fields must already be assigned.
        /// </summary>
        void SetView(IInviteFriendRewardWindowView view);
    }

    /// <summary>Walks through the friends who joined; each one shown is marked viewed on the backend at once.</summary>
    public sealed class InviteFriendRewardWindowPresenter(List<InvitationInformation> invitations) : IInviteFriendRewardWindowPresenter
    {
        private IInviteFriendRewardWindowView? _view;
        private readonly List<InvitationInformation> _invitations = invitations;
        /// <summary>
        /// Position of the friend on show. SetView does not reset it, so attaching another view
        /// shows the current entry and marks it viewed again.
        /// </summary>
        private int _index;

        public IReadOnlyList<InvitationInformation> Invitations => _invitations;

        /// <summary>Marks one invitation viewed; the game's user repository unless set.</summary>
        public Func<string, Task>? MarkViewed { get; set; }

        public void SetView(IInviteFriendRewardWindowView view)
        {
            _view = view;
            view.Destroying += (_, _) => { };
            // Subscribed before Show, so the first entry already has a working continue button.
            view.ContinueClicked += (_, _) => Continue();
            Show();
        }

        private void Show()
        {
            // An empty list ends here: nothing is marked or drawn, and the first Continue press
            // closes the window.
            if (_index >= _invitations.Count)
                return;
            var entry = _invitations[_index];
            // The task is discarded, so the friend appears without waiting for the backend to
            // answer.
            _ = (MarkViewed ?? MarkWithRepository)(entry.InvitationId);
            _view?.UpdateUI(entry.ProfileSprite, entry.NickName);
        }

        /// <summary>
        /// With two invitations, SetView shows index 0, the first press moves to 1 and shows it,
        /// and the second press makes the index 2, which equals the count, so the window closes.
        /// </summary>
        private void Continue()
        {
            _index++;
            if (_index < _invitations.Count)
                Show();
            else
                _view?.Close();
        }

        /// <summary>
        /// Without an API instance the mark is skipped and a completed task returned, so the walk
        /// goes on.
        /// </summary>
        private static Task MarkWithRepository(string id) => API.Instance?.User.MarkInvitationAsSeenAsync(id) ?? Task.CompletedTask;
    }

    /// <summary>
    /// Turns button presses into events and draws one friend at a time. It keeps no list or
    /// position, and closing is passed to the window that holds it.
    /// </summary>
    public sealed class InviteFriendRewardWindowView : Behaviour, IInviteFriendRewardWindowView
    {
        public WindowBase? windowBase;
        public InformationSection? informationSection;
        public TweenAnimation? tweenAutoplayManager;
        public Button? continueButton;

        public event EventHandler? Destroying;

        public event EventHandler? ContinueClicked;

        /// <summary>
        /// The listener is attached only if continueButton is assigned when Awake runs.
        /// ContinueClicked is read at press time, so a presenter may subscribe later.
        /// </summary>
        protected override void Awake() => continueButton?.OnClick.AddListener(() => ContinueClicked?.Invoke(this, EventArgs.Empty));

        public void UpdateUI(Sprite? profileSprite, string nickName)
        {
            // Played on each call, so the picture's animation starts for every friend and not just
            // the first.
            tweenAutoplayManager?.Play();
            // A null sprite leaves the picture already on show in place.
            if (profileSprite is not null && informationSection?.Image is { } image)
                image.Sprite = profileSprite;
            informationSection?.SetText(InvitationTexts.Body("InviteFriendRewardWindowBody", nickName));
        }

        public void Close() => windowBase?.Close();

        protected override void OnDestroy()
        {
            // The handlers are copied and cleared before the call, so a subscriber is told of the
            // destruction once, and later presses no longer reach the presenter.
            var destroying = Destroying;
            Destroying = null;
            ContinueClicked = null;
            destroying?.Invoke(this, EventArgs.Empty);
        }
    }

    public sealed class InviteFriendRewardWindow : PriorityBaseGeneric<IInviteFriendRewardWindowPresenter>
    {
        public InviteFriendRewardWindowView? view;

        /// <summary>
        /// Without a view the presenter is not attached, so no invitation is shown or marked.
        /// </summary>
        public override void Open(IInviteFriendRewardWindowPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Windows.Referral
{
    public interface IReferralView
    {
        void UpdateUI(Sprite? profileSprite, string referralName, int referralLevel);

        /// <summary>
        /// Raised when the view is destroyed; the presenter uses it to run the callback it was
        /// given.
        /// </summary>
        event EventHandler? Destroying;
    }

    public interface IReferralPresenter
    {
        void SetView(IReferralView view);
    }

    /// <summary>Welcomes a player who came through a friend's invitation; the start flow goes on once it is gone.</summary>
    public sealed class ReferralPresenter(string referralNickName, int referralLevel, Sprite? referralProfilePicture, Action? destroyAction) : IReferralPresenter
    {
        private IReferralView? _view;

        public string ReferralNickName => referralNickName;

        public int ReferralLevel => referralLevel;

        public void SetView(IReferralView view)
        {
            _view = view;
            // Subscribed before drawing, so the callback is already in place if the view goes away
            // at any later point.
            view.Destroying += OnDestroying;
            view.UpdateUI(referralProfilePicture, referralNickName, referralLevel);
        }

        /// <summary>
        /// Tied to destruction and not to the close button, so the callback runs however the window
        /// is removed. A null action is allowed.
        /// </summary>
        private void OnDestroying(object? sender, EventArgs e) => destroyAction?.Invoke();
    }

    /// <summary>
    /// Shows the inviting player's picture, name and level, and reports its own destruction, which
    /// is the signal the referral presenter waits for.
    /// </summary>
    public sealed class ReferralView : Behaviour, IReferralView
    {
        public Image? profilePictureImage;
        public Text? bodyText;
        public Text? levelText;

        public event EventHandler? Destroying;

        public void UpdateUI(Sprite? profileSprite, string referralName, int referralLevel)
        {
            // A null sprite keeps the default picture that the template put there.
            if (profilePictureImage is not null && profileSprite is not null)
                profilePictureImage.Sprite = profileSprite;
            if (bodyText is not null)
                bodyText.Value = InviteFriendReward.InvitationTexts.Body("ReferredWelcomeBody", referralName);
            // The level is written in invariant form, while the body text is formatted with the
            // current culture.
            if (levelText is not null)
                levelText.Value = referralLevel.ToString(CultureInfo.InvariantCulture);
        }

        protected override void OnDestroy()
        {
            // Cleared before the call, so a repeated OnDestroy cannot run the presenter's callback
            // twice.
            var destroying = Destroying;
            Destroying = null;
            destroying?.Invoke(this, EventArgs.Empty);
        }
    }

    public sealed class ReferralWindow : PriorityBaseGeneric<IReferralPresenter>
    {
        public ReferralView? view;

        public override void Open(IReferralPresenter presenter)
        {
            // The template assigns the view; without it the presenter never subscribes, and its
            // destroy callback would not run.
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Windows.InviteFriendReward
{
    /// <summary>Texts with another player's name in them: the name is escaped, so it shows as typed.</summary>
    public static class InvitationTexts
    {
        /// <summary>
        /// Only the name is escaped, so markup in the localized pattern still takes effect. A null
        /// name becomes an empty string, and braces in a name are harmless because it is an
        /// argument, not part of the pattern.
        /// </summary>
        public static string Body(string key, string nickName) =>
            string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue(key), RichText.Escape(nickName ?? ""));
    }

    /// <summary>The invitation-reward, single notice and referral welcome windows.</summary>
    public static class InvitationWindowTemplates
    {
        /// <summary>
        /// The dialogs' inner widths are taken from this: 820 - 200 = 620 for the title, 720 for
        /// the body text and 700 for the level row.
        /// </summary>
        private const float Width = 820f;

        /// <summary>The older walk through the friends who joined, opened with its presenter.</summary>
        public static WindowAsset InviteRewardMultiple { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("InviteAFriendRewardWindow", parent =>
            OlderReward<InviteAFriendRewardPriorityView>(parent, "InviteAFriendRewardWindow", out _)));

        public static WindowTemplate InviteFriendReward { get; } = WindowTemplate.Create("InviteFriendRewardWindow", parent =>
        {
            var window = WindowLayout.Root<InviteFriendRewardWindow>(parent, "InviteFriendRewardWindow", dim: true);
            var panel = FittedDialog(window, Width, "tabler/gift", Palette.HardCurrency, "startflow_invitations_title", Width - 200f);
            window.animationRoot = panel;
            var view = window.view = window.GameObject.AddComponent<InviteFriendRewardWindowView>();
            // The view's Close goes through this reference; unset, the last Continue press would
            // leave the window open.
            view.windowBase = window;
            view.informationSection = FriendSection(panel);
            // Needs the section built above, since the animation is attached to the picture that
            // FriendSection stores in it.
            view.tweenAutoplayManager = Missions.ViewPresenters.MissionsTemplates.Pop(window.GameObject, view.informationSection.Image!.Transform);
            view.continueButton = WindowLayout.LocalizedButton(panel, "ContinueButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
            // The older walk reads the invitations afresh: it shows those this window has not shown yet.
            ClassicViewButton.AddToCorner(panel, window, () => InviteRewardMultiple, () => new InviteAFriendRewardPresenter(null, null));
            return window;
        });

        /// <summary>The live notice of one friend who joined.</summary>
        public static WindowTemplate InviteRewardSingle { get; } = WindowTemplate.Create("InviteAFriendRewardSingleWindow", parent =>
            OlderReward<UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePriorityView>(parent, "InviteAFriendRewardSingleWindow", out _));

        /// <summary>
        /// Shared by the multiple and single older windows, which differ only in view type and
        /// name. Both callers discard the panel they get back.
        /// </summary>
        private static T OlderReward<T>(Transform? parent, string name, out RectTransform panel) where T : UI.FreeGold.InviteAFriendReward.InviteAFriendRewardPriorityViewBase, new()
        {
            var window = WindowLayout.Root<T>(parent, name, dim: true);
            panel = FittedDialog(window, Width, "tabler/gift", Palette.HardCurrency, "startflow_invitations_title", Width - 200f);
            window.section = FriendSection(panel);
            window.autoplayManager = Missions.ViewPresenters.MissionsTemplates.Pop(window.GameObject, window.section.Image!.Transform);
            window.acceptButton = WindowLayout.LocalizedButton(panel, "AcceptButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
            return window;
        }

        // The friend's picture over the words that they joined.
        private static InformationSection FriendSection(Transform panel)
        {
            var image = Avatar(panel);
            // The section shares an object with the body label, so the GetComponent<Text> call
            // below returns that label. Putting the section elsewhere would leave its text unset.
            var section = Body(panel).GameObject.AddComponent<InformationSection>();
            (section.textUI, section.image, section.extras) = (section.GameObject.GetComponent<Text>(), image, [image.GameObject]);
            return section;
        }

        public static WindowTemplate Referral { get; } = WindowTemplate.Create("ReferralWindow", parent =>
        {
            var window = WindowLayout.Root<Referral.ReferralWindow>(parent, "ReferralWindow", dim: true);
            var panel = FittedDialog(window, Width, "tabler/users", Palette.Primary, "startflow_referral_title", Width - 200f);
            window.animationRoot = panel;
            var view = window.view = window.GameObject.AddComponent<Referral.ReferralView>();
            view.profilePictureImage = Avatar(panel);
            var level = HalvesRow(panel, "Level", "referral_level", new Vector2(Width - 120f, 60f));
            // The row's caption is localized by its key; only the value half is handed to the
            // view, which writes the level into it.
            view.levelText = level.Value;
            view.bodyText = Body(panel);
            var close = WindowLayout.LocalizedButton(panel, "CloseButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f));
            // Closes without asking the presenter, which learns of it through the view's
            // Destroying event.
            close.OnClick.AddListener(window.Close);
            return window;
        });

        private static Image Avatar(Transform parent)
        {
            var image = Picture(parent, "ProfilePicture", Vector2.Zero, new Vector2(220f), Color.white, 110f);
            // Gives the picture a sprite from the start, because the views ignore a null one.
            image.Sprite = DefaultUserPicture.Sprite;
            return image;
        }

        private static Text Body(Transform parent)
        {
            var text = WindowLayout.Label(parent, "Body", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
            // Lets a long name or translation break over lines inside the fixed 720 by 130 box.
            text.Wrap = true;
            return text;
        }
    }
}
