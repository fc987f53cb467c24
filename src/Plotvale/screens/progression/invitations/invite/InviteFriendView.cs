/*
 * Turns button presses into an event for the presenter and shows the link and notice it is given.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Shops.Invites;

public sealed class InviteFriendView : Behaviour, IInviteFriendView
{
    public Button? inviteButton;
    public Text? linkText;
    public GameObject? invitedNotice;

    public event Action? InviteFriends;

    /// <summary>
    /// The event is read at press time, so subscribing after Start still works.
    /// </summary>
    protected override void Start() => inviteButton?.OnClick.AddListener(() => InviteFriends?.Invoke());

    protected override void OnDestroy() => InviteFriends = null;

    public void ShowLink(string link)
    {
        if (linkText is not null)
            linkText.Value = link;
    }

    public void ShowInvited() => invitedNotice?.SetActive(true);
}
