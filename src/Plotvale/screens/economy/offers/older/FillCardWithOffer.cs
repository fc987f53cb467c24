using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>
/// Fills the generic property card with a trade offer: the property's figures, the amount offered and the time
/// left. Info opens the property's popup and Profile the other player's headquarters; a received offer's card
/// also carries Accept and Reject, which its list answers.
/// </summary>
public sealed class FillCardWithOffer : Behaviour
{
    public WindowBase? windowReference;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running action, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void FillCard(CardType propertyCardType, Offer tradeOfferData, PropertyCardController card, FillCardWithOffersActions actions)
    {
        if (tradeOfferData.Property is not { } property)
            return;
        card.SetCardForProperty(property);
        card.SetUpCardType(propertyCardType);
        // The card's value texts are its blocks' own, so they are written there.
        var front = card.frontController;
        if (front is not null)
        {
            front.GetBlock(PROPERTY_VALUE).Value = property.Value.ToStringPrice(0);
            front.GetBlock(PROPERTY_HOURLY_INCOME).Value = property.HourlyIncome.ToStringPrice(0);
            // The amount is what the card is about: the older filler left its block empty.
            front.GetBlock(propertyCardType == CardType.TRADE_RECEIVED ? PROPERTY_TRADE_RECEIVED_PRICE : PROPERTY_TRADE_SENT_PRICE).Value = tradeOfferData.Amount.ToStringPrice(0);
            front.GetBlock(PROPERTY_TRADE_TIME_LEFT).Value = TimeLeft(tradeOfferData.ExpirationDate);
            front.GetBlock(PROPERTY_REQUESTED_ADMIN_CAP).Value = property.RequestedAdminCap.ToString(CultureInfo.InvariantCulture);
        }
        FrontBlockFiller.SetFlag(property.CountryCode, card);
        SetUpPropertyInfoAction(property, card);
        SetUpUserInfoAction(propertyCardType, card, tradeOfferData);
        if (propertyCardType != CardType.TRADE_RECEIVED)
            return;
        SetUpAcceptOfferAction(card, tradeOfferData, actions.AcceptOffer);
        SetUpRejectOfferAction(card, tradeOfferData, actions.RejectOffer);
    }

    public void SetUpPropertyInfoAction(Property property, PropertyCardController card) =>
        BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => OpenProperty(property));

    /// <summary>Profile leads to the other side of the trade: who made a received offer, who holds a sent one's property.</summary>
    public void SetUpUserInfoAction(CardType cardType, PropertyCardController card, Offer tradeOfferData)
    {
        var other = cardType == CardType.TRADE_RECEIVED ? tradeOfferData.Offerer?.UserId : tradeOfferData.Offered?.UserId ?? tradeOfferData.Property?.RenterId;
        BackBlockFiller.SetActionToBackBlock(USER_INFO, card, string.IsNullOrEmpty(other) ? null : () => Operation = OpenHq(other));
    }

    public void SetUpAcceptOfferAction(PropertyCardController card, Offer tradeOfferData, Action<Offer>? acceptOffer) =>
        BackBlockFiller.SetActionToBackBlock(ACCEPT, card, acceptOffer is null ? null : () => acceptOffer(tradeOfferData));

    public void SetUpRejectOfferAction(PropertyCardController card, Offer tradeOfferData, Action<Offer>? rejectOffer) =>
        BackBlockFiller.SetActionToBackBlock(CANCEL, card, rejectOffer is null ? null : () => rejectOffer(tradeOfferData));

    public void OpenProperty(Property property) => Operation = OpenPropertyAsync(property);

    private async Task OpenPropertyAsync(Property property)
    {
        try
        {
            await PropertyPopupOpener.OpenAsync(windowReference, Services, property);
        }
        catch (Exception e)
        {
            Log.Error("[FillCardWithOffer] FAILED to [OpenProperty] with error: " + e.Message);
        }
    }

    private static string TimeLeft(string? expiration) =>
        ((float)Math.Max(0d, BackendDates.SecondsUntil(expiration ?? "", Clock.UtcNow))).ToFormattedDate(false);

    public Task OpenHq(string id) => HeadquarterPanelPresenter.OpenAsync(windowReference, Services, id);
}
