using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>What the older bid popup needs: the auction, how to bid, and how to redraw the card after a bid.</summary>
public readonly record struct BidData(string AuctionId, Action<Auction, double, Action<Auction>> BidAction, Action<Auction> Refresh);
