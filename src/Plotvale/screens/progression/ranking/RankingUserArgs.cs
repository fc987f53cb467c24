/*
 * Carries a tapped player's id from cell to presenter.
 */
namespace Plotvale.Scripts.Windows.NewRanking;

public sealed class RankingUserArgs(string id) : EventArgs
{
    public string Id { get; } = id;
}
