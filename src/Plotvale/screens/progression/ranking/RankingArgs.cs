namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>Which ranking is on screen and where its list is anchored: the first row (top) or the player's own row.</summary>
public sealed class RankingArgs(bool isGlobal, bool isTopPlayers) : EventArgs
{
    public bool IsGlobal { get; } = isGlobal;
    public bool IsTopPlayers { get; } = isTopPlayers;
}
