/*
 * Shows the older invite window and serves as the view its own presenter reports to. Open fills in
 * the link before asking to be displayed, and a press on the button reaches Invite, which reveals
 * the notice only if the presenter succeeded.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriend;

public sealed class InviteAFriendEmergentView : EmergentBase, IInviteAFriendView
{
    public Text? linkText;
    public Button inviteButton = null!;
    public GameObject? invitedNotice;
    private InviteAFriendSdkPresenter? _sdkPresenter;

    public InviteAFriendSdkPresenter Presenter => _sdkPresenter ??= new InviteAFriendSdkPresenter(this);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (linkText is not null)
            linkText.Value = Presenter.Link();
        displayWindow?.Invoke(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Creates the presenter on enabling, unless an earlier call already did.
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
