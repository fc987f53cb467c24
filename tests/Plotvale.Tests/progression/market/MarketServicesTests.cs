/*
 * Runs bids, rents and offers through to a backend, so each test can compare balances and records
 * before and after. InitializeAsync signs a player in on the host, and xUnit makes a new instance
 * of the class per test, so money spent in one test is not missing in another. Task-based services
 * run through FrameTasks.RunAsync, which needs the host; the older repositories answer through
 * callbacks, and the test steps the host until a nullable local is set. The last two tests cover
 * those older repositories.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Progression.Market;

/// <summary>The auction and offer services against the real local backend, with its seeded neighbours.</summary>
public sealed class MarketServicesTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private SignedInPlayer _player = null!;

    public async Task InitializeAsync() => _player = await SignedInPlayer.StartAsync(_host);

    /// <summary>
    /// The player goes first because it was started on the host and may still need it while
    /// closing.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _player.DisposeAsync();
        _host.Dispose();
    }

    private IAuctionService Auctions => _player.Services.GetService<IAuctionService>()!;
    private IOfferService Offers => _player.Services.GetService<IOfferService>()!;

    /// <summary>
    /// Has the user service update the local user and takes the balance from that answer, so a
    /// comparison does not rest on a figure read earlier.
    /// </summary>
    private async Task<double> SoftCurrencyAsync() => (await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser())).Data!.softCurrency;

    /// <summary>
    /// Takes the place of the bid window: it keeps the data the presenter hands over and counts the
    /// two outcomes, so a test can tell "reported once" from "reported twice" or "not at all".
    /// </summary>
    private sealed class RecordingBidView : IBidView
    {
        public BidViewData? Data;
        public int Failed;
        public int Created;
        public event EventHandler<BidArgs>? ConfirmBidClicked;
        public void Constructor(BidViewData bidData) => Data = bidData;
        public void FailedToCreateBid() => Failed++;
        public void BidCreated() => Created++;
        public void Confirm(double amount) => ConfirmBidClicked?.Invoke(this, new BidArgs(amount));
    }

    [Fact]
    public async Task A_refused_bid_keeps_the_window_and_the_money_and_an_accepted_one_reports_once_and_closes()
    {
        var count = await FrameTasks.RunAsync(_host, () => Auctions.GetAuctionsAmountAsync([], []));
        // Sorted by bid count, highest first, so the auction that already has a bid is at index 0.
        // The rest of the test needs its bestBid.
        var page = await FrameTasks.RunAsync(_host, () => Auctions.GetAuctionsAsync([], [], SortType.AUCTION_BID_COUNT, SortOrder.DESC, (0f, 0f), 50, 0));
        Assert.Equal(3, count.Data);
        var auctions = Mapper.GetAuctionsFrom(page.Data);
        Assert.Equal(3, auctions.Length);
        var contested = auctions[0];
        Assert.Equal(1, contested.bidsCount);
        Assert.NotNull(contested.property?.Renter); // populated holder card

        var view = new RecordingBidView();
        var bid = new BidPresenter(contested, Auctions);
        var heard = new List<Auction>();
        // Subscribed before the refused bid, so that an event raised by mistake for the refusal
        // would end up in the list too.
        bid.BidCreated += (_, a) => heard.Add(a);
        bid.SetView(view);
        // SetView itself passes the bid data to the view; no separate call opens it.
        Assert.Equal(contested.bestBid!.value, view.Data!.BestBid);

        var before = await SoftCurrencyAsync();
        await FrameTasks.RunAsync(_host, async () => { await bid.ConfirmAsync(contested.bestBid.value); return true; }); // equal to the best: refused
        // One failure and no success. The balance is then read again, because a refused bid must
        // not cost anything.
        Assert.Equal((1, 0), (view.Failed, view.Created));
        Assert.Equal(before, await SoftCurrencyAsync());

        // Ten percent above the best bid, so a best bid of 2000 would give about 2200.
        var amount = BidPresenter.GetUserBid(contested.bestBid.value, 10);
        await FrameTasks.RunAsync(_host, async () => { await bid.ConfirmAsync(amount); return true; });
        Assert.Equal(1, view.Created);
        // One entry after two attempts: the refusal raised no event and the accepted bid raised
        // exactly one, carrying the auction as it stands after the bid.
        var updated = Assert.Single(heard);
        Assert.Equal((2, _player.User._id), (updated.bidsCount, updated.bestBid!.user));
        // Compared to two decimals, because the percentage is worked out in single precision and
        // leaves a tiny remainder in the amount.
        Assert.Equal(before - amount, await SoftCurrencyAsync(), 2);
    }

    [Fact]
    public async Task A_missing_auction_answers_failure_without_an_auction_and_a_countdown_is_made_once()
    {
        var missing = await FrameTasks.RunAsync(_host, () => Auctions.GetAuctionAsync("nope"));
        Assert.False(missing.IsOK);
        Assert.Null(missing.Data);

        // Added before Countdown is read, because the countdown is entered in a scheduler's
        // Schedules and needs one to exist.
        var scheduler = new GameObject("scheduler").AddComponent<Scheduler>();
        var auction = new Auction { expirationDate = Clock.UtcNow.AddMinutes(3).ToString("O") };
        // The first read makes the countdown and enters it in the scheduler; the second read must
        // give the same object and leave a single entry, or a screen that reads it repeatedly
        // would pile up timers.
        var first = auction.Countdown;
        Assert.Same(first, auction.Countdown);
        Assert.Single(scheduler.Schedules, s => s.Countdown == first);
        // Three minutes are 180 seconds. The lower bound leaves a second for the time between
        // writing the date and reading it.
        Assert.InRange(first.TotalTime, 179f, 180f);
    }

    [Fact]
    public async Task Accepting_a_received_offer_reads_it_again_and_refreshes_its_property()
    {
        var properties = _player.Services.GetService<IPropertyService>()!;
        // The two coordinates come in the opposite order to SetEventFlight(40.4, -3.7) in the
        // random-event tests.
        var found = await FrameTasks.RunAsync(_host, () => properties.FindPropertiesAsync(-3.7, 40.4));
        // The cheapest free place the new player may rent, such as its start property.
        Scripts.Backend.Entities.Property? free = null;
        // Places with a renter or an owner are left out, and the others are tried from the lowest
        // value up until the backend accepts a rent. A refusal just moves on to the next place.
        foreach (var place in found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value))
        {
            if ((await FrameTasks.RunAsync(_host, () => properties.RentPropertyAsync(place.Id!))).IsOK)
            {
                free = place;
                break;
            }
        }
        Assert.NotNull(free);

        var offers = (await FrameTasks.RunAsync(_host, () => Offers.GetOffersAsync(_player.User._id))).ToList();
        var offer = Assert.Single(offers);
        Assert.True(offer.IsPending);
        // The player rents the property of this offer, which makes it a received offer, the kind
        // that can be accepted below.
        Assert.Equal(_player.User._id, offer.Property!.RenterId);
        // Asked anew: the same instance comes back for the same id.
        Assert.Same(offer, Assert.Single(await FrameTasks.RunAsync(_host, () => Offers.GetOffersAsync(_player.User._id))));

        string? refreshed = null;
        // Attached before accepting, so that the refresh cannot be missed, whether it comes during
        // the call or some frames later.
        properties.UpdatedProperty += (_, args) => refreshed = args.Property?.Id;
        var before = await SoftCurrencyAsync();
        var settled = await FrameTasks.RunAsync(_host, () => Offers.AcceptAsync(offer.ID!));
        // The accepted offer is the cached instance updated in place, so the offer variable now
        // reads as settled too.
        Assert.Same(offer, settled);
        Assert.False(settled!.IsPending);
        // The renter has changed in the offer's own property, which shows that the offer was read
        // again after the answer and not merely marked as accepted.
        Assert.NotEqual(_player.User._id, settled.Property!.RenterId);
        // The property refresh is not part of the awaited result, so the host is stepped until the
        // event names the rented place.
        Assert.True(await _host.StepUntilAsync(() => refreshed == free.Id, FrameTasks.Timeout));
        // The whole amount reaches the player, with nothing held back.
        Assert.Equal(before + offer.Amount, await SoftCurrencyAsync());
        Assert.Empty(await FrameTasks.RunAsync(_host, () => Offers.GetOffersAsync(_player.User._id)));
    }

    [Fact]
    public async Task The_older_client_takes_the_bid_money_only_when_the_backend_took_the_bid()
    {
        var data = GameData.Instance!;
        // The older repository takes the bid from the balance in GameData, so that has to be
        // filled with the signed-in user before a bid is placed.
        data.Init(await FrameTasks.RunAsync(_host, () => _player.UserService.GetLocalUserAsync()));
        var repository = new GameObject("auctions").AddComponent<Scripts.Backend.Repositories.Implementations.AuctionRepository>();
        Auction[]? page = null;
        repository.GetAuctions([], SortType.AUCTION_BID_COUNT, SortOrder.DESC, default, 50, 0, (_, a) => page = a);
        Assert.True(await _host.StepUntilAsync(() => page is not null, FrameTasks.Timeout));
        var contested = page![0];
        var soft = data.SoftCurrency;

        // Null until the callback runs, then the opposite of ok. Waiting for "not null" ends on
        // either answer, and the next assert tells which one came.
        bool? refused = null;
        // A bid equal to the best one is not enough; it has to be higher.
        repository.CreateBid(contested, contested.bestBid!.value, ok => refused = !ok);
        Assert.True(await _host.StepUntilAsync(() => refused is not null, FrameTasks.Timeout));
        Assert.True(refused);
        Assert.Equal(soft, data.SoftCurrency);

        bool? taken = null;
        repository.CreateBid(contested, contested.bestBid.value + 100, ok => taken = ok);
        Assert.True(await _host.StepUntilAsync(() => taken is not null, FrameTasks.Timeout));
        Assert.True(taken);
        // The best bid is read from contested again after the accepted bid, so this sum relies on
        // CreateBid leaving that object's best bid unchanged.
        Assert.Equal(soft - contested.bestBid.value - 100, data.SoftCurrency, 2);
    }

    [Fact]
    public async Task A_lost_connection_opens_the_connection_panel_and_still_answers_the_older_offer_caller()
    {
        // The panel and its listener have to be in place before the request, since a failed
        // connection is reported to them while it is handled.
        var panel = new GameObject("connection").AddComponent<Scripts.Managers.ConnectionError>();
        var opened = 0;
        panel.onConnectionError.AddListener(() => opened++);
        var repository = new GameObject("offers").AddComponent<Scripts.Backend.Repositories.Implementations.OfferRepository>();
        // Points the repository at a local port on which the test starts no server, so the request
        // fails at the connection and not with a status. It must be set before GetOffers, which
        // sends through it.
        repository.Api = new Scripts.Backend.Api.ApiCoroutine.OfferApiCoroutine(new Scripts.Backend.Api.HttpClients.HttpClientCoroutine(
            new Uri("http://127.0.0.1:9/"), null, new Scripts.Backend.Api.SerializationOptions.JsonSerializationOption()));
        bool? answered = null;
        repository.GetOffers((ok, _) => answered = ok);
        Assert.True(await _host.StepUntilAsync(() => answered is not null, FrameTasks.Timeout));
        // The caller gets false as well as the panel being opened, so a screen waiting for its
        // offers is not left waiting. The panel opens once for the one failed request.
        Assert.False(answered);
        Assert.Equal(1, opened);
    }
}
