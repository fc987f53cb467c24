/*
 * Contract for the older ranking panel's presenter, which delivers the ranking through a callback
 * and opens a player's headquarters by id.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public interface IRankingPanelPresenter : IPresenter<IRankingPanelView>
{
    void GetUserPicture(Ranking ranking, Image?[] Top3ProfilePicture, int searchValue);

    void GetGlobalRanking(Action<bool, Ranking?> OnRankingUpdated);

    void OpenHeadquarterWindowWithUser(string userID);
}
