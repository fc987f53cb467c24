/*
 * Steps through a list of invitations in one window. SetView subscribes to the view and shows the
 * entry at _index. Each continue click then shows the next entry, or closes the view after the
 * last.
 */
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

namespace Plotvale.Scripts.Windows.InviteFriendReward;

/// <summary>Walks through the friends who joined; each one shown is marked viewed on the backend at once.</summary>
public sealed class InviteFriendRewardWindowPresenter(List<InvitationInformation> invitations) : IInviteFriendRewardWindowPresenter
{
    private IInviteFriendRewardWindowView? _view;
    private readonly List<InvitationInformation> _invitations = invitations;
    private int _index;

    public IReadOnlyList<InvitationInformation> Invitations => _invitations;

    /// <summary>Marks one invitation viewed; the game's user repository unless set.</summary>
    public Func<string, Task>? MarkViewed { get; set; }

    public void SetView(IInviteFriendRewardWindowView view)
    {
        _view = view;
        view.Destroying += (_, _) => { };
        view.ContinueClicked += (_, _) => Continue();
        Show();
    }

    private void Show()
    {
        // An empty list marks and draws nothing; the first click then raises the index to 1 and
        // closes the view.
        if (_index >= _invitations.Count)
            return;
        var entry = _invitations[_index];
        _ = (MarkViewed ?? MarkWithRepository)(entry.InvitationId);
        _view?.UpdateUI(entry.ProfileSprite, entry.NickName);
    }

    private void Continue()
    {
        // With two invitations, the first click gives index 1 and shows the second friend; the
        // next gives 2 and closes.
        _index++;
        if (_index < _invitations.Count)
            Show();
        else
            _view?.Close();
    }

    private static Task MarkWithRepository(string id) => API.Instance?.User.MarkInvitationAsSeenAsync(id) ?? Task.CompletedTask;
}
