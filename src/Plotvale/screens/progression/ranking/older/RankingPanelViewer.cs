/*
 * Connects a RankingBoard to a ranking presenter and the window around it. RankingPanelWindow sets
 * windowBase, the presenter registers itself through SetPresenter, and only then does
 * GlobalRanking have anything to ask. The answer comes back to OnRankingUpdated, which fills the
 * board, and clicks on players go to the presenter, which returns through OpenHeadquarterWindow.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>The older ranking's board over its presenter: the global list, its podium and its rows.</summary>
public sealed class RankingPanelViewer : Behaviour, IRankingPanelView
{
    public RankingBoard board = new();
    public WindowBase? windowBase;
    private IRankingPanelPresenter? _presenter;

    /// <summary>Where the rows' pictures come from; the older client's unless set.</summary>
    public IUserRepository? Users { get; set; }

    public WindowBase? WindowBase => windowBase;

    public void SetPresenter(IRankingPanelPresenter presenter) => _presenter = presenter;

    public void GlobalRanking()
    {
        if (_presenter is null)
            return;
        windowBase?.ShowSpinner();
        board.SetTab(true);
        _presenter.GetGlobalRanking(OnRankingUpdated);
    }

    private void OnRankingUpdated(bool success, Ranking? list)
    {
        // The answer can arrive after the viewer has been destroyed.
        if (!this.IsAlive())
            return;
        windowBase?.HideSpinner();
        // Runs for a failed load too, after which no ranking is shown.
        board.Reset();
        if (success && list is not null && _presenter is { } presenter)
            board.Show(list, place => presenter.GetUserPicture(list, board.Top3ProfilePicture, place), presenter.OpenHeadquarterWindowWithUser, Users ?? API.Instance?.User);
    }

    public void Top3ButtonHQ(int index)
    {
        // A podium place without a user id ignores the click.
        if (board.UserIdAt(index) is { } id)
            ShowHQ(id);
    }

    public void ShowHQ(string userId) => _presenter?.OpenHeadquarterWindowWithUser(userId);

    public void OpenHeadquarterWindow(IHeadquarterPanelPresenter presenter) => windowBase?.OpenWindow(presenter);
}
