using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Offers;

/// <summary>What a listing needs from the presenter: each row's card information and how many rows there are.</summary>
public sealed class OfferSetUpData(Func<int, TradeOfferBusinessCardInformation?> getInformation, int offersAmount)
{
    public Func<int, TradeOfferBusinessCardInformation?> GetInformation { get; } = getInformation;
    public int OffersAmount { get; } = offersAmount;
}
