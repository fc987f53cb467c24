/*
 * Contract through which the presenter drives the ranking view: it subscribes to the three events
 * first, then calls InitializeRanking, which delivers the page, podium, ranks and the callback for
 * further pages.
 */
using Plotvale.Scripts.UI.Windows;
using RankingPage = Plotvale.Scripts.Backend.Api.ApiAsync.Ranking.NewRanking;

namespace Plotvale.Scripts.Windows.NewRanking;

public interface INewRankingWindowView
{
    event EventHandler<RankingArgs>? RankingSelectionChanged;
    int Limit { get; }
    WindowBase? WindowBase { get; }
    void InitializeRanking(RankingArgs rankingArgs, RankingPage ranking, RankingPage podium, ObtainPageData obtainPageData, int globalRank, int localRank);
    event EventHandler<RankingUserArgs>? RankingUserClicked;
    void SetPodium(List<NewRankingUserInfo> podiumUsers, bool isGlobal);
    event EventHandler<RankingArgs>? RequestPodium;
}
