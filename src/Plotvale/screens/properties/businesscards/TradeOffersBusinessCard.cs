using Plotvale.Scripts.Properties.Blocks;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>An offer for a property: the receiving renter answers it, the offerer sees whom it went to.</summary>
public sealed class TradeOffersBusinessCard : BaseBusinessCard<TradeOfferBusinessCardInformation>
{
    public SharedRevenueBusinessCardBlock? sharedRevenueBusinessCardBlock;
    public OfferBusinessCardBlock? offerBusinessCardBlock;
    public ServiceLevelBusinessCardBlock? serviceLevelBusinessCardBlock;
    public UserStatusBusinessCardBlock? ownerStatusBusinessCardBlock;
    public UserStatusBusinessCardBlock? renterStatusBusinessCardBlock;
    public PropertyValueBusinessCardBlock? valueBusinessCardBlock;
    public AcceptOfferBusinessCardBlock? acceptOfferBusinessCardBlock;
    public UserInfoBusinessCardBlock? userInfoBusinessCardBlock;
    public TimeLeftBusinessCardBlock? timeLeftBusinessCardBlock;

    protected override void OnSetCardInformation(TradeOfferBusinessCardInformation record)
    {
        serviceLevelBusinessCardBlock?.SetServiceLevel(record.ServiceLevel);
        sharedRevenueBusinessCardBlock?.SetSharedRevenueValue(record.FutureSharedRevenueValue);
        sharedRevenueBusinessCardBlock?.SetSharedRevenuePercentage(record.FutureSharedRevenuePercentage);
        offerBusinessCardBlock?.SetOfferId(record.OfferId);
        offerBusinessCardBlock?.SetOfferAmount(record.OfferAmount);
        // The value row is the property's own, next to what is offered for it.
        valueBusinessCardBlock?.SetPropertyValue(record.RentCost);
        acceptOfferBusinessCardBlock?.SetButtonActions(record.RenterId, record.OfferId, record.AcceptOfferAction, record.RejectOfferAction);
        // The renter who received the offer looks at the offerer; the offerer looks at the renter.
        var otherPlayer = LocalPlayer.Is(record.RenterId) ? record.OffererId : record.RenterId;
        userInfoBusinessCardBlock?.SetUserInfoAction(otherPlayer ?? "", record.OpenHeadquartersAction);
        SetUserPanels(ownerStatusBusinessCardBlock, renterStatusBusinessCardBlock, record);
        timeLeftBusinessCardBlock?.SetTimeLeft(record.ExpirationDate);
    }
}
