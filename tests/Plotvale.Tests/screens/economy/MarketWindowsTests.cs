/*
 * Opens the auctions, bid, offers, filter and auction-won windows for a signed-in player and
 * checks them against a local backend that records its requests. InitializeAsync builds the texts,
 * player, window root and scheduler; a test then gets a presenter, opens its window through the
 * UIManager and steps frames until the expected state or request shows up. Frames advance only
 * when the host is stepped, so taps go through InFrame and service calls through
 * FrameTasks.RunAsync. The property-sold test opens no window and checks formatted texts alone.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.Windows.PropertySold;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The auctions, bid and offers windows over the real services and the local backend's seeded market, rendered off screen.</summary>
public sealed class MarketWindowsTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    /// <summary>
    /// The null-forgiving fields are filled in InitializeAsync, which xUnit awaits before it runs
    /// the test method.
    /// </summary>
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    /// <summary>
    /// Handed to the backend's options as its time source, so a test can move past an auction's end
    /// without waiting.
    /// </summary>
    private readonly StepClock _clock = new();

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host, o => o.TimeProvider = _clock);
        // OpenWindow is later called with only a presenter type, so the auctions and offers
        // templates have to be registered here beside the default ones.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(AuctionsWindowTemplates.All()).Append(OffersWindowTemplates.Window));
        new Plotvale.Engine.GameObject("scheduler").AddComponent<Scripts.Core.Scheduling.Scheduler>();
        // Needs both the root and the signed-in player, so it comes after them. Presenters get the
        // same services separately, when each test builds them.
        _root.UIManager.Services = _player.Services;
    }

    public async Task DisposeAsync()
    {
        // A refresh of the local player may still be running when a test ends. Stepping until it
        // completes keeps it from working on a player and host that are already disposed.
        await _host.StepUntilAsync(() => Scripts.Properties.Acceleration.LocalPlayerRefresh.Pending.IsCompleted, FrameTasks.Timeout);
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Queues the action for the frame loop and steps once, so the action has run when this
    /// returns. Async work it started may still be pending, which is why callers go on stepping or
    /// wait for a condition.
    /// </summary>
    private void InFrame(Action tap)
    {
        Plotvale.Engine.Frame.Post(tap);
        _host.Step();
    }

    /// <summary>
    /// True once the first count items exist and carry their Information. A list not yet created or
    /// an item not yet made gives false rather than an exception, so it can be polled from the
    /// first frame.
    /// </summary>
    private static bool Filled(AuctionsView view, int count) =>
        view.List is { } list && Enumerable.Range(0, count).All(i => list.TryToGetItem(i)?.Information is not null);

    private async Task<AuctionsWindow> OpenAuctionsAsync()
    {
        // BuildAsync runs under RunAsync because frames have to be stepped while its service calls
        // complete.
        var presenter = await FrameTasks.RunAsync(_host, () => new AuctionsPresenter.Builder(GameData.LocalUser,
            _player.Services.GetService<IAuctionService>()!, _player.Services.GetService<ICategoryService>()).BuildAsync());
        presenter.Services = _player.Services;
        InFrame(() => _root.UIManager.OpenWindow<IAuctionsPresenter>(presenter));
        var window = _root.WindowManager.OpenedWindows.OfType<AuctionsWindow>().Single();
        // Opening only starts the load, so the cards are polled. Three is the number of auctions
        // the list test also expects in Amount.
        Assert.True(await _host.StepUntilAsync(() => Filled(window.view!, 3), FrameTasks.Timeout));
        _host.StepFrames(20);
        return window;
    }

    [Fact]
    public async Task The_auctions_list_fills_two_columns_and_a_sort_choice_reloads_it_with_the_same_count()
    {
        var requests = _player.Backend.Server.Requests;
        // Cleared before the window opens, so the snapshot below holds just the requests made by
        // opening it.
        requests.Clear();
        var window = await OpenAuctionsAsync();
        var view = window.view!;
        Assert.Equal(3, view.Amount);
        // The list loads once, in the first button's order: soonest end first.
        Assert.Equal((SortType.AUCTION_REMAINING_TIME, SortOrder.ASC), (view.SortType, view.SortOrder));
        // Requests for a page carry "limit=" and requests for the total carry "count=true". Single
        // therefore fails both when no page was asked for and when the list loaded twice.
        Assert.Single(requests.Snapshot(), r => r.Contains("limit=", StringComparison.Ordinal));
        ScreenShots.Save(_host, "auctions-window.png");

        requests.Clear();
        InFrame(() => view.sortingButtons!.ToggleToButton(2));
        // The tap returns after one frame, so the reload is recognised by its sort parameter
        // reaching the server.
        Assert.True(await _host.StepUntilAsync(() => requests.Snapshot().Any(r => r.Contains("sort=-bidsCount", StringComparison.Ordinal)), FrameTasks.Timeout));
        // Sorting changes the order and not which auctions match, so the known total is kept and
        // not asked for again.
        Assert.DoesNotContain(requests.Snapshot(), r => r.Contains("count=true", StringComparison.Ordinal));
        Assert.Equal(3, view.Amount);
    }

    [Fact]
    public async Task The_bid_window_opens_from_a_card_with_the_auction_fetched_anew()
    {
        var window = await OpenAuctionsAsync();
        var info = window.view!.List!.TryToGetItem(0)!.Information!;
        // Calls the action the card holds, with the auction's own id, in place of a click. The bid
        // window appears only after the auction has been fetched, hence the wait.
        InFrame(() => info.OpenMakeBidAction!(info.AuctionId));
        Assert.True(await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<BidWindow>().Any(), FrameTasks.Timeout));
        _host.StepFrames(30);
        var bid = _root.WindowManager.OpenedWindows.OfType<BidWindow>().Single().view!;
        // The base for the suggested bid is the current price once somebody has bid, and the
        // initial bid before that. The amounts are compared to two decimals.
        Assert.Equal(BidPresenter.GetUserBid(info.BidsAmount > 0 ? info.AuctionPrice : info.InitialBid, 10), bid.UserBid, 2);
        ScreenShots.Save(_host, "bid-window.png");

        // At its lowest step the fill is a sliver: the knob still shows where the slider stands, inside its track.
        InFrame(() => bid.slider!.Value = 1f);
        _host.StepFrames(2);
        var knob = bid.slider!.HandleRect!;
        var track = bid.slider.Transform.GetWorldCorners();
        var at = knob.GetWorldCorners();
        Assert.True(knob.GameObject.ActiveInHierarchy && knob.GetComponent<Plotvale.Engine.UI.Image>() is { Color.a: > 0.5f });
        // The knob's left edge may lie at most one unit left of the track's start and no further
        // right than its end.
        Assert.InRange(at.Min(c => c.X), track.Min(c => c.X) - 1f, track.Max(c => c.X));
        // Round, not a pill stretched over the slider's height.
        Assert.Equal(at.Max(c => c.X) - at.Min(c => c.X), at.Max(c => c.Y) - at.Min(c => c.Y), 1f);
        Assert.True(at.Max(c => c.X) - at.Min(c => c.X) >= 30f);
    }

    [Fact]
    public async Task The_offers_window_opens_on_received_offers_and_an_accepted_one_leaves_its_list()
    {
        var properties = _player.Services.GetService<IPropertyService>()!;
        var found = await FrameTasks.RunAsync(_host, () => properties.FindPropertiesAsync(-3.7, 40.4));
        // Tries the places with neither renter nor owner from the cheapest up and stops at the
        // first the backend agrees to rent out. This comes before the offers are fetched, so they
        // are read with the rental in place.
        foreach (var place in found.Data!.Where(p => p.RenterId is null && p.OwnerId is null).OrderBy(p => p.Value))
        {
            if ((await FrameTasks.RunAsync(_host, () => properties.RentPropertyAsync(place.Id!))).IsOK)
                break;
        }
        var offers = _player.Services.GetService<IOfferService>()!;
        var list = (await FrameTasks.RunAsync(_host, () => offers.GetOffersAsync(_player.User._id))).ToList();
        // The offers are already in the list, so this builder is awaited without stepping frames.
        var presenter = await new OffersPresenter.Builder(list, offers, _player.User).BuildAsync();
        presenter.Services = _player.Services;
        InFrame(() => _root.UIManager.OpenWindow<IOffersPresenter>(presenter));
        var view = _root.WindowManager.OpenedWindows.OfType<OffersWindow>().Single().view!;
        _host.StepFrames(30);
        Assert.True(view.receivedListing!.GameObject.ActiveSelf);
        Assert.False(view.sentListing!.GameObject.ActiveSelf);
        Assert.True(view.receivedListing.HasOffers());
        Assert.False(view.sentListing.HasOffers());
        Assert.Equal(view.receivedColor, view.backgroundCardsContainer!.Color);
        ScreenShots.Save(_host, "offers-window.png");

        // Switching tabs tints the cards' background and tells the window; switching back shows the received again.
        var changes = 0;
        // Attached after the window has opened, so the counter sees only the switches made from
        // here on. One tap on the sent toggle must raise the event exactly once.
        view.onChangingTrades.AddListener(() => changes++);
        InFrame(() => view.sentToggle!.IsOn = true);
        Assert.Equal((false, true, 1), (view.receivedListing.GameObject.ActiveSelf, view.sentListing.GameObject.ActiveSelf, changes));
        Assert.Equal(view.sentColor, view.backgroundCardsContainer.Color);
        InFrame(() => view.receivedToggle!.IsOn = true);
        Assert.Equal((true, view.receivedColor), (view.receivedListing.GameObject.ActiveSelf, view.backgroundCardsContainer.Color));

        // The lambda returns true only to give RunAsync a result to hand back.
        await FrameTasks.RunAsync(_host, async () => { await presenter.AnswerAsync(list[0].ID!, accept: true); return true; });
        _host.StepFrames(5);
        Assert.False(view.receivedListing.HasOffers());
        // Zero after a single answer means that list[0] was the one received offer. With the
        // listing empty, its first object is active.
        Assert.Equal(0, view.receivedListing.OffersAmount);
        Assert.True(view.receivedListing.objects[0].ActiveSelf);
    }

    [Fact]
    public async Task A_quick_bid_on_the_short_auction_wins_it_when_it_ends_and_the_won_window_marks_it_seen()
    {
        var auctions = _player.Services.GetService<IAuctionService>()!;
        // Sorting by remaining time, ascending, and asking for one entry gives the auction that
        // ends soonest, which Single then unwraps.
        var page = await FrameTasks.RunAsync(_host, () => auctions.GetAuctionsAsync([], [], SortType.AUCTION_REMAINING_TIME, SortOrder.ASC, default, 1, 0));
        var soon = Scripts.Backend.Mapping.Mapper.GetAuctionsFrom(page.Data).Single();
        // QuickBidAmount supplies the bid here and the expected paid amount further down, so both
        // come from the same auction data.
        var bid = await FrameTasks.RunAsync(_host, () => auctions.CreateBidAsync(soon._id!,
            new Scripts.Backend.Api.ApiAsync.Auctions.Repository.BidData { Amount = AuctionsPresenter.QuickBidAmount(soon), IsQuickBid = true }));
        Assert.True(bid.IsOK, bid.ErrorMessage);

        // The backend reads this clock, so the auction is over at the next request. Updating the
        // local user then brings back the won auction's id with its seen flag still false.
        _clock.Advance(TimeSpan.FromMinutes(4));
        var user = (await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser())).Data!;
        Assert.Equal((soon._id, false), (user.lastAuctionWon, user.lastAuctionWonSeen));
        var won = await FrameTasks.RunAsync(_host, () => auctions.GetAuctionAsync(user.lastAuctionWon!));
        // Winning makes the player the place's renter; the assert looks at RenterId, not at an
        // owner.
        Assert.Equal(_player.User._id, won.Data!.property!.RenterId);

        var closed = 0;
        var presenter = new Scripts.Windows.AuctionWon.AuctionWonWindowPresenter(won.Data, _player.Services.GetService<ICategoryService>(), () => closed++, auctions);
        // The template is passed directly here, so the window is not looked up by presenter type
        // as the others are.
        InFrame(() => _root.UIManager.OpenWindowAsset(Scripts.Windows.AuctionResultTemplates.AuctionWon, presenter));
        _host.StepFrames(30);
        var window = _root.WindowManager.OpenedWindows.OfType<Scripts.Windows.AuctionWon.AuctionWonWindow>().Single();
        Assert.Equal(soon.property!.Name, window.view!.propertyName!.Value);
        // What the player paid is the winning quick bid, beside the value, not the value alone.
        var paid = AuctionsPresenter.QuickBidAmount(soon);
        Assert.NotEqual(soon.property.Value, paid);
        Assert.Equal(paid.ToString("C0", System.Globalization.CultureInfo.CurrentCulture), window.view.paidValue!.Value);
        ScreenShots.Save(_host, "auction-won-window.png");
        Assert.True(await _host.StepUntilAsync(() => _player.Backend.Server.Requests.Snapshot().Any(r => r.StartsWith("PUT /game/users/", StringComparison.Ordinal)), FrameTasks.Timeout));
        InFrame(window.Close);
        _host.StepSeconds(1);
        // The callback may run only after the closing has played out, so a second is stepped
        // first. It must have been called once, not once per frame.
        Assert.Equal(1, closed);
        // Fetches the user again through the service: the flag that was false before the window
        // opened must now come back true.
        Assert.True((await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser())).Data!.lastAuctionWonSeen);
    }

    [Fact]
    public async Task The_filter_keeps_the_choice_and_the_count_asks_for_the_same_tiers_as_the_pages()
    {
        var window = await OpenAuctionsAsync();
        var requests = _player.Backend.Server.Requests;
        InFrame(() => window.view!.filtersButton!.OnClick.Invoke());
        _host.StepFrames(20);
        var filter = _root.WindowManager.OpenedWindows.OfType<Scripts.Auctions.CategoriesFilter.CategoriesFilterWindow>().Single().view!;
        // The four tiers come first, in order, and the toggles after them are not tiers.
        // Toggles[0] below is therefore tier 1.
        Assert.Equal([1, 2, 3, 4], filter.Toggles.Take(4).Select(t => t.Tier));
        Assert.All(filter.Toggles.Skip(4), t => Assert.False(t.IsTier));
        ScreenShots.Save(_host, "auctions-filter.png");

        requests.Clear();
        InFrame(() => filter.Toggles[0].toggle!.IsOn = true);
        InFrame(filter.ApplyFilters);
        // Applying a filter changes which auctions match, so unlike a sort it needs a new count as
        // well as a new page. That makes two requests naming the tier.
        Assert.True(await _host.StepUntilAsync(() => requests.Snapshot().Count(r => r.Contains("tier", StringComparison.Ordinal)) >= 2, FrameTasks.Timeout));
        // The filter travels as JSON inside the URL, so it is compared in escaped form:
        // {"tier":[1]} becomes %7B%22tier%22%3A%5B1%5D%7D. The word tier itself survives the
        // escaping, which lets the wait above search for it plainly.
        var tiered = Uri.EscapeDataString("""{"tier":[1]}""");
        Assert.Contains(requests.Snapshot(), r => r.Contains("count=true", StringComparison.Ordinal) && r.Contains(tiered, StringComparison.Ordinal));
        Assert.Contains(requests.Snapshot(), r => r.Contains("limit=", StringComparison.Ordinal) && r.Contains(tiered, StringComparison.Ordinal));
        _host.StepFrames(20);
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<Scripts.Auctions.CategoriesFilter.CategoriesFilterWindow>());

        // Opened again, it shows the choice the list holds; closing it unapplied changes nothing.
        InFrame(() => window.view!.filtersButton!.OnClick.Invoke());
        _host.StepFrames(20);
        var again = _root.WindowManager.OpenedWindows.OfType<Scripts.Auctions.CategoriesFilter.CategoriesFilterWindow>().Single();
        Assert.True(again.view!.Toggles[0].IsSelected);
        // Cleared after reopening, so any auctions request found below could only come from
        // closing the window.
        requests.Clear();
        InFrame(again.Close);
        _host.StepFrames(20);
        Assert.DoesNotContain(requests.Snapshot(), r => r.Contains("/auctions", StringComparison.Ordinal));
    }

    [Fact]
    public void The_property_sold_texts_show_value_sale_and_profit_with_a_loss_negative()
    {
        // Profit is the best bid less the property's value: 130,000 - 100,000 gives $30,000, while
        // 90,000 - 100,000 gives -10,000, written with the minus after the dollar sign.
        var property = new Scripts.Backend.Entities.Property(new Scripts.Backend.Dto.Property.PropertyDto { Id = "p", Value = 100_000 });
        var (value, sale, profit) = PropertySoldWindowPresenter.Texts(new Auction { property = property, bestBid = new Bid { value = 130_000 } });
        Assert.Equal(("$100,000", "$130,000", "$30,000"), (value, sale, profit));
        Assert.StartsWith("$-", PropertySoldWindowPresenter.Texts(new Auction { property = property, bestBid = new Bid { value = 90_000 } }).Profit);
    }
}
