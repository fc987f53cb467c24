/*
 * Lets the window hand over its view without knowing the presenter's class.
 */
namespace Plotvale.Scripts.Windows.AuctionWon;

public interface IAuctionWonWindowPresenter
{
    void SetView(IAuctionWonWindowView view);
}
