/*
 * Checks how FillCardWithOffer fills a generic property card from an offer and a pair of answer
 * actions. One theory covers both directions of a trade: a received offer shows its accept block
 * and passes clicks on, a sent one does neither. Both actions write to one list, so the kind, the
 * offer id and the order of the answers can be read back.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Offers;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older offer filler on the generic property card: the amount, and which side answers.</summary>
public sealed class OlderOfferCardTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The amount of 1,250 differs from the property's value of 1,000, so a card that showed the
    /// value in the price block would fail.
    /// </summary>
    private static Offer Offer() => new(new PopulatedOfferDto
    {
        ID = "o1", Amount = 1250, State = "pending", ExpirationDate = "2031-01-01T00:00:00.000Z",
        Offerer = new MiniUserBusinessCardDto { UserId = "buyer" },
        Property = new PopulatedPropertyDto { Id = "p1", Name = "Corner bar", Value = 1000, HourlyIncome = 12 },
    });

    [Theory]
    [InlineData(CardType.TRADE_RECEIVED, DescriptorBlockType.PROPERTY_TRADE_RECEIVED_PRICE, true)]
    [InlineData(CardType.TRADE_SENT, DescriptorBlockType.PROPERTY_TRADE_SENT_PRICE, false)]
    public void The_card_shows_the_amount_and_only_a_received_offer_can_be_answered_from_it(CardType type, DescriptorBlockType price, bool answers)
    {
        var card = PropertyCardTemplates.Card.Instantiate(null);
        var filler = new GameObject("Filler").AddComponent<FillCardWithOffer>();
        var answered = new List<string>();
        var offer = Offer();

        filler.FillCard(type, offer, card, new FillCardWithOffersActions(o => answered.Add("accept " + o.ID), o => answered.Add("reject " + o.ID)));

        Assert.Equal("Corner bar", card.CurrentProperty!.Name);
        // The expected text goes through the same price formatter as a card would use, so this
        // pins down the number and the block, not the format.
        Assert.Equal(1250.0.ToStringPrice(0), card.frontController!.GetBlock(price).Value);
        Assert.Equal(answers, card.backController!.GetActionBlock(ActionBlockType.ACCEPT).GameObject.ActiveSelf);
        // Invoke runs the button's listeners even when its block is hidden. The empty list for a
        // sent offer therefore shows that no answer is wired, not just that the button cannot be
        // seen.
        card.backController.GetActionButton(ActionBlockType.ACCEPT).OnClick.Invoke();
        card.backController.GetActionButton(ActionBlockType.CANCEL).OnClick.Invoke();
        Assert.Equal(answers ? ["accept o1", "reject o1"] : [], answered);
    }
}
