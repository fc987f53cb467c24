/*
 * Shows the bid figures, reports a confirmation and receives its outcome.
 */
namespace Plotvale.Scripts.Auctions.Bid;

public interface IBidView
{
    void Constructor(BidViewData bidData);
    event EventHandler<BidArgs>? ConfirmBidClicked;
    void FailedToCreateBid();
    void BidCreated();
}
