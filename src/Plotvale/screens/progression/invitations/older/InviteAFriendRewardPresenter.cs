using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.Windows.InviteFriendReward;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

/// <summary>
/// The older walk through the friends who joined: it reads the invitations itself as it is made, shows those
/// not yet viewed one by one and marks each viewed as it shows; with none left the walk ends at once.
/// </summary>
public sealed class InviteAFriendRewardPresenter : IInviteAFriendRewardPresenter
{
    private IInviteAFriendRewardPriorityView? _view;
    private readonly UserAction _userAction;
    private List<InvitationInformation> _invitations = [];
    private int _index;
    private bool _shouldShow = true;
    private bool _loaded;
    private readonly IUserRepository? _users;

    public InviteAFriendRewardPresenter(Action? onConfirmedAction, Action? onCanceledAction, IUserRepository? users = null)
    {
        _userAction = new UserAction(onConfirmedAction, onCanceledAction);
        _users = users ?? API.Instance?.User;
        Loading = LoadAsync();
    }

    /// <summary>The invitations' read; the walk shows once it ends.</summary>
    public Task Loading { get; }

    public IReadOnlyList<InvitationInformation> Invitations => _invitations;

    public bool ShouldShow => _shouldShow;

    private async Task LoadAsync()
    {
        try
        {
            if (_users is not null)
                _invitations = await InvitationInformation.UnseenAsync(await _users.GetInvitationsAsync(), _users.GetUserPictureByFacebookIdAsync);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[InviteAFriendRewardPresenter] FAILED to [LoadAsync]");
            _invitations = [];
        }
        _loaded = true;
        if (_invitations.Count == 0)
        {
            CloseWalk();
            return;
        }
        _shouldShow = true;
        _view?.ShowWindow();
        ShowCurrent();
    }

    // A view attached after the read still comes up, on the entry already marked viewed.
    public void SetView(IInviteAFriendRewardPriorityView view)
    {
        _view = view;
        if (!_loaded)
            return;
        if (!_shouldShow)
        {
            view.Close();
            return;
        }
        view.ShowWindow();
        view.UpdateUI();
    }

    private InvitationInformation? Current => _index < _invitations.Count ? _invitations[_index] : null;

    public Sprite? GetProfileSprite() => Current?.ProfileSprite;

    public string GetRewardedText() => InvitationTexts.Body("InviteFriendRewardWindowBody", Current?.NickName ?? "");

    private void ShowCurrent()
    {
        if (Current is { } entry && _users is not null)
            _ = _users.MarkInvitationAsSeenAsync(entry.InvitationId);
        _view?.UpdateUI();
    }

    public void NextAction()
    {
        _index++;
        if (_index < _invitations.Count)
            ShowCurrent();
        else
            CloseWalk();
    }

    private void CloseWalk()
    {
        _shouldShow = false;
        _userAction.onConfirmedAction?.Invoke();
        _view?.Close();
    }
}
