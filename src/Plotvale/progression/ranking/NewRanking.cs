namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

/// <summary>A mapped page: the whole ranking's size and this page's rows.</summary>
public sealed class NewRanking(int totalUsers, List<Plotvale.Scripts.Windows.NewRanking.NewRankingUserInfo> users)
{
    public int TotalUsers { get; } = totalUsers;
    public List<Plotvale.Scripts.Windows.NewRanking.NewRankingUserInfo> Users { get; } = users;
}
