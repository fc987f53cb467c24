using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;
using VorrelModule;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older ten-place ranking by net worth: a podium of three, seven rows, and a global and a friends tab.
/// The friends tab links the social account first; its list is asked for only after the link.
/// </summary>
public sealed class RankingPanelController : PanelBase
{
    public const string EngineEvent = "Ranking";
    public const string SdkEvent = "leaderboardOpened";

    public WindowAsset? headquarter, facebookBenef, errorFbMigration;
    public RankingBoard board = new();
    private Action<bool>? onInitFinish;

    /// <summary>Tests hand in their own; the older client's otherwise.</summary>
    public IRankingRepository? Rankings { get; set; }
    public IUserRepository? Users { get; set; }

    /// <summary>Links the social account; the shared helper unless set.</summary>
    public Action<Action<FacebookLinkResult>>? LinkFacebook { get; set; }

    /// <summary>Which tab is showing: true for global.</summary>
    public bool GlobalTabActive { get; private set; } = true;

    private IRankingRepository? RankingSource => Rankings ?? API.Instance?.Ranking;
    private IUserRepository? UserSource => Users ?? API.Instance?.User;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        onInitFinish = displayWindow;
        GlobalRanking();
    }

    public void GlobalRanking()
    {
        if (RankingSource is not { } rankings)
        {
            OnRankingUpdated(false, new Ranking { global = true });
            return;
        }
        ShowSpinner();
        SetTab(true);
        rankings.GetGlobalRanking(OnRankingUpdated);
    }

    public void FriendsRanking()
    {
        if (string.IsNullOrEmpty(Preferences.GetString(StoredAccountKeys.FacebookID, "")))
        {
            if (facebookBenef is not null)
                OpenWindowAsset(facebookBenef, null);
            return;
        }
        ShowSpinner();
        var link = LinkFacebook ?? (callback => (FacebookLinkHelper.Instance ?? new GameObject("FacebookLinkHelper").AddComponent<FacebookLinkHelper>()).LinkFacebook(callback));
        link(result =>
        {
            switch (result)
            {
                case FacebookLinkResult.SUCCESS:
                    SetTab(false);
                    if (RankingSource is { } rankings)
                        rankings.GetFriendsRanking(OnRankingUpdated);
                    else
                        OnRankingUpdated(false, new Ranking());
                    break;
                case FacebookLinkResult.ACCOUNT_ALREADY_EXISTS:
                    if (errorFbMigration is not null)
                        OpenWindowAsset(errorFbMigration, null);
                    HideSpinner();
                    break;
                default:
                    HideSpinner();
                    break;
            }
        });
    }

    private void SetTab(bool global)
    {
        GlobalTabActive = global;
        board.SetTab(global);
    }

    private void OnRankingUpdated(bool success, Ranking list)
    {
        if (!this.IsAlive())
            return;
        HideSpinner();
        board.Reset();
        if (success)
            board.Show(list, PodiumPicture, ShowHQ, UserSource);
        if (onInitFinish is not { } opened)
            return;
        onInitFinish = null;
        if (success)
            ReportOpened(list, UserSource?.LocalUser?._id ?? GameData.LocalUserID);
        opened(success);
    }

    private void PodiumPicture(int place)
    {
        if (board.ranking?.users[place]?.User is { } user && place < board.Top3ProfilePicture.Length && board.Top3ProfilePicture[place] is { } picture)
            UserSource?.GetUserPicture(user.profilePicturePath ?? "", new RankingImage(picture));
    }

    /// <summary>The leaderboard's opening, to the engine's analytics and the SDK's, with the player's place (0 when not listed).</summary>
    internal static void ReportOpened(Ranking list, string userId)
    {
        AnalyticsManager.LogEvent(EngineEvent, []);
        AnalyticsEvents.Record(SdkEvent, new Dictionary<string, object> { ["rank"] = list.GetUserRank(userId) });
    }

    public void Top3ButtonHQ(int index)
    {
        if (board.UserIdAt(index) is { } id)
            ShowHQ(id);
    }

    /// <summary>The headquarters asset when the template gives one; the headquarters window otherwise.</summary>
    public void ShowHQ(string userId)
    {
        if (headquarter is not null)
        {
            OpenWindowAsset(headquarter, userId);
            return;
        }
        _ = HeadquarterPanelPresenter.OpenAsync(this, ServiceLocator.Instance, userId);
    }
}
