/*
 * Spreads one auction record over the blocks of a pooled card. SetCardInformation in the base
 * class stores the record, fills the shared frame and then calls OnSetCardInformation, which gives
 * each assigned block its values along with the callbacks for bidding and flipping. Unassigned
 * blocks are skipped.
 */
using Plotvale.Scripts.Properties.Blocks;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property on auction: its best bid, time left, the bid buttons and the cover.</summary>
public sealed class AuctionBusinessCard : BaseBusinessCard<AuctionBusinessCardInformation>
{
    public AuctionPriceBusinessCardBlock? auctionPriceBusinessBlock;
    public TimeLeftBusinessCardBlock? auctionTimeLeftBusinessCardBlock;
    public PropertyValueBusinessCardBlock? propertyValueBusinessCardBlockFront;
    public SharedRevenueBusinessCardBlock? sharedRevenueBusinessCardBlock;
    public BidBusinessCardBlock? bidBusinessCardBlock;
    public ServiceLevelBusinessCardBlock? serviceLevelBusinessCardBlock;
    public CoverBlockBusinessCardBlock? coverBlock;
    public UserStatusBusinessCardBlock? renterStatusBusinessCardBlock;
    public UserStatusBusinessCardBlock? ownerStatusBusinessCardBlock;
    public PropertyValueBusinessCardBlock? propertyValueBusinessCardBlockBack;
    public MakeOfferBlock? makeOfferBlock;
    public QuickBidBusinessCardBlock? quickBidBusinessCardBlock;

    protected override void OnSetCardInformation(AuctionBusinessCardInformation record)
    {
        // This is the value of the best bid; the starting value goes to the bid block separately.
        auctionPriceBusinessBlock?.SetAuctionPrice(record.AuctionPrice);
        auctionTimeLeftBusinessCardBlock?.SetTimeLeft(record.ExpirationDate);
        propertyValueBusinessCardBlockFront?.SetPropertyValue(record.RentCost);
        propertyValueBusinessCardBlockBack?.SetPropertyValue(record.RentCost);
        // Takes the share derived from the future royalties, not the current one.
        sharedRevenueBusinessCardBlock?.SetSharedRevenueValue(record.FutureSharedRevenueValue);
        sharedRevenueBusinessCardBlock?.SetSharedRevenuePercentage(record.FutureSharedRevenuePercentage);
        SetUserPanels(ownerStatusBusinessCardBlock, renterStatusBusinessCardBlock, record);
        bidBusinessCardBlock?.SetPropertyBidsAmount(record.BidsAmount);
        bidBusinessCardBlock?.SetPropertyInitialBid(record.InitialBid);
        serviceLevelBusinessCardBlock?.SetServiceLevel(record.ServiceLevel);
        // Flip is passed as a callback, so the quick bid and offer blocks can turn this card
        // without knowing its type.
        quickBidBusinessCardBlock?.SetQuickBid(record.AuctionPrice, record.AuctionId, record.RenterId, record.OwnerId, record.MakeQuickBidAction, Flip);
        makeOfferBlock?.OpenBidWindowWithSelectedProperty(record.AuctionId, record.OpenMakeBidAction, Flip, record.RenterId, record.OwnerId);
        // The cover receives SetFlip instead, which switches the flip buttons on or off. A
        // property without a known category level counts as level 0.
        coverBlock?.SetCoverInfo(record.BestBidUser, SetFlip, record.RenterId, record.OwnerId, record.CategoryLevel ?? 0);
    }
}
