/*
 * Carries the confirmed amount from the bid view to its presenter.
 */
namespace Plotvale.Scripts.Auctions.Bid;

public sealed class BidArgs(double bidAmount) : EventArgs
{
    public double BidAmount { get; } = bidAmount;
}
