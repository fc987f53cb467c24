/*
 * Exercises UpgradeRepository's callback and coroutine calls for building, finishing and
 * accelerating upgrades, and the level-ups that follow from them. InitializeAsync loads the item
 * catalogue, grants property p1 on the backend and caches a matching entity on the client. The
 * tests turn callbacks into awaited results with CallAsync, then compare client currency, cached
 * entities, backend holdings and the recorded notices. The last two theories skip the requests and
 * feed prepared entities straight to the level-up methods.
 */
using Plotvale.Scripts.Ads;
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.MapDataEntityTools;

namespace Plotvale.Tests.Holdings.Upgrades;

/// <summary>The callback-style upgrade client against the local backend, on a property in the property repository's cache.</summary>
public sealed class FrameSteppedUpgradeTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;
    private UpgradeRepository _upgrades = null!;
    private PropertyCache _cache = null!;
    private Property _stored = null!;
    private readonly List<InformationType> _notices = [];

    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync();
        _upgrades = (UpgradeRepository)_client.Api.Upgrade;
        // The game's own wiring: the property repository's cache, the catalogue as the backend serves it.
        _cache = _client.Api.Property.Cache;
        // Has to finish before any test runs, because prices are looked up later with
        // GetPropertyItemById.
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.PropertyItem.GetPropertyItems((ok, _) => done(ok))));
        // p1 exists twice, as a holding on the backend and as an entity in the client's cache. Id,
        // category and level must agree, since both sides are expected to reach the same level.
        await _client.Server.GrantPropertyAsync(_client.PlayerId, "p1", HoldingsClient.BarCategory, level: 1);
        // The cache keeps the object it was given.
        _stored = new Property(new PropertyDto { Id = "p1", CategoryId = HoldingsClient.BarCategory, Level = 1, RenterId = _client.PlayerId });
        _cache.AddPropertyToCache(_stored);
        // A static event, so DisposeAsync must detach it. The -= there works because a delegate
        // for the same list and method compares equal to this one.
        APIBase.UpdatedInformation += _notices.Add;
    }

    public async Task DisposeAsync()
    {
        APIBase.UpdatedInformation -= _notices.Add;
        await _client.DisposeAsync();
    }

    [Fact]
    public async Task Four_upgrades_bought_and_finished_for_hard_currency_level_the_property_up()
    {
        var items = _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 1);
        var levelUps = 0;
        _stored.OnLevelUp += () => levelUps++;
        // The balances are taken before the first purchase, so the final check covers the sum of
        // all costs and prices.
        var soft = _client.Data.SoftCurrency;
        var hard = _client.Data.HardCurrency;
        var (paid, spent) = (0.0, 0.0);

        foreach (var item in items)
        {
            // The catalogue's price, so a refresh of the player from the backend agrees with what the client deducted.
            var cost = _client.Api.PropertyItem.GetPropertyItemById(item)!.cost;
            spent += cost;
            var (built, upgrade) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", item, cost, (ok, u) => done((ok, u))));
            Assert.True(built);
            // Each upgrade is finished before the next is built, so just one is running on every
            // pass.
            Assert.Equal(1, _upgrades.GetAmountOfUpgrades());
            // The price follows from the time left, so it is computed once and the same number is
            // both added to the total and passed to the finish call.
            var price = UpgradeCosts.UpgradeCost(upgrade!);
            paid += price;
            var (finishedOk, finished) = await _client.CallAsync<(bool, bool)>(done => _upgrades.FinishPropertyUpgrade("p1", upgrade!, price, false, (ok, f) => done((ok, f))));
            Assert.True(finishedOk && finished);
            Assert.Equal(0, upgrade!.Countdown.TotalTime);
        }

        Assert.True(_cache.GetPropertyDataInCache("p1", out var property));
        // The level-up is due only once the last item is finished: the client's entity and the
        // backend's holding both go from 1 to 2, and OnLevelUp fires a single time.
        Assert.Equal(2, property!.Level);
        Assert.Equal(1, levelUps);
        Assert.Equal(2, _client.Server.GetHolding("property", "p1")!.Value.Level);
        Assert.Equal((soft - spent, hard - paid), (_client.Data.SoftCurrency, _client.Data.HardCurrency));
        // The backend charged the same price the client showed and deducted.
        Assert.Equal(hard - paid, (await _client.RefreshAsync()).HardCurrency);
        Assert.Equal(0, _upgrades.GetAmountOfUpgrades());
        // Only the first two notices and their order are fixed; Take(2) leaves the later ones
        // unchecked.
        Assert.Equal([InformationType.WORKERS, InformationType.PROPERTY], _notices.Take(2));
    }

    [Fact]
    public void A_branch_upgrade_whose_countdown_runs_out_levels_the_cached_branch_up()
    {
        // The countdown is driven by stepping the host's frames, which needs a Scheduler component
        // in the scene.
        new GameObject("scheduler").AddComponent<Scheduler>();
        var end = Clock.UtcNow.AddSeconds(5).ToString("o");
        // One upgrade is enough here, because a level 1 branch needs one finished upgrade.
        // Stepping six seconds passes the end set five seconds ahead, and the cap goes from 10 to
        // 15 along with the level.
        var branch = new Branch { Id = "b1", Level = 1, TotalAdminCap = 10, RenterId = _client.PlayerId, Upgrades = [new BranchUpgrade { _id = "u1", State = "inprogress", appliedDate = end }] };
        var levelUps = 0;
        branch.OnLevelUp += () => levelUps++;
        _client.Api.Branch.Cache.AddBranchToCache(branch);

        _client.Host.StepSeconds(6);

        Assert.Equal((2, 15, 1), (branch.Level, branch.TotalAdminCap, levelUps));
    }

    [Fact]
    public async Task A_tutorial_finish_is_free_and_an_acceleration_takes_three_hours_off_the_countdown()
    {
        var items = _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 1);
        var (_, first) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", items[0], 0, (ok, u) => done((ok, u))));
        var hard = _client.Data.HardCurrency;

        // The price of 999 is passed on purpose: with the tutorial flag set it must not be
        // deducted, so the balance read just before has to stay the same.
        var (ok, finished) = await _client.CallAsync<(bool, bool)>(done => _upgrades.FinishPropertyUpgrade("p1", first!, 999, true, (o, f) => done((o, f))));
        var (_, second) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", items[3], 0, (o, u) => done((o, u))));
        Assert.True(await _client.RunAsync(AppServices.ReportWatchedVideoAsync));
        var (accelerated, done4) = await _client.CallAsync<(bool, bool)>(done => _upgrades.AccelerateUpgrade("p1", DataEntity.Property, second!, (o, f) => done((o, f))));

        Assert.True(ok && finished);
        Assert.Equal(hard, _client.Data.HardCurrency);
        Assert.True(accelerated && done4);
        // A total of zero together with done4 means the three hours covered all the time this item
        // had left.
        Assert.Equal(0, second!.Countdown.TotalTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_engine_requests_finish_and_accelerate_with_the_same_effects(bool tutorial)
    {
        var items = _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 1);
        var (_, first) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", items[0], 0, (ok, u) => done((ok, u))));
        var hard = _client.Data.HardCurrency;
        // Drops the notices raised by the build, so that the comparison below sees only those of
        // the finish.
        _notices.Clear();

        // The coroutine runs on the repository itself, and its callback completes the awaited call
        // with both flags: whether the request succeeded and whether the upgrade is finished.
        var (ok, finished) = await _client.CallAsync<(bool, bool)>(done =>
            _upgrades.StartCoroutine(_upgrades.FinishUpgradeCoroutine("p1", DataEntity.Property, first!, 40, tutorial, (o, f) => done((o, f)))));

        Assert.True(ok && finished);
        Assert.Equal(0, first!.Countdown.TotalTime);
        Assert.Equal(tutorial ? hard : hard - 40, _client.Data.HardCurrency);
        Assert.Equal([InformationType.WORKERS], _notices);
        Assert.True(_cache.GetPropertyDataInCache("p1", out var cached));
        // Looks the upgrade up by id in the cached property, since that is where level-ups and the
        // interface read it from, not in the object the callback returned.
        Assert.True(cached!.Upgrades.GetAll().Single(u => u._id == first._id).Finished);

        var (_, second) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", items[3], 0, (o, u) => done((o, u))));
        // Read before the acceleration because the same object's countdown is shortened. For
        // example, 12,000 seconds would leave 1,200 and not be done, while 9,000 would leave 0 and
        // be done.
        var before = second!.Countdown.TotalTime;
        Assert.True(await _client.RunAsync(AppServices.ReportWatchedVideoAsync));
        var (accelerated, done4) = await _client.CallAsync<(bool, bool)>(done =>
            _upgrades.StartCoroutine(_upgrades.AccelerateUpgradeCoroutine("p1", DataEntity.Property, second, (o, f) => done((o, f)))));

        Assert.True(accelerated);
        // Three hours off; an item shorter than that is done.
        Assert.Equal(Math.Max(0, before - 10800), second.Countdown.TotalTime, 0);
        Assert.Equal(before <= 10800, done4);
    }

    [Fact]
    public async Task A_refused_engine_request_calls_back_failed_and_charges_nothing()
    {
        var hard = _client.Data.HardCurrency;
        // The backend knows no upgrade with this id, so the finish is refused. The far end date
        // keeps the countdown from finishing it during the test, so State can change only through
        // the request.
        var missing = new PropertyUpgrade { _id = "no-such-upgrade", property = "p1", State = "inprogress", appliedDate = "2099-01-01T00:00:00Z" };

        var answer = await _client.CallAsync<(bool, bool)>(done =>
            _upgrades.StartCoroutine(_upgrades.FinishUpgradeCoroutine("p1", DataEntity.Property, missing, 40, false, (o, f) => done((o, f)))));

        Assert.Equal((false, false), answer);
        Assert.Equal(hard, _client.Data.HardCurrency);
        Assert.Equal("inprogress", missing.State);
    }

    [Fact]
    public async Task A_refused_build_changes_no_currency_and_logs_no_event()
    {
        var events = new List<string>();
        // Another static event, detached in the finally block so that a failed assertion cannot
        // leave the handler behind.
        Plotvale.Scripts.Analytics.AnalyticsManager.EventLogged += Record;
        try
        {
            var soft = _client.Data.SoftCurrency;
            // An item of level 2 while p1 is at level 1, which the backend refuses. The callback
            // then gets false and null, and the cost of 500 is not deducted.
            var wrongLevel = _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 2)[0];

            var (built, upgrade) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done => _upgrades.BuildUpgrade("p1", wrongLevel, 500, (ok, u) => done((ok, u))));

            Assert.Equal((false, null), (built, upgrade));
            Assert.Equal(soft, _client.Data.SoftCurrency);
            Assert.Empty(events);
        }
        finally
        {
            Plotvale.Scripts.Analytics.AnalyticsManager.EventLogged -= Record;
        }

        // A named local function, so that += and -= refer to the same handler.
        void Record(string name, IReadOnlyDictionary<string, object> parameters) => events.Add(name);
    }

    /// <summary>
    /// Five items exist at the property's own level. At level 3 four finished ones raise it to 4
    /// and three do not, while level 4 stays put even with all five finished.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 5, 4)]
    public void Finished_items_of_the_property_level_decide_its_level_up(int level, int finishedOfLevel, int expected)
    {
        var items = Enumerable.Range(0, 5).Select(i => new PropertyItem { _id = "i" + i, level = level, category = "c" }).ToList();
        // Replaces the catalogue lookup, so the number of items at the level is set here and does
        // not depend on the backend.
        _upgrades.GetPropertyItemsByCategoryId = _ => items;
        var property = new Property(new PropertyDto { Id = "x", CategoryId = "c", Level = level });
        property.SetUpgrades(new PropertyUpgrades(items.Take(finishedOfLevel).Select(i => new PropertyUpgrade { _id = "u" + i._id, propertyItem = i._id, State = "finished" })));

        _upgrades.TryToLevelUpProperty(property);

        Assert.Equal(expected, property.Level);
    }

    /// <summary>
    /// A branch needs as many finished upgrades as its level: two at level 2 raise it to 3 and the
    /// cap from 10 to 15, one does not. At level 4 even nine change neither level nor cap.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 15)]
    [InlineData(2, 1, 2, 10)]
    [InlineData(4, 9, 4, 10)]
    public void Finished_upgrades_as_many_as_the_branch_level_raise_it(int level, int finished, int expectedLevel, int expectedCap)
    {
        var branch = new Branch { Id = "b", Level = level, TotalAdminCap = 10, Upgrades = Enumerable.Range(0, finished).Select(i => new BranchUpgrade { _id = "u" + i, State = "finished" }).ToArray() };

        _upgrades.TryToLevelUpBranch(branch);

        Assert.Equal((expectedLevel, expectedCap), (branch.Level, branch.TotalAdminCap));
    }
}
