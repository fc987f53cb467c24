/*
 * Connects the invite view to the SDK: SetView subscribes to presses and shows the link, and each
 * press checks the SDK again before handing the link out and confirming it.
 */
using Plotvale.Scripts.UI.FreeGold.Referred;

namespace Plotvale.Scripts.Shops.Invites;

/// <summary>Invites with a link that names the inviting player.</summary>
public sealed class InviteFriendPresenter(string userID, IInvitesAndReferrals? sdk = null) : IInviteFriendPresenter
{
    private IInviteFriendView? _view;
    private readonly string _userID = userID ?? "";

    private IInvitesAndReferrals Sdk => sdk ?? DesktopInvitesAndReferrals.Shared;

    public string UserID => _userID;

    public static IReadOnlyDictionary<string, string> LinkParameters(string userId) =>
        new Dictionary<string, string> { [ReferralManager.ReferralParameter] = userId };

    public void SetView(IInviteFriendView view)
    {
        _view = view;
        // Subscribed even when the SDK is not ready, so later presses can still work. A second
        // SetView with the same view would double each press.
        view.InviteFriends += OnInviteFriends;
        if (Sdk.IsInitialized)
            view.ShowLink(Sdk.InviteLink(LinkParameters(_userID)));
    }

    public void OnInviteFriends()
    {
        if (!Sdk.IsInitialized)
            return;
        Sdk.ShowInviteView(LinkParameters(_userID));
        _view?.ShowInvited();
    }
}
