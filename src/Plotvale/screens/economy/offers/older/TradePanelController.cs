using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.UI.HQ.Offers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.UI.Panels
{
    /// <summary>
    /// The older trades panel over the frame-stepped offers client: received and sent tabs. Received cards carry
    /// accept and reject, sent ones only their property; the panel opens even after a failed load.
    /// </summary>
    public sealed class TradePanelController : PanelBase
    {
        public const string Accept = "Accept";
        public const string Reject = "Reject";

        public OfferPanelListing? offersReceivedPanel, offersSentPanel;
        public Toggle? sentToggle, receivedToggle;
        public WindowAsset? notEnoughManagmentCap;
        public Image? backgroundCardsContainer;
        public Color sentColor = Palette.Secondary, receivedColor = Palette.Primary;
        public UiEvent onChangingTrades { get; } = new();
        private Action<bool>? _displayWindow;
        private List<Offer> _received = [], _sent = [];

        public IOfferRepository? Offers { get; set; }
        public IBranchRepository? Branches { get; set; }

        public IReadOnlyList<Offer> Received => _received;
        public IReadOnlyList<Offer> Sent => _sent;

        private IOfferRepository? OfferSource => Offers ?? API.Instance?.Offer;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _displayWindow = displayWindow;
            receivedToggle?.OnValueChanged.AddListener(on => { if (on) Show(received: true); });
            sentToggle?.OnValueChanged.AddListener(on => { if (on) Show(received: false); });
            offersReceivedPanel?.SetUpPanelListing(GetReceivedInformationByIndex, 0);
            offersSentPanel?.SetUpPanelListing(GetSentInformationByIndex, 0);
            Load();
        }

        public TradeOfferBusinessCardInformation? GetReceivedInformationByIndex(int index) => Card(_received, index, true);

        public TradeOfferBusinessCardInformation? GetSentInformationByIndex(int index) => Card(_sent, index, false);

        private TradeOfferBusinessCardInformation? Card(List<Offer> offers, int index, bool received) =>
            index < 0 || index >= offers.Count ? null : new(offers[index], null, null,
                received ? id => Answer(id, Accept) : null, received ? id => Answer(id, Reject) : null);

        private void Load()
        {
            if (OfferSource is not { } offers)
            {
                OnOffers(false, []);
                return;
            }
            ShowSpinner();
            offers.GetOffers(OnOffers);
        }

        private void OnOffers(bool success, Offer[] offers)
        {
            if (!this.IsAlive())
                return;
            HideSpinner();
            var own = Preferences.GetString(GameData.LocalUserIdKey, "");
            _received = success ? offers.Where(o => o.Property?.RenterId == own).ToList() : [];
            _sent = success ? offers.Where(o => o.Property?.RenterId != own).ToList() : [];
            offersReceivedPanel?.UpdateOffers([.. _received]);
            offersSentPanel?.UpdateOffers([.. _sent]);
            Show(received: true);
            var display = _displayWindow;
            _displayWindow = null;
            display?.Invoke(true);
        }

        private void Show(bool received)
        {
            offersReceivedPanel?.GameObject.SetActive(received);
            offersSentPanel?.GameObject.SetActive(!received);
            receivedToggle?.SetIsOnWithoutNotify(received);
            sentToggle?.SetIsOnWithoutNotify(!received);
            if (backgroundCardsContainer is not null)
                backgroundCardsContainer.Color = received ? receivedColor : sentColor;
            onChangingTrades.Invoke();
        }

        public void AcceptOffer(Offer offer) => Answer(offer, Accept);

        public void RejectOffer(Offer offer) => Answer(offer, Reject);

        private void Answer(string offerId, string action)
        {
            if (_received.FirstOrDefault(o => o.ID == offerId) is { } offer)
                Answer(offer, action);
        }

        private void Answer(Offer offer, string action)
        {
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
                    Load();
                    return;
                }
                var branches = Branches ?? API.Instance?.Branch;
                if (branches?.GetBranchWithEnoughAdministrativeCapacityLeft(offer.Property?.RequestedAdminCap ?? 0) is null && notEnoughManagmentCap is not null)
                    OpenWindowAsset(notEnoughManagmentCap, null);
            });
        }
    }

    /// <summary>The trades panel and the notice it shows when no branch has room for a property.</summary>
    public static class TradePanelTemplates
    {
        public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("TradePanel", parent =>
        {
            var width = OffersWindowTemplates.Width;
            var window = WindowLayout.Root<TradePanelController>(parent, "TradePanel", dim: true);
            var panel = WindowLayout.Panel(window, new Vector2(width + 40f, 1760f));
            WindowLayout.HeaderIcon(panel, "tabler/cash", Palette.Primary, new Vector2(0f, 880f));
            // As wide as the offers window: the close button sits inside the corner to stay on screen.
            WindowLayout.CloseButton(panel, inside: true);
            OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_offers", UiStyles.Title, new Vector2(0f, 760f), new Vector2(width - 320f, 90f)));
            // Inside the panel's frame and below the tabs, round the listing's cards.
            window.backgroundCardsContainer = Picture(panel, "CardsBackground", new Vector2(0f, -100f), new Vector2(width - 8f, 1390f), Palette.Primary, 24f);
            window.receivedColor = new Color(0.85f, 0.93f, 1f, 1f);
            window.sentColor = new Color(1f, 0.93f, 0.85f, 1f);
            var tabs = new GameObject("Tabs", panel);
            WindowLayout.Place(tabs.Transform, new Vector2(0f, 650f), new Vector2(width, 100f));
            var group = tabs.AddComponent<ToggleGroup>();
            window.receivedToggle = OffersWindowTemplates.Tab(tabs.Transform, "offers_received", new Vector2(-width / 4f, 0f), group);
            window.sentToggle = OffersWindowTemplates.Tab(tabs.Transform, "offers_sent", new Vector2(width / 4f, 0f), group);
            window.offersReceivedPanel = OffersWindowTemplates.Listing(panel, "Received", window.receivedToggle);
            window.offersSentPanel = OffersWindowTemplates.Listing(panel, "Sent", window.sentToggle);
            window.notEnoughManagmentCap = NotEnoughCapacity;
            return window;
        }));

        public static WindowAsset NotEnoughCapacity { get; } = new(WindowType.POPUP, WindowTemplate.Create("NotEnoughManagementCapacity", parent =>
        {
            var window = WindowLayout.Root<NoticePopup>(parent, "NotEnoughManagementCapacity", dim: true);
            var panel = FittedDialog(window, 800f, "tabler/building", Palette.Danger, "business_capacity_short", 640f);
            WindowLayout.LocalizedLabel(panel, "Message", "trade_no_capacity_txt", UiStyles.Body, Vector2.Zero, new Vector2(720f, 150f));
            WindowLayout.LocalizedButton(panel, "OkButton", "btn_confirm", Vector2.Zero, new Vector2(400f, 110f)).OnClick.AddListener(window.Close);
            return window;
        }));
    }

    /// <summary>A notice whose texts are its template's.</summary>
    public sealed class NoticePopup : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }
}
