namespace Plotvale.Scripts.UI.FreeGold.RewardButtons;

/// <summary>Follow reward: the backend grants it first, and only then the community page opens.</summary>
public abstract class RewardedFollowPresenter(IRewardButtonView view)
{
    protected readonly IRewardButtonView _view = view;
    private bool _isInTransaction;

    protected abstract bool AlreadyFollowing { get; }

    protected abstract string Url { get; }

    public bool IsInteractable => !AlreadyFollowing && !_isInTransaction;

    /// <summary>The running request, for whoever needs to wait for it.</summary>
    public Task? Request { get; private set; }

    protected Task Press()
    {
        if (!IsInteractable)
            return Task.CompletedTask;
        return Request = RunAsync();
    }

    protected abstract Task<bool> SendAsync();

    private async Task RunAsync()
    {
        _isInTransaction = true;
        _view.UpdateUI();
        var granted = false;
        try
        {
            granted = await SendAsync();
        }
        finally
        {
            _isInTransaction = false;
            _view.UpdateUI();
        }
        if (granted)
            CommunityLinks.Open(Url);
    }
}
