/*
 * Runs truck claims, vault upgrades, currency exchanges, store purchases and worker purchases
 * against a local backend, through task-based services and through the callback API. RunAsync
 * drives the tasks and CallAsync turns a callback into an awaited value. Results are compared with
 * the client's game data, and in places with a fresh read of the player's record, to show that
 * client and server agree. The vault figures are read from static members of ArmoredTruck, which
 * follow the current client state, so the point at which a test reads them matters.
 */
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Tests.Holdings.Economy;

/// <summary>Truck income, vault, exchanges and purchases of both generations against the local backend.</summary>
public sealed class TruckAndCurrencyTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test gets its own client and
    /// its changes to currency or vault level do not reach the next one.
    /// </summary>
    public async Task InitializeAsync() => _client = await HoldingsClient.StartAsync();

    public async Task DisposeAsync() => await _client.DisposeAsync();

    /// <summary>
    /// Ten hours at 10,000 an hour make 100,000 waiting, more than the vault holds. The player
    /// receives the capacity and the remainder is lost.
    /// </summary>
    [Fact]
    public async Task Truck_income_claimed_above_the_vault_capacity_loses_the_excess()
    {
        await _client.Server.GrantPropertyAsync(_client.PlayerId, "p1", HoldingsClient.BarCategory, hourlyIncome: 10_000);
        _client.Host.Clock.Advance(TimeSpan.FromHours(10));
        var service = new TruckService(new TruckRepository(new HttpClientAsync()));
        var claimed = 0;
        service.ClaimedSoftCurrency += (_, _) => claimed++;
        var soft = _client.Data.SoftCurrency;

        // The pending amount and the loss are read before the claim, because claiming takes the
        // waiting money away.
        var pending = await _client.RunAsync(() => service.GetClaimAsync());
        var lost = ArmoredTruck.GetPotentialLostMoney((float)pending.Data!.Amount);
        var user = await _client.RunAsync(() => service.ClaimAsync());

        // The host's clock, which the backend follows, moves on a little with every frame stepped.
        Assert.InRange(pending.Data.Amount, 100_000, 100_010);
        // Precision 0 compares whole units, which absorbs the rounding from the cast to float
        // above.
        Assert.Equal(pending.Data.Amount - ArmoredTruck.CurrentMaxCapacity, lost, 0);
        Assert.Equal(soft + ArmoredTruck.CurrentMaxCapacity, user.Data!.softCurrency, 0);
        Assert.Equal(user.Data.softCurrency, _client.Data.SoftCurrency);
        Assert.Equal(1, claimed);
    }

    /// <summary>
    /// Two hours at 1,000 an hour make 2,000. The upper bound of 2,001 leaves 3.6 seconds of income
    /// for the frames stepped meanwhile.
    /// </summary>
    [Fact]
    public async Task The_callback_claim_reads_the_claim_again_and_takes_the_new_record()
    {
        await _client.Server.GrantPropertyAsync(_client.PlayerId, "p1", HoldingsClient.BarCategory, hourlyIncome: 1000);
        _client.Host.Clock.Advance(TimeSpan.FromHours(2));
        var claims = _client.Api.Claim;
        var soft = _client.Data.SoftCurrency;

        var (loaded, claim) = await _client.CallAsync<(bool, Claim?)>(done => claims.GetClaim((ok, c) => done((ok, c))));
        // Takes no argument: it works on the claim that GetClaim has just stored, so it has to be
        // read after that call and before DoClaim replaces the record.
        var claimable = ArmoredTruck.GetClaimableMoney();
        var claimedOk = await _client.CallAsync<bool>(done => claims.DoClaim(done));

        Assert.True(loaded && claimedOk);
        Assert.InRange(claim!.amount, 2000, 2001);
        Assert.Equal(claim.amount, claimable, 0);
        Assert.InRange(_client.Data.SoftCurrency - soft, 2000, 2001);
        // DoClaim leaves a newly read claim behind, holding just the income since the claim, hence
        // close to zero and not the old 2,000.
        Assert.InRange(claims.Claim!.amount, 0, 1);
    }

    [Fact]
    public async Task A_normal_truck_raises_the_vault_level_the_server_answers()
    {
        // The player cannot pay for the truck yet. The exchange adds 25,000 and brings the balance
        // to 50,000, and since the user service passed in merely counts refreshes, the
        // RefreshAsync below is needed to bring the new balance into the local user.
        await _client.RunAsync(() => new CurrencyService(new CurrencyRepository(new HttpClientAsync()), new RefreshCountingUsers()).ExchangeAsync(50));
        await _client.RefreshAsync();
        var check = new OffChainTruckCurrencyCheck(Scripts.Game.GameData.LocalUser!, 1.5f, 25000, 750);
        Assert.True(check.HasEnoughForNormalTrucks(1));
        Assert.False(check.HasEnoughForVipTrucks(1));
        var cost = check.GetNormalTrucksCost(1);

        var raised = await _client.RunAsync(() => new TruckService(new TruckRepository(new HttpClientAsync())).BuyTrucks(1, 0));

        // The price worked out on the client must equal what the server deducts from 50,000, or
        // this comparison fails.
        Assert.Equal((2, 50_000 - cost), (raised.Data!.vaultLevel, raised.Data.softCurrency));
        Assert.Equal(2, ArmoredTruck.CurrentAmount);
    }

    [Fact]
    public async Task An_exchange_moves_both_currencies_in_both_generations()
    {
        var events = new List<(string, object)>();
        // The event is static, so the handler is removed in a finally block; otherwise a failed
        // assertion would leave it attached for later tests.
        AnalyticsManager.EventLogged += Record;
        try
        {
            var (ok, packages) = await _client.CallAsync<(bool, Scripts.Backend.Api.ApiAsync.Currency.ExchangePackage[])>(done => _client.Api.Currency.GetExchanges((o, p) => done((o, p))));
            var (soft, hard) = (_client.Data.SoftCurrency, _client.Data.HardCurrency);
            var (sent, exchange) = await _client.CallAsync<(bool, Exchange?)>(done => _client.Api.Currency.SendExchange(0, packages[0].HardCurrency, (o, e) => done((o, e))));

            Assert.True(ok && sent);
            // The callback client returns packages sorted by amount, so index 0 is the 25,000 pack
            // for 50 hard currency. The service keeps the server's order, in which that pack comes
            // second.
            Assert.Equal([25_000.0, 140_000.0, 600_000.0], packages.Select(p => p.SoftCurrency));
            Assert.Equal((soft + 25_000, hard - 50), (_client.Data.SoftCurrency, _client.Data.HardCurrency));
            // Pack index 0 is reported to analytics as the text "1".
            Assert.Equal(("CashExchange", (object)"1"), Assert.Single(events));
            // The record is read again from the server, which shows that the balances were changed
            // there as well as in the client.
            Assert.Equal((hard - 50, soft + 25_000), ((await _client.RefreshAsync()).HardCurrency, (await _client.RefreshAsync()).SoftCurrency));
        }
        finally
        {
            AnalyticsManager.EventLogged -= Record;
        }

        void Record(string name, IReadOnlyDictionary<string, object> parameters) => events.Add((name, parameters["Pack"]));
    }

    [Fact]
    public async Task The_service_keeps_the_server_order_asks_once_and_refreshes_the_user_after_an_exchange()
    {
        var refreshes = new RefreshCountingUsers();
        var service = new CurrencyService(new CurrencyRepository(new HttpClientAsync()), refreshes);

        var first = await _client.RunAsync(() => service.GetExchangesAsync());
        // The fault would spoil a second request, so getting the same instance back shows that the
        // list came from memory.
        _client.Server.Faults.FailNext("/game/exchangepackages", 1, 500);
        var second = await _client.RunAsync(() => service.GetExchangesAsync());
        var exchange = await _client.RunAsync(() => service.ExchangeAsync(50));
        var refused = await _client.RunAsync(() => service.ExchangeAsync(1000));

        Assert.Equal([140_000.0, 25_000.0, 600_000.0], first.Select(p => p.SoftCurrency));
        Assert.Same(first, second);
        Assert.Equal(25_000, exchange!.softCurrency);
        // A refused exchange gives null rather than an exception, and leaves the user unrefreshed:
        // two attempts, one refresh.
        Assert.Null(refused);
        Assert.Equal(1, refreshes.Count);
    }

    /// <summary>
    /// The same receipt goes first through the service and then through the callback client. The
    /// second is refused with no purchase record, and the final 1,000 is the starting 100 plus a
    /// single credit of 900.
    /// </summary>
    [Fact]
    public async Task A_desktop_store_receipt_is_credited_once()
    {
        var store = new DesktopStore().Purchase("com.tarnwickgames.zqv.hc900", "EUR", 4.99m);
        var service = new CurrencyService(new CurrencyRepository(new HttpClientAsync()), new RefreshCountingUsers());

        var bought = await _client.RunAsync(() => service.PurchaseAsync(900, store.Receipt, store.IsoCurrencyCode, store.LocalizedPrice));
        var (repeated, purchase) = await _client.CallAsync<(bool, Purchase?)>(done =>
            _client.Api.Currency.PurchaseHardCurrency(900, store.Receipt, store.IsoCurrencyCode, store.LocalizedPrice, (o, p) => done((o, p))));

        Assert.Equal(900, bought!.hardCurrency);
        Assert.Equal((false, null), (repeated, purchase));
        Assert.Equal(1000, (await _client.RefreshAsync()).HardCurrency);
    }

    /// <summary>
    /// The text is compared as a whole, so reordering the keys or writing 500 instead of 500.0
    /// breaks it.
    /// </summary>
    [Fact]
    public void The_purchase_body_keeps_its_key_order_and_the_point_of_a_whole_amount()
    {
        var body = Scripts.Backend.Api.Purchases.Data(500, "r", "EUR", 4.99m).ToJson();

        Assert.Equal("""{"hardCurrency":500.0,"game":"zqv","isoCurrencyCode":"EUR","localizedPrice":4.99,"receipt":"r"}""", body);
    }

    [Fact]
    public async Task A_bought_worker_raises_the_activity_limit_only_when_the_server_accepts()
    {
        var workers = new WorkersService(new HttpClientAsync());
        var bought = 0;
        workers.WorkerBought += (_, _) => bought++;

        // This first attempt is refused, and neither the event nor the limit may react to it. The
        // same call succeeds once the purchase below has credited 5,000.
        var poor = await _client.RunAsync(() => workers.BuyWorker());
        await _client.RunAsync(() => new CurrencyService(new CurrencyRepository(new HttpClientAsync()), new RefreshCountingUsers())
            .PurchaseAsync(5000, new DesktopStore().Purchase("com.tarnwickgames.zqv.hc5000", "EUR", 1m).Receipt, "EUR", 1m));
        var paid = await _client.RunAsync(() => workers.BuyWorker());

        Assert.Equal((false, false, true, true), (poor.IsOK, poor.Data, paid.IsOK, paid.Data));
        Assert.Equal((2, 1), (_client.Data.ACTIVITY_LIMIT, bought));

        // A restarted client starts from the configured single worker; the player's record and a later
        // configuration read leave it with the two the server counts.
        _client.Data.ACTIVITY_LIMIT = 1;
        await _client.RefreshAsync();
        Assert.True(await _client.CallAsync<bool>(done => _client.Data.GetConfig(done)));
        Assert.Equal(2, _client.Data.ACTIVITY_LIMIT);
    }
}
