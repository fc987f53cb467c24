/*
 * Passes the presenter's data to a received and a sent listing and lets the tabs decide which one
 * is visible. Setup gives each listing its row getter and count, then CreateSlots connects the
 * toggles, fills both listings and shows the received tab. Later changes come through
 * UpdateReceived, which leaves the chosen tab alone.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.HQ.Offers;

namespace Plotvale.Scripts.Offers;

/// <summary>Two tabs, received and sent; the window opens on the received one.</summary>
public sealed class OffersView : Behaviour, IOffersView
{
    public OfferPanelListing? receivedListing;
    public OfferPanelListing? sentListing;
    public Toggle? receivedToggle;
    public Toggle? sentToggle;
    public Image? backgroundCardsContainer;
    public Color sentColor = Color.white, receivedColor = Color.white;
    public RectTransform? content;
    public UiEvent onChangingTrades { get; } = new();

    /// <summary>For the template's own buttons: the cards answer offers through the presenter.</summary>
    public event EventHandler<OfferArgs>? AcceptedOffer;

    public event EventHandler<OfferArgs>? RejectedOffer;

    /// <summary>
    /// Built from the current fields at each read, so it picks up what the template assigned.
    /// Listen keeps the copy it was called on, so fields replaced afterwards don't reach the toggle
    /// handlers.
    /// </summary>
    private OfferTabs Tabs => new(receivedListing, sentListing, receivedToggle, sentToggle, backgroundCardsContainer, receivedColor, sentColor, onChangingTrades);

    public void Setup(OfferSetUpData receivedData, OfferSetUpData sentData)
    {
        receivedListing?.SetUpPanelListing(receivedData.GetInformation, receivedData.OffersAmount);
        sentListing?.SetUpPanelListing(sentData.GetInformation, sentData.OffersAmount);
    }

    public void CreateSlots(List<Offer> offersSent, List<Offer> offersReceived)
    {
        // Each call adds another pair of toggle listeners, so CreateSlots belongs once in a view's
        // life.
        Tabs.Listen();
        // The spread makes a new collection, so the presenter's later removals don't change what
        // the listing was given.
        receivedListing?.UpdateOffers([.. offersReceived]);
        sentListing?.UpdateOffers([.. offersSent]);
        Tabs.Show(received: true);
    }

    public void UpdateReceived(List<Offer> offersReceived) => receivedListing?.UpdateOffers([.. offersReceived]);

    public void Accept(Offer offer) => AcceptedOffer?.Invoke(this, new OfferArgs(offer, true));

    public void Reject(Offer offer) => RejectedOffer?.Invoke(this, new OfferArgs(offer, false));

    public void DoNothing(Offer offer)
    {
    }

    protected override void OnDestroy()
    {
        AcceptedOffer = null;
        RejectedOffer = null;
    }
}
