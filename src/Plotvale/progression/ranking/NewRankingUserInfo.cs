using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>One row of the ranking window; the flag is resolved when the row is built.</summary>
public sealed class NewRankingUserInfo(string userid, string username, int userIcon, int userBackground, int userLevel, int rankingPosition, Sprite? country, double netWorth)
{
    public string Userid { get; } = userid;
    public string Username { get; } = username;
    public int UserIcon { get; } = userIcon;
    public int UserBackground { get; } = userBackground;
    public int UserLevel { get; } = userLevel;
    public int RankingPosition { get; } = rankingPosition;
    public Sprite? Country { get; } = country;
    public double NetWorth { get; } = netWorth;
}
