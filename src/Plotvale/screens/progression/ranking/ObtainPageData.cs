/*
 * Requests one page; resultCallback receives success and the users, or null.
 */
namespace Plotvale.Scripts.Windows.NewRanking;

public delegate void ObtainPageData(int skip, int limit, Action<bool, List<NewRankingUserInfo>?> resultCallback, RankingArgs rankingArgs);
