/*
 * Welcomes a player who came through a referral, showing the inviter's picture, level and
 * nickname. Opening the view creates the presenter, whose constructor registers itself with the
 * view and at once checks the stored referral id. A valid id goes to the backend, which answers
 * through the success or failure method; success loads the inviter and the picture, and only then
 * is the window displayed. An invalid or refused id, or an inviter who cannot be found, ends in
 * the view's Close. The view holds the display callback until it has answered it once, with true
 * or false.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.FreeGold.Referred
{
    public interface IReferredPriorityView
    {
        void ShowReferredNotification();

        void Close();

        void SetPresenter(ReferredPriorityPresenter presenter);
    }

    /// <summary>
    /// The older welcome of a referred player: checks the stored referrer, registers it with the backend and,
    /// once the backend took it, shows who invited the player.
    /// </summary>
    public sealed class ReferredPriorityPresenter : IHandleReferral
    {
        private readonly IReferredPriorityView _view;
        private readonly IUserRepository? _users;
        private string _referralID = "";
        private string _referralNickName = "";
        private int _referralLevel = 1;

        public ReferredPriorityPresenter(IReferredPriorityView view, IUserRepository? users = null)
        {
            _view = view;
            _users = users ?? API.Instance?.User;
            // Must come before CheckReferral, which can call back into the view before this
            // constructor returns; the view reads its texts through the stored presenter.
            view.SetPresenter(this);
            CheckReferral();
        }

        public Sprite? ReferralProfilePic { get; set; }

        public string ReferralID => _referralID;

        /// <summary>What the backend will accept: not oneself, only once, and only while the player is new.</summary>
        public static bool IsValid(string referralId, string localUserId, GameUser? localUser) =>
            !string.IsNullOrEmpty(referralId) && ReferralManager.LooksLikePlayerId(referralId) && referralId != localUserId
            && string.IsNullOrEmpty(localUser?.referralUser) && (localUser?.level ?? 1) < 2;

        private void CheckReferral()
        {
            _referralID = Preferences.GetString(ReferralManager.PrefsKey);
            // A missing local user counts as level 1 with no referrer, so it does not block the
            // check. Level 1 passes and level 2 fails.
            if (!IsValid(_referralID, GameData.LocalUserID, GameData.LocalUser) || _users is null)
            {
                // With a repository present the id itself was rejected, so it is forgotten.
                // Without one the key stays, and a later open can check it again.
                if (_users is not null)
                    Preferences.DeleteKey(ReferralManager.PrefsKey);
                _view.Close();
                return;
            }
            _users.SetReferral(_referralID, this);
        }

        public async void SuccessfullySetReferred()
        {
            // Removed and saved before the await, so a referral the backend has taken is not sent
            // again even if loading the inviter fails.
            Preferences.DeleteKey(ReferralManager.PrefsKey);
            Preferences.Save();
            // Mirrors the referrer locally, which makes IsValid turn down any further referral for
            // this user.
            if (GameData.LocalUser is { } me)
                me.referralUser = _referralID;
            var inviter = _users is null ? null : await _users.GetUserByIdAsync(_referralID);
            // The referral stands; without the inviter's record there is nobody to show.
            if (inviter is null)
            {
                _view.Close();
                return;
            }
            _referralNickName = inviter.nickName ?? "";
            _referralLevel = inviter.level;
            // Nickname and level are set before this call because the callback displays the
            // window, which reads them at that moment.
            _users!.GetUserPictureByFBId(inviter.fbId ?? "", picture =>
            {
                ReferralProfilePic = picture;
                _view.ShowReferredNotification();
            });
        }

        /// <summary>
        /// Unlike success, this leaves the stored key in place, so the next open checks and sends
        /// the same id again.
        /// </summary>
        public void FailedToSetReferred(string reason)
        {
            Log.Warning("The backend refused the referral: " + reason);
            _view.Close();
        }

        public string GetBodyText() => Plotvale.Scripts.Windows.InviteFriendReward.InvitationTexts.Body("ReferredWelcomeBody", _referralNickName);

        public int GetReferralLevel() => _referralLevel;
    }

    public sealed class ReferredPriorityView : PriorityBase, IReferredPriorityView
    {
        public Image? profilePic;
        public Text? bodyText;
        public Text? levelText;
        private ReferredPriorityPresenter? _presenter;
        /// <summary>
        /// Non-null only from Open until the first show or close, which is how Close tells a window
        /// never shown from one on screen.
        /// </summary>
        private Action<bool>? _display;
        private UserAction _userAction;
        private bool _closed;

        /// <summary>The user repository the presenter uses; the API root's unless a test hands in another.</summary>
        public IUserRepository? Users { get; set; }

        public ReferredPriorityPresenter? Presenter => _presenter;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // Any data other than a UserAction is refused with false, and no presenter is made.
            if (data is not UserAction action)
            {
                displayWindow?.Invoke(false);
                return;
            }
            _display = displayWindow;
            _userAction = action;
            // The result can be discarded because the constructor passes itself to SetPresenter.
            // Both fields above must be set first, since the constructor may already call Close,
            // which uses them.
            _ = new ReferredPriorityPresenter(this, Users);
        }

        public void SetPresenter(ReferredPriorityPresenter presenter) => _presenter = presenter;

        public void ShowReferredNotification()
        {
            // The picture can arrive after the window was closed or destroyed; the callback is
            // then ignored.
            if (_closed || !this.IsAlive())
                return;
            _display?.Invoke(true);
            // Cleared so that a later Close takes the base.Close path instead of reporting false.
            _display = null;
            if (_presenter is null)
                return;
            if (bodyText is not null)
                bodyText.Value = _presenter.GetBodyText();
            // A null picture keeps the default sprite set by the template.
            if (profilePic is not null && _presenter.ReferralProfilePic is { } picture)
                profilePic.Sprite = picture;
            if (levelText is not null)
                levelText.Value = _presenter.GetReferralLevel().ToString(CultureInfo.InvariantCulture);
        }

        public override void Close()
        {
            if (_closed)
                return;
            // Set before the action runs, so an action that calls Close again returns at once and
            // is not run twice.
            _closed = true;
            // Runs whether or not the window was shown, so the caller can go on even when there is
            // no valid referral.
            _userAction.onConfirmedAction?.Invoke();
            // Never shown: the window manager hears it is not displayed, which drops it.
            if (_display is { } display)
            {
                _display = null;
                display(false);
                return;
            }
            base.Close();
        }
    }

    public static class ReferredWindowTemplates
    {
        private const float Width = 820f;

        public static WindowTemplate Referred { get; } = WindowTemplate.Create("ReferredPriorityWindow", parent =>
        {
            var window = WindowLayout.Root<ReferredPriorityView>(parent, "ReferredPriorityWindow", dim: true);
            var panel = FittedDialog(window, Width, "tabler/users", Palette.Primary, "startflow_referral_title", Width - 200f);
            var picture = Picture(panel, "ProfilePicture", Vector2.Zero, new Vector2(220f), Color.white, 110f);
            picture.Sprite = DefaultUserPicture.Sprite;
            window.profilePic = picture;
            window.levelText = HalvesRow(panel, "Level", "referral_level", new Vector2(Width - 120f, 60f)).Value;
            var body = window.bodyText = WindowLayout.Label(panel, "Body", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
            body.Wrap = true;
            // Goes through the view's own Close, so pressing continue also runs the confirmed
            // action.
            WindowLayout.LocalizedButton(panel, "CloseButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f)).OnClick.AddListener(window.Close);
            return window;
        });

        /// <summary>
        /// Must stay below Referred, because static initialisers run in textual order and this one
        /// reads it.
        /// </summary>
        public static WindowAsset Asset { get; } = new(WindowType.PRIORITY, Referred);
    }
}
