/*
 * Covers the older trades panel in two situations: a real offer from the local backend that is
 * rejected on its card, and a client whose calls fail. The first test rents a place to bring about
 * an offer, opens the panel and steps frames until the card is filled, clicks reject and waits for
 * the panel to load again. The second uses DownOffers, which answers within the call, so it steps
 * no frames. In both, the opened list records how often the panel reported that it was open.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Tests.Support;
using OfferClient = Plotvale.Scripts.Backend.Repositories.Implementations.OfferRepository;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older trades panel against the local backend's offer for a newly rented place.</summary>
public sealed class OlderTradePanelTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private SignedInPlayer _player = null!;

    public async Task InitializeAsync() => _player = await SignedInPlayer.StartAsync(_host);

    public async Task DisposeAsync()
    {
        await _player.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>
    /// Gives the first card that is visible and already holds a property, or null while there is
    /// none, so it can serve as a wait condition.
    /// </summary>
    private static PropertyCardController? ReceivedCard(TradePanelController panel) =>
        panel.offersReceivedPanel!.GetComponentsInChildren<PropertyCardController>().FirstOrDefault(c => c.GameObject.ActiveInHierarchy && c.CurrentProperty is not null);

    private static TradePanelController Panel() =>
        TradePanelTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<TradePanelController>()!;

    [Fact]
    public async Task Received_cards_answer_the_offer_and_the_panel_loads_again()
    {
        var properties = _player.Services.GetService<IPropertyService>()!;
        var found = await FrameTasks.RunAsync(_host, () => properties.FindPropertiesAsync(-3.7, 40.4));
        // Stays false if no place could be rented, and the assertion after the loop then stops the
        // test before it looks for an offer.
        var rented = false;
        // Only places with neither renter nor owner are tried, cheapest first, since a new
        // player's money is limited.
        foreach (var place in found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value))
        {
            // An assignment, not a comparison: it stores whether this rent succeeded and leaves
            // the loop on the first success. A refused rent moves on to the next place.
            if (rented = (await FrameTasks.RunAsync(_host, () => properties.RentPropertyAsync(place.Id!))).IsOK)
                break;
        }
        Assert.True(rented);
        Preferences.SetString(GameData.LocalUserIdKey, _player.User._id);
        var panel = Panel();
        panel.Offers = new GameObject("offers").AddComponent<OfferClient>();
        var opened = new List<bool>();

        panel.Open(opened.Add, null);
        Assert.True(await _host.StepUntilAsync(() => opened.Count > 0, FrameTasks.Timeout));

        Assert.Equal([true], opened);
        // The rented place brings exactly one offer, and the panel starts on the received tab.
        var offer = Assert.Single(panel.Received);
        Assert.Empty(panel.Sent);
        Assert.True(panel.offersReceivedPanel!.GameObject.ActiveSelf);
        Assert.False(panel.offersSentPanel!.GameObject.ActiveSelf);
        // The offers are loaded before their card is filled, so the card needs a wait of its own.
        Assert.True(await _host.StepUntilAsync(() => ReceivedCard(panel) is not null, FrameTasks.Timeout));
        var card = ReceivedCard(panel)!;
        Assert.Equal(offer.Property!.Id, card.CurrentProperty!.Id);
        Assert.True(card.backController!.GetActionBlock(ActionBlockType.ACCEPT).GameObject.ActiveSelf);

        // The card's reject answers the offer; the panel then reads the offers again.
        card.backController.GetActionButton(ActionBlockType.CANCEL).OnClick.Invoke();
        Assert.True(await _host.StepUntilAsync(() => panel.Received.Count == 0, FrameTasks.Timeout));
        // Loading again after an answer must not report the opening a second time.
        Assert.Equal([true], opened);
    }

    /// <summary>
    /// Fails each call at once, with an empty array or null as its result, so the panel's first
    /// load is over before Open returns.
    /// </summary>
    private sealed class DownOffers : IOfferRepository
    {
        public void AnswerOffer(string action, string offerId, string offererId, string propertyId, double amount, Action<bool>? callback) => callback?.Invoke(false);
        public void GetOffers(Action<bool, Offer[]>? callback) => callback?.Invoke(false, []);
        public void GetPropertyOffer(string propertyId, Action<bool, Offer?>? callback) => callback?.Invoke(false, null);
        public void SendOffer(string propertyId, string owner, double amount, Action<bool, Offer?>? callback) => callback?.Invoke(false, null);
    }

    [Fact]
    public void A_failed_first_load_still_opens_the_panel_with_both_tabs_empty()
    {
        var panel = Panel();
        panel.Offers = new DownOffers();
        var opened = new List<bool>();

        panel.Open(opened.Add, null);

        // A failed load still answers true: the player gets an empty panel and is not left without
        // a window.
        Assert.Equal([true], opened);
        Assert.Empty(panel.Received);
        Assert.Empty(panel.Sent);
        Assert.All(panel.offersReceivedPanel!.objects, o => Assert.True(o.ActiveSelf));
    }
}
