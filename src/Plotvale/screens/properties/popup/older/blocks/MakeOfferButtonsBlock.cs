using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public sealed class MakeOfferButtonsBlock : PropertyPopupBlock
{
    public WindowAsset? makeOfferWindow, offerSentWindow;
    public Button? offerButton;
    private Action<bool>? finishedSetup;

    protected override void Awake() => offerButton?.OnClick.AddListener(ShowMakeOffer);

    public override void SetFields(Action<bool> callback)
    {
        finishedSetup = callback;
        var p = property!;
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
        var show = IsRented(p) && p.RenterId != GameData.LocalUserID && (CategoryOf(p)?.RequiredLevel is not { } required || PlayerLevel >= required)
            && !p.HasActiveCredit && string.IsNullOrEmpty(p.AuctionId);
        if (offer is not null || !show)
            HideBlock();
        else
            ShowBlock();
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
            if (!ok || !this.IsAlive())
                return;
            if (offerSentWindow is not null)
                Window?.OpenWindowAsset(offerSentWindow, null);
            HideBlock();
        });
    }
}
