/*
 * Builds the older bid popup's window asset: the layout is made in code and its texts, slider and
 * countdown are handed to BidPopupController, which fills them once the auction has been fetched.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

public static class BidPopupTemplates
{
    public static WindowAsset Asset { get; } = new(WindowType.POPUP, WindowTemplate.Create("BidPopup", parent =>
    {
        var window = WindowLayout.Root<BidPopupController>(parent, "BidPopup", dim: true);
        var panel = FittedDialog(window, 900f, "tabler/hammer", Palette.Secondary, "btn_bid", 700f);
        window.bestBidText = AuctionsWindowTemplates.Figure(panel, "card_best_bid");
        window.bidsAmountText = AuctionsWindowTemplates.Figure(panel, "card_bids");
        window.moneyPerHourText = AuctionsWindowTemplates.Figure(panel, "business_hourly_income");
        // A share of the price to beat, from 1 % to all of it again.
        window.slider = AuctionsWindowTemplates.BidSlider(panel, 0.01f, 1f, 0.1f, wholeNumbers: false);
        // Starts empty; the controller writes it from the slider's fraction, so a price to beat of
        // 200 with the slider at 0.1 shows a bid of 220.
        window.userBidText = WindowLayout.Label(panel, "UserBid", "", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        window.countdown = AuctionsWindowTemplates.Countdown(panel);
        WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_bid", Vector2.Zero, new Vector2(480f, 130f)).OnClick.AddListener(window.ConfirmBid);
        return window;
    }));
}
