/*
 * Loads the global ranking, the podium pictures and a chosen player's headquarters for a ranking
 * view. SetView links the two sides and comes first: the headquarters call needs the stored view
 * for its spinner and its window. The three loading methods return nothing to await, so each logs
 * a failed service call itself and carries on with a null ranking, the default picture or no
 * window.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Panels;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>The older ten-place ranking over the task-style services: the global list only.</summary>
public sealed class RankingPanelPresenter : IRankingPanelPresenter
{
    private readonly IRankingService? _rankingService;
    private readonly IUserService? _userService;
    private readonly ServiceLocator _services;
    private IRankingPanelView? _view;

    public RankingPanelPresenter(IRankingService? rankingService, ServiceLocator? services = null)
    {
        _rankingService = rankingService;
        _services = services ?? ServiceLocator.Instance;
        // Unlike the ranking service, this one is looked up in the locator; the picture path below
        // accepts null and falls back to the default sprite.
        _userService = _services.GetService<IUserService>();
    }

    public void SetView(IRankingPanelView view)
    {
        _view = view;
        view.SetPresenter(this);
    }

    public async void GetGlobalRanking(Action<bool, Ranking?> OnRankingUpdated)
    {
        Ranking? ranking = null;
        try
        {
#pragma warning disable CS0618 // the older screens read the whole list in one piece
            ranking = _rankingService is null ? null : await _rankingService.GetGlobalRankingAsync();
#pragma warning restore CS0618
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[RankingPanelPresenter] FAILED to [GetGlobalRanking]");
        }
        // Null covers both a missing service and a failed request, so the caller gets its answer,
        // and can hide its spinner, in either case. The opening is reported only for a loaded
        // list.
        OnRankingUpdated(ranking is not null, ranking);
        if (ranking is not null)
            RankingPanelController.ReportOpened(ranking, GameData.LocalUserID);
    }

    /// <summary>The podium place's picture, or the default one when it cannot be downloaded.</summary>
    public async void GetUserPicture(Ranking ranking, Image?[] Top3ProfilePicture, int searchValue)
    {
        if (searchValue < 0 || searchValue >= Top3ProfilePicture.Length || Top3ProfilePicture[searchValue] is not { } image)
            return;
        // A podium place beyond the list has no path and gets the default picture: with two ranked
        // users, place 2 takes this branch.
        var path = searchValue < ranking.users.Length ? ranking.users[searchValue]?.User?.profilePicturePath : null;
        var sprite = DefaultUserPicture.Sprite;
        try
        {
            if (!string.IsNullOrEmpty(path) && _userService is not null && await _userService.GetUserPictureByImagePathAsync(path) is { IsOK: true, Data: { } texture })
                sprite = DefaultUserPicture.Whole(texture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[RankingPanelPresenter] FAILED to [GetUserPicture]");
        }
        // The image may have been destroyed while the download was awaited.
        if (image.IsAlive())
            image.Sprite = sprite;
    }

    public async void OpenHeadquarterWindowWithUser(string userID)
    {
        // The window is held in a local so that the spinner is shown and hidden on the same one,
        // even if the view changes during the wait.
        var window = _view?.WindowBase;
        window?.ShowSpinner();
        HeadquarterPanelPresenter? presenter = null;
        try
        {
            presenter = await new HeadquarterPanelPresenter.Builder(_userService, userID).BuildAsync();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[RankingPanelPresenter] FAILED to [OpenHeadquarterWindowWithUser]");
        }
        finally
        {
            window?.HideSpinner();
        }
        if (presenter is null)
            return;
        // The services are handed over before the window opens, so the opened panel already has
        // them.
        presenter.Services = _services;
        _view?.OpenHeadquarterWindow(presenter);
    }
}
