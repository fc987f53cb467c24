/*
 * Holds one bid on an auction; while the auction counts bids, Auction.PriceToBeat reads the best
 * one's value.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class Bid
{
    public string? user;
    public double value;
}
