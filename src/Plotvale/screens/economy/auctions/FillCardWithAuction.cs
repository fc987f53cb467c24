/*
 * Passes an auction and the presenter's callbacks to AuctionCard, then waits for BidMade once the
 * player opens the bid window or quick-bids. The event carries the updated auction, which goes
 * through FillCard again on the remembered card.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PropertySlot.Fillers;

namespace Plotvale.Scripts.Auctions;

/// <summary>Fills the generic card for the auctions presenter; a bid made from it fills the same card again.</summary>
public sealed class FillCardWithAuction : Behaviour
{
    public const float QuickBidPercentage = 1.1f;

    private PropertyCardController? _card;

    public void FillCard(Auction auction, PropertyCardController card, IAuctionsPresenter presenter)
    {
        // At user level 3 and required level 5 the card gets 5 as its lock; at level 5 or above it
        // gets null, meaning unlocked.
        var required = presenter.GetRequiredLevel(auction);
        AuctionCard.Fill(auction, card, presenter.GetUserLevel() < required ? required : null, QuickBidPercentage,
            presenter.OpenPropertyWindow,
            () =>
            {
                Remember(card, presenter);
                presenter.OpenBidWindow(auction);
            },
            amount =>
            {
                Remember(card, presenter);
                presenter.MakeQuickBid(auction, amount);
            });
    }

    private void Remember(PropertyCardController card, IAuctionsPresenter presenter)
    {
        _card = card;
        // Removing before adding keeps a single subscription, however often the player presses a
        // bid button.
        presenter.BidMade -= OnBidMade;
        presenter.BidMade += OnBidMade;
    }

    public void OnBidMade(object sender, Auction auction)
    {
        if (sender is not IAuctionsPresenter presenter)
            return;
        // One bid refreshes the card once; the refilled buttons subscribe again when pressed.
        presenter.BidMade -= OnBidMade;
        if (_card is not null)
            FillCard(auction, _card, presenter);
    }
}
