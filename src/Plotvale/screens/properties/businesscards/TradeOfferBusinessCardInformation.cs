/*
 * Turns an offer into card data: the base constructor reads the offered property, then this one
 * adds the offer's id, amount, expiry, offerer and the two answers.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>An offer for a property, sent or received by the player.</summary>
public class TradeOfferBusinessCardInformation : BaseBusinessCardInformation
{
    public TradeOfferBusinessCardInformation(Offer offer, Action<string>? openPropertyInfoAction, Action<string>? openHeadquartersAction,
        Action<string>? acceptOfferAction, Action<string>? rejectOfferAction, ICategoryService? categories = null)
        : base(PropertyOf(offer), openPropertyInfoAction, openHeadquartersAction, categories)
    {
        OfferId = offer.ID ?? "";
        OfferAmount = offer.Amount;
        ExpirationDate = offer.ExpirationDate;
        // Stays null when the offer names no offerer; the card then passes an empty id to its user
        // info block.
        OffererId = offer.Offerer?.UserId;
        AcceptOfferAction = acceptOfferAction;
        RejectOfferAction = rejectOfferAction;
    }

    public string OfferId { get; set; }
    public double OfferAmount { get; set; }
    public string? ExpirationDate { get; set; }
    public string? OffererId { get; set; }
    public Action<string>? AcceptOfferAction { get; set; }
    public Action<string>? RejectOfferAction { get; set; }

    /// <summary>
    /// Runs while the base call's arguments are evaluated, so a null offer or one without a
    /// property throws before the base constructor starts.
    /// </summary>
    private static Backend.Entities.Property PropertyOf(Offer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return offer.Property ?? throw new ArgumentException("The offer has no property.", nameof(offer));
    }
}
