/*
 * Makes the older invite's link and hands it out, checking before each that the SDK is
 * initialised.
 */
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.FreeGold.Referred;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriend;

/// <summary>The older invite: the stored local player's id goes into the link.</summary>
public sealed class InviteAFriendSdkPresenter(IInviteAFriendView view, IInvitesAndReferrals? sdk = null)
{
    private readonly IInviteAFriendView _view = view;

    private IInvitesAndReferrals Sdk => sdk ?? DesktopInvitesAndReferrals.Shared;

    public string GetUserId() => GameData.LocalUserID;

    /// <summary>
    /// Empty when the SDK is not ready, so the caller can show the result unchecked.
    /// </summary>
    public string Link() => Sdk.IsInitialized ? Sdk.InviteLink(Shops.Invites.InviteFriendPresenter.LinkParameters(GetUserId())) : "";

    /// <summary>
    /// True means ShowInviteView has returned; on false the view was told first.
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
