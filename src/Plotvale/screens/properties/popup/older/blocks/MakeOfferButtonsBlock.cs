/*
 * Lets the player make an offer for a property. SetFields asks whether an offer exists already,
 * and OnOffer decides from that answer, the level and the rules whether the block shows.
 * ShowMakeOffer opens the offer window with OnConfirmedOffer as its confirmation, which sends the
 * amount and hides the block on success.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class MakeOfferButtonsBlock : PropertyPopupBlock
{
    public WindowAsset? makeOfferWindow, offerSentWindow;
    public Button? offerButton;
    /// <summary>
    /// Kept between SetFields and OnOffer, since the popup's answer has to wait for the lookup.
    /// </summary>
    private Action<bool>? finishedSetup;

    protected override void Awake() => offerButton?.OnClick.AddListener(ShowMakeOffer);

    public override void SetFields(Action<bool> callback)
    {
        finishedSetup = callback;
        var p = property!;
        // Without an offer API or an id there is nothing to look up; the null offer counts as none
        // sent, and the rules still decide.
        if (API.Instance?.Offer is not { } offers || p.Id is null)
        {
            OnOffer(false, null);
            return;
        }
        offers.GetPropertyOffer(p.Id, OnOffer);
    }

    private void OnOffer(bool success, Offer? offer)
    {
        if (!this.IsAlive())
            return;
        var p = property!;
        // Unlike the other blocks, a category without a required level lets the offer through.
        var levelAllows = CategoryOf(p)?.RequiredLevel is not { } required || PlayerLevel >= required;
        if (PropertyPopupRules.TakesOffer(FactsOf(p), levelAllows, p, offerSent: offer is not null))
            ShowBlock();
        else
            HideBlock();
        // Cleared before it is called, so one SetFields call is answered at most once.
        var callback = finishedSetup;
        finishedSetup = null;
        callback?.Invoke(true);
    }

    public void ShowMakeOffer()
    {
        if (makeOfferWindow is not null && property is not null)
            Window?.OpenWindowAsset(makeOfferWindow, new Plotvale.Scripts.UI.Popups.OfferProperty(property, OnConfirmedOffer, null));
    }

    /// <summary>The offer window's confirmation: sends the offer to the property's renter.</summary>
    public void OnConfirmedOffer(double amount)
    {
        var p = property;
        if (p?.Id is null || API.Instance?.Offer is not { } offers)
            return;
        offers.SendOffer(p.Id, p.RenterId ?? "", amount, (ok, _) =>
        {
            // A failed send leaves the block visible, so the player can try again.
            if (!ok || !this.IsAlive())
                return;
            if (offerSentWindow is not null)
                Window?.OpenWindowAsset(offerSentWindow, null);
            HideBlock();
        });
    }
}
