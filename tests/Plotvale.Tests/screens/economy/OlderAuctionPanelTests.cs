/*
 * Drives an instantiated auction panel on a headless host against a signed-in player's backend,
 * covering bids and the category filter. Both tests begin with OpenAsync, which loads the player
 * into GameData, wires the panel's client and delegates, and steps frames until the open callback
 * answers. Backend answers arrive while the host is being stepped, so the tests wait on a
 * condition with StepUntilAsync instead of reading state straight after a call. The AnsweredBids
 * wrapper sits between the panel and the client and is kept in _auctions, which is null until
 * OpenAsync has run.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Tests.Support;
using AuctionClient = Plotvale.Scripts.Backend.Repositories.Implementations.AuctionRepository;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older auctions panel against the local backend's seeded auctions.</summary>
public sealed class OlderAuctionPanelTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private SignedInPlayer _player = null!;

    public async Task InitializeAsync() => _player = await SignedInPlayer.StartAsync(_host);

    public async Task DisposeAsync()
    {
        // The player was started on the host, so it goes first and the host last.
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private AnsweredBids _auctions = null!;

    /// <summary>The real client, counting the bid answers so a refusal can be waited for.</summary>
    private sealed class AnsweredBids(IAuctionRepository inner) : IAuctionRepository
    {
        /// <summary>
        /// Raised in the same lambda that then invokes the caller's callback, so it counts refusals
        /// and acceptances alike.
        /// </summary>
        public int Answers;
        public void CreateAuction(string propertyId, double value, Action<bool, Auction?>? callback) => inner.CreateAuction(propertyId, value, callback);
        public void CreateBid(Auction auction, double value, Action<bool>? callback) => inner.CreateBid(auction, value, ok => { Answers++; callback?.Invoke(ok); });
        public void GetAuction(string auctionId, Action<bool, Auction?>? callback) => inner.GetAuction(auctionId, callback);
        public void GetAuctionCount(string[] categoryIds, Action<bool, int>? callback) => inner.GetAuctionCount(categoryIds, callback);
        public void GetAuctions(string[] categoryIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip, Action<bool, Auction[]>? callback) =>
            inner.GetAuctions(categoryIds, sortType, sortOrder, pos, limit, skip, callback);
    }

    private async Task<AuctionPanelController> OpenAsync()
    {
        // The balance check wired below reads GameData, so the user has to be loaded before the
        // panel opens.
        GameData.Instance!.Init(await FrameTasks.RunAsync(_host, () => _player.UserService.GetLocalUserAsync()));
        Preferences.SetString(GameData.LocalUserIdKey, _player.User._id);
        var panel = AuctionPanelTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<AuctionPanelController>()!;
        // One wrapper goes both to the panel and to the field, so the test reads the very counter
        // the panel's bids raise.
        panel.Auctions = _auctions = new AnsweredBids(new GameObject("auctions").AddComponent<AuctionClient>());
        panel.Position = () => default;
        // The balance is read when the check is called, not when it is wired, so later changes to
        // GameData count.
        panel.view!.SoftCurrencyCheck = amount => GameData.Instance!.SoftCurrency >= amount;
        // A fixed level of 99 keeps the cards independent of the signed-in player's own level.
        panel.view.fillCardWithAuction!.PlayerLevel = () => 99;
        var opened = new List<bool>();
        panel.Open(opened.Add, null);
        // The open answer may take several frames. Comparing the whole list afterwards also
        // catches a second or a false answer.
        Assert.True(await _host.StepUntilAsync(() => opened.Count > 0, FrameTasks.Timeout));
        Assert.Equal([true], opened);
        return panel;
    }

    [Fact]
    public async Task A_bid_shows_on_the_card_only_once_the_backend_took_it()
    {
        var window = await OpenAsync();
        var panel = window.Presenter!;
        Assert.False(window.view!.emptyList!.ActiveSelf);
        Assert.True(await _host.StepUntilAsync(() => panel.Paginator!.Data.Count > 0, FrameTasks.Timeout));
        // The player's own auctions are left out, and the cheapest of the others is taken so that
        // the starting balance can cover the bid. With no such auction MinBy gives null and the
        // next line throws.
        var contested = panel.Paginator!.Data.Where(a => a.user != _player.User._id).MinBy(a => a.PriceToBeat)!;
        // The figures are copied because an accepted bid changes this same Auction object.
        var (bids, best) = (contested.bidsCount, contested.bestBid?.value);
        var made = 0;
        panel.onBidMade.AddListener(() => made++);

        // Less than the price to beat is refused: the card keeps its figures and nothing is reported.
        Auction? redrawn = null;
        // Half the price to beat, so 500 for a price of 1,000. The counter reaching 1 shows that
        // the bid went to the client and was answered, and was not merely stopped in the panel.
        panel.MakeBid(contested, contested.PriceToBeat / 2, a => redrawn = a);
        Assert.True(await _host.StepUntilAsync(() => _auctions.Answers == 1, FrameTasks.Timeout));
        Assert.Null(redrawn);
        Assert.Equal(0, made);
        Assert.Equal((bids, best), (contested.bidsCount, contested.bestBid?.value));

        var amount = contested.PriceToBeat + 1;
        // A precondition of the test: with too small a balance the accepted bid below could not be
        // told from a funds refusal.
        Assert.True(GameData.Instance!.SoftCurrency >= amount);
        panel.MakeBid(contested, amount, a => redrawn = a);
        Assert.True(await _host.StepUntilAsync(() => redrawn is not null, FrameTasks.Timeout));
        // The redraw callback hands back the same instance, updated in place, which is why the
        // figures can be read from contested.
        Assert.Same(contested, redrawn);
        Assert.Equal(1, made);
        Assert.Equal((bids + 1, amount, _player.User._id), (contested.bidsCount, contested.bestBid!.value, contested.bestBid.user));
    }

    [Fact]
    public async Task A_filter_without_auctions_shows_the_empty_list_text()
    {
        var panel = (await OpenAsync()).view!;

        // Neither id belongs to a seeded category, so the answer holds no auctions. The empty
        // array further down lifts the filter, which brings back both the list and the idle icon
        // colour.
        panel.OnCategoryFilterChanged(["no-such-category", "another"]);
        Assert.True(await _host.StepUntilAsync(() => panel.emptyList!.ActiveSelf, FrameTasks.Timeout));

        Assert.Equal("There are no auctions to show right now.", panel.emptyListText!.Value);
        Assert.Equal(panel.filterActive, panel.filterButtonIcon!.Color);
        panel.OnCategoryFilterChanged([]);
        Assert.True(await _host.StepUntilAsync(() => !panel.emptyList!.ActiveSelf, FrameTasks.Timeout));
        Assert.Equal(panel.filterIdle, panel.filterButtonIcon.Color);
    }
}
