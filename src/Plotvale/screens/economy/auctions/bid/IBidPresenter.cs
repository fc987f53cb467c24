/*
 * Lets a bid window hand over itself and its view, while the opener learns of a successful bid
 * through BidCreated.
 */
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions.Bid;

public interface IBidPresenter
{
    delegate void AuctionUpdated(object sender, Auction auction);

    event AuctionUpdated? BidCreated;
    void SetWindow(WindowBase windowBase);
    void SetView(IBidView view);
}
