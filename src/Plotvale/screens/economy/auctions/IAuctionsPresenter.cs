/*
 * Separates the auction cards and list from the logic behind them: cards ask for levels and start
 * bids here, and BidMade brings back the auction to redraw.
 */
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions;

public interface IAuctionsPresenter
{
    delegate void AuctionUpdated(object sender, Auction auction);

    event AuctionUpdated? BidMade;
    void SetView(IAuctionsView view);
    void SetWindow(WindowBase auctionsWindow);
    void OpenPropertyWindow(string propertyId);
    void OpenBidWindow(Auction auction);
    void MakeQuickBid(Auction auction, double bidAmount);
    int GetRequiredLevel(Auction auction);
    int GetUserLevel();
}
