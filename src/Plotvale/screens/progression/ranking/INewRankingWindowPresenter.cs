/*
 * Lets the ranking window hand its view over when it opens.
 */
namespace Plotvale.Scripts.Windows.NewRanking;

public interface INewRankingWindowPresenter
{
    void SetView(INewRankingWindowView view);
}
