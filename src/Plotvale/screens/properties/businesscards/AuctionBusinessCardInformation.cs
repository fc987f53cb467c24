using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property on auction; the card shows its best bid, so an auction without one has no card.</summary>
public class AuctionBusinessCardInformation : BaseBusinessCardInformation
{
    public AuctionBusinessCardInformation(Auction auction, Action<string>? openPropertyInfoAction, Action<string>? openHeadquartersAction,
        Action<string>? openMakeBidAction, Action<string, double>? makeQuickBidAction, ICategoryService? categories = null)
        : base(PropertyOf(auction), openPropertyInfoAction, openHeadquartersAction, categories)
    {
        var best = auction.bestBid ?? throw new ArgumentException("The auction has no best bid.", nameof(auction));
        AuctionId = auction._id ?? "";
        AuctionPrice = best.value;
        InitialBid = auction.initialValue;
        BidsAmount = auction.bidsCount;
        ExpirationDate = auction.expirationDate;
        BestBidUser = best.user;
        OpenMakeBidAction = openMakeBidAction;
        MakeQuickBidAction = makeQuickBidAction;
    }

    public string AuctionId { get; set; }
    public double AuctionPrice { get; set; }
    public double InitialBid { get; set; }
    public int BidsAmount { get; set; }
    public string? ExpirationDate { get; set; }
    public string? BestBidUser { get; set; }
    public Action<string>? OpenMakeBidAction { get; set; }
    public Action<string, double>? MakeQuickBidAction { get; set; }

    // The winner becomes owner and renter, so a bid holds the whole capacity, as the classic card and the server say.
    public override int CapacityNeeded => ManagementRequired;

    private static Backend.Entities.Property PropertyOf(Auction auction)
    {
        ArgumentNullException.ThrowIfNull(auction);
        if (auction.bestBid is null)
            throw new ArgumentException("The auction has no best bid.", nameof(auction));
        return auction.property ?? throw new ArgumentException("The auction has no property.", nameof(auction));
    }
}
