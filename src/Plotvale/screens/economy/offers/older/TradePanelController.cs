/*
 * Loads the player's offers through callbacks, splits them by who holds the property and sends
 * answers back. Open connects the tabs and card actions, then Load asks for the offers and
 * OnOffers fills both listings and lets the panel appear. A successful answer goes through Load
 * again instead of editing the lists, so OnOffers also runs while the panel is already open.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.UI.HQ.Offers;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older trades panel over the frame-stepped offers client: received and sent tabs of two-sided property
/// cards. Received cards carry accept and reject; the panel opens even after a failed load.
/// </summary>
public sealed class TradePanelController : PanelBase
{
    /// <summary>
    /// Sent as they stand as the action argument of AnswerOffer, so the texts are part of the call
    /// and not just labels.
    /// </summary>
    public const string Accept = "Accept";
    public const string Reject = "Reject";

    public OfferPanelListing? offersReceivedPanel, offersSentPanel;
    public Toggle? sentToggle, receivedToggle;
    public WindowAsset? notEnoughManagmentCap;
    public Image? backgroundCardsContainer;
    public Color sentColor = Color.white, receivedColor = Color.white;
    public UiEvent onChangingTrades { get; } = new();
    /// <summary>
    /// Kept only until the first load ends, then cleared.
    /// </summary>
    private Action<bool>? _displayWindow;
    private List<Offer> _received = [], _sent = [];

    public IOfferRepository? Offers { get; set; }
    public IBranchRepository? Branches { get; set; }

    public IReadOnlyList<Offer> Received => _received;
    public IReadOnlyList<Offer> Sent => _sent;

    /// <summary>
    /// A repository set on the panel takes precedence over the shared API's.
    /// </summary>
    private IOfferRepository? OfferSource => Offers ?? API.Instance?.Offer;

    private OfferTabs Tabs => new(offersReceivedPanel, offersSentPanel, receivedToggle, sentToggle, backgroundCardsContainer, receivedColor, sentColor, onChangingTrades);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        _displayWindow = displayWindow;
        Tabs.Listen();
        // Set before Load so the received cards have their handlers when the offers arrive. The
        // sent listing gets none.
        offersReceivedPanel?.SetUpOlderCards(new FillCardWithOffersActions(AcceptOffer, RejectOffer));
        Load();
    }

    private void Load()
    {
        if (OfferSource is not { } offers)
        {
            // Without a source the failure path still runs, so the panel opens with empty tabs.
            OnOffers(false, []);
            return;
        }
        ShowSpinner();
        offers.GetOffers(OnOffers);
    }

    private void OnOffers(bool success, Offer[] offers)
    {
        // The reply may come after the panel was destroyed, when its objects must no longer be
        // touched.
        if (!this.IsAlive())
            return;
        HideSpinner();
        var own = Preferences.GetString(GameData.LocalUserIdKey, "");
        // A failed load empties both lists, also when it follows an answer. An offer without a
        // property has no renter to match and goes to the sent list.
        _received = success ? offers.Where(o => o.Property?.RenterId == own).ToList() : [];
        _sent = success ? offers.Where(o => o.Property?.RenterId != own).ToList() : [];
        offersReceivedPanel?.UpdateOffers([.. _received]);
        offersSentPanel?.UpdateOffers([.. _sent]);
        // Each load returns to the received tab, including the reload after an answer.
        Tabs.Show(received: true);
        var display = _displayWindow;
        // Cleared before the call, so the opener is told once and reloads don't display the panel
        // again.
        _displayWindow = null;
        display?.Invoke(true);
    }

    public void AcceptOffer(Offer offer) => Answer(offer, Accept);

    public void RejectOffer(Offer offer) => Answer(offer, Reject);

    private void Answer(Offer offer, string action)
    {
        // Without a source or an offer id nothing is sent, and the spinner never starts.
        if (OfferSource is not { } offers || offer.ID is not { } id)
            return;
        ShowSpinner();
        offers.AnswerOffer(action, id, offer.Offerer?.UserId ?? "", offer.Property?.Id ?? "", offer.Amount, ok =>
        {
            if (!this.IsAlive())
                return;
            HideSpinner();
            if (ok)
            {
                // Load starts its own spinner and fetches both lists anew.
                Load();
                return;
            }
            var branches = Branches ?? API.Instance?.Branch;
            // After a failed answer, the notice opens if no branch is returned for the property's
            // required capacity, where a missing property counts as 0. A missing branch repository
            // also gives null and opens it.
            if (branches?.GetBranchWithEnoughAdministrativeCapacityLeft(offer.Property?.RequestedAdminCap ?? 0) is null && notEnoughManagmentCap is not null)
                OpenWindowAsset(notEnoughManagmentCap, null);
        });
    }
}
