using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.FreeGold.Referred;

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
        if (!IsValid(_referralID, GameData.LocalUserID, GameData.LocalUser) || _users is null)
        {
            if (_users is not null)
                Preferences.DeleteKey(ReferralManager.PrefsKey);
            _view.Close();
            return;
        }
        _users.SetReferral(_referralID, this);
    }

    public async void SuccessfullySetReferred()
    {
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        Preferences.Save();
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
        _users!.GetUserPictureByFBId(inviter.fbId ?? "", picture =>
        {
            ReferralProfilePic = picture;
            _view.ShowReferredNotification();
        });
    }

    public void FailedToSetReferred(string reason)
    {
        Log.Warning("The backend refused the referral: " + reason);
        _view.Close();
    }

    public string GetBodyText() => Plotvale.Scripts.Windows.InviteFriendReward.InvitationTexts.Body("ReferredWelcomeBody", _referralNickName);

    public int GetReferralLevel() => _referralLevel;
}
