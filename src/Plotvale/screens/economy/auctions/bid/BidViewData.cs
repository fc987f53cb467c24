using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Auctions.Bid;

/// <summary>The auction's figures as the bid window shows them.</summary>
public sealed class BidViewData
{
    public double MoneyPerHour { get; set; }
    public int BidsAmount { get; set; }
    public double BestBid { get; set; }
    public string? ExpirationDate { get; set; }

    /// <summary>The tokenised property's tier; 0 for any other, which hides the badge and the holder.</summary>
    public int Tier { get; set; }

    public int SharedRevenuePercent { get; set; }

    /// <summary>Who holds the property.</summary>
    public MiniUserBusinessCard? OwnerMiniCard { get; set; }

    /// <summary>What a tap on the holder does: their headquarters, by id.</summary>
    public Action<string>? OpenHeadquarters { get; set; }
}
