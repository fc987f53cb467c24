/*
 * Exercises BranchCache: merging of repeated adds, expiry, transfers between branches, summed
 * totals, upgrades, removal and eviction. Every test gets a headless host whose clock it moves by
 * hand, and a FakeNeighbours object that stands for the other caches and records the calls the
 * branch cache makes outwards. Entries count as fresh for 3600 seconds, and several results depend
 * on which branches are still fresh. The tests keep references to the branches they add, because
 * the cache stores those objects and later changes show up in them.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Cache;

public sealed class BranchCacheTests : IDisposable
{
    private const string Me = "me";
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly FakeNeighbours _neighbours = new();

    /// <summary>
    /// Tells the cache which owner is the local player. Field initialisers run before this body, so
    /// the host exists by the time the preference is written.
    /// </summary>
    public BranchCacheTests() => Preferences.SetString("userAzureID", Me);

    public void Dispose()
    {
        // The source is static, so a count set by one test would otherwise decide lookups in the
        // next.
        LocalUserSource.Current = null;
        _host.Dispose();
    }

    /// <summary>
    /// Supplies only the number of branches that the game data claims for the player, to be
    /// compared with what the cache holds.
    /// </summary>
    private sealed class GameDataCounting(int branches) : ILocalUserSource
    {
        public GameUser? LocalUser => null;
        public int BranchCount => branches;
    }

    /// <summary>
    /// The default owner differs from Me, so a branch belongs to the local player only where a test
    /// says so. Without upgrades the params array is empty, not null.
    /// </summary>
    private static Branch NewBranch(string id, string? owner = "other", int level = 1, int cap = 10, double income = 0, params BranchUpgrade[] upgrades) =>
        new() { Id = id, RenterId = owner, Name = "n-" + id, Level = level, Location = [0, 0], TotalAdminCap = cap, TotalHourlyIncome = income, Upgrades = upgrades };

    private BranchCache NewCache(int capacity = 100) => new(capacity, 3600, _neighbours);

    /// <summary>
    /// Moves the clock without stepping frames, so entries age but no countdown runs meanwhile.
    /// </summary>
    private void Wait(double seconds) => _host.Clock.UtcNow = _host.Clock.UtcNow.AddSeconds(seconds);

    [Fact]
    public void Re_adding_a_branch_copies_its_values_into_the_stored_one_but_keeps_its_property_count()
    {
        var cache = NewCache();
        var stored = NewBranch("b", upgrades: new BranchUpgrade { _id = "old" });
        stored.PropertiesCount = 3;
        cache.AddBranchToCache(stored);
        // 4000 seconds is past the 3600 second lifetime, so the stored entry is stale when the
        // same id is added again.
        Wait(4000);

        var given = new Branch
        {
            Id = "b", Name = "new", Level = 2, State = "ready", RenterId = "o2", BuildingEndDate = "end", TotalAdminCap = 20,
            ConsumedPropsAdminCap = 1, ConsumedOffersAdminCap = 2, ConsumedAuctionsAdminCap = 3, TotalHourlyIncome = 9,
            PropertiesCount = 8, Upgrades = [new BranchUpgrade { _id = "u" }],
        };
        cache.AddBranchToCache(given);

        Assert.Equal(("new", 2, "ready", "o2", "end"), (stored.Name, stored.Level, stored.State, stored.RenterId, stored.BuildingEndDate));
        // The consumed cap is the sum of its three parts, 1 + 2 + 3 = 6. The property count stays
        // at 3 although the given branch says 8.
        Assert.Equal((20, 6, 9d, 3), (stored.TotalAdminCap, stored.ConsumedAdminCap, stored.TotalHourlyIncome, stored.PropertiesCount));
        Assert.Equal("u", Assert.Single(stored.Upgrades)._id);
        // The upgrades are copied, so a later change to the given branch cannot alter the cached
        // one.
        Assert.NotSame(given.Upgrades[0], stored.Upgrades[0]);
        // The lookup succeeds again, so the second add also renewed the entry's age.
        Assert.True(cache.GetBranchDataInCache("b", out _));

        // An update with an empty upgrade array leaves the stored upgrades alone; it does not mean
        // that they were removed.
        cache.UpdateBranchInCache(new Branch { Id = "b", Upgrades = [] });
        Assert.Equal("u", Assert.Single(stored.Upgrades)._id);
    }

    [Fact]
    public void Transfer_moves_capacity_and_income_between_fresh_branches_only()
    {
        var cache = NewCache();
        var a = NewBranch("A", income: 100);
        a.ConsumedPropsAdminCap = 10;
        var b = NewBranch("B");
        b.ConsumedPropsAdminCap = 2;
        cache.AddBranchToCache(b);
        Wait(3000);
        cache.AddBranchToCache(a);
        var property = new Property(new PropertyDto { Id = "p", RequestedAdminCap = 3, HourlyIncome = 40 });

        Assert.True(cache.TransferProperty("A", "B", property));
        // A gives up what the property needs and earns: 10 - 3 = 7 and 100 - 40 = 60. B receives
        // the same amounts: 2 + 3 = 5 and 0 + 40 = 40.
        Assert.Equal((7, 60d, 5, 40d), (a.ConsumedPropsAdminCap, a.TotalHourlyIncome, b.ConsumedPropsAdminCap, b.TotalHourlyIncome));

        // One second more than the lifetime makes both entries stale; the next line then renews A
        // alone.
        Wait(3601);
        cache.Set_state("A", "refresh A only");
        Assert.False(cache.TransferProperty("A", "B", property));
        // A is fresh and could have paid, but B is stale. The refusal must come before A is
        // touched, or the property's income would vanish from both.
        Assert.Equal((7, 60d), (a.ConsumedPropsAdminCap, a.TotalHourlyIncome));
    }

    [Fact]
    public void Property_related_totals_are_summed_from_the_property_cache()
    {
        var properties = new PropertyCache(10, 3600, _neighbours);
        // The two caches find each other through the shared neighbours object, so this link must
        // be set before the totals are refreshed.
        _neighbours.PropertyCache = properties;
        var cache = NewCache();
        var branch = NewBranch("b", income: 99);
        branch.ConsumedPropsAdminCap = 9;
        cache.AddBranchToCache(branch);

        Assert.True(cache.RefreshPropertyRelatedValues("b"));
        // The old values of 99 and 9 are replaced rather than added to, so a branch without cached
        // properties ends at zero.
        Assert.Equal((0d, 0), (branch.TotalHourlyIncome, branch.ConsumedPropsAdminCap));

        properties.AddPropertyToCache(new Property(new PropertyDto { Id = "p1", RenterId = "x", BranchRenterId = "b", HourlyIncome = 4, RequestedAdminCap = 1 }));
        properties.AddPropertyToCache(new Property(new PropertyDto { Id = "p2", RenterId = "x", BranchRenterId = "b", HourlyIncome = 6, RequestedAdminCap = 2 }));
        cache.RefreshPropertyRelatedValues("b");
        // Summed over both properties of branch b: income 4 + 6 = 10 and cap 1 + 2 = 3.
        Assert.Equal((10d, 3), (branch.TotalHourlyIncome, branch.ConsumedPropsAdminCap));
        Assert.False(cache.RefreshPropertyRelatedValues("unknown"));
    }

    [Fact]
    public void The_local_players_set_is_refused_unless_it_matches_the_game_data_count()
    {
        LocalUserSource.Current = new GameDataCounting(3);
        var cache = NewCache();
        cache.AddBranchesToCache([NewBranch("m1", Me), NewBranch("m2", Me), NewBranch("o1", "rival")]);

        // Two of the player's branches are cached but the game data says three, so the set is
        // incomplete and is refused instead of returned short.
        Assert.False(cache.GetBranchesFrom(Me, out var mine));
        Assert.Null(mine);
        // No total is known for other owners, so whatever is cached for them is returned.
        Assert.True(cache.GetBranchesFrom("rival", out var theirs));
        Assert.Equal("o1", Assert.Single(theirs!).Id);

        // With the claimed count at two, the same cached branches are now accepted as the full
        // set.
        LocalUserSource.Current = new GameDataCounting(2);
        Assert.True(cache.GetFullBranchesFrom(Me, out var full));
        Assert.Equal(2, full!.Length);
        Assert.False(cache.GetBranchesFrom("nobody", out _));
    }

    [Fact]
    public void A_finished_upgrade_on_a_fresh_branch_levels_it_up_and_refreshes_the_map()
    {
        var cache = NewCache();
        var branch = NewBranch("b", level: 1, cap: 10);
        cache.AddBranchToCache(branch);

        cache.AddUpgradeToBranch("b", new BranchUpgrade { _id = "u", State = "finished" });

        // The finished upgrade raises the level from 1 to 2 and the cap from 10 to 15.
        Assert.Equal((2, 15), (branch.Level, branch.TotalAdminCap));
        Assert.Equal(["b"], _neighbours.MapRefreshes);
        Assert.True(cache.GetUpgrade("b", "u", out var upgrade));
        Assert.True(upgrade!.Finished);
    }

    [Fact]
    public void A_countdown_ends_the_upgrade_and_runs_the_level_up_calls_once()
    {
        // Countdowns run on this component, so it has to exist before an upgrade in progress is
        // added.
        new GameObject("scheduler").AddComponent<Scheduler>();
        var cache = NewCache();
        var end = Clock.UtcNow.AddSeconds(5).ToString("o");
        // A local function, so each add below gets its own object with the same id and end time,
        // as repeated server answers would.
        BranchUpgrade Running() => new() { _id = "u", State = "inprogress", appliedDate = end };
        cache.AddBranchToCache(NewBranch("b", upgrades: Running()));
        cache.AddUpgradeToBranch("b", Running());
        cache.AddBranchToCache(NewBranch("b", upgrades: Running()));

        // Steps frames past the end time, which is 5 seconds ahead, so that the scheduler can
        // fire.
        _host.StepSeconds(6);

        // The same running upgrade was added three times, yet one level-up is recorded, so
        // repeated adds must not start further countdowns.
        Assert.Equal(["b"], _neighbours.BranchLevelUps);
        Assert.Equal(1, _neighbours.LevelUpChecks);
        Assert.True(cache.ForceGetBranch("b").Upgrades[0].Finished);
    }

    [Fact]
    public void Delete_strips_owner_and_upgrades_and_warns()
    {
        using var warnings = new LogCapture(LogLevel.Warning);
        var cache = NewCache();
        var branch = NewBranch("b", upgrades: new BranchUpgrade { _id = "u" });
        cache.AddBranchToCache(branch);

        Assert.True(cache.RemoveBranchFromCache("b"));

        // The caller's own reference is stripped, so code still holding the branch sees that it
        // has no owner.
        Assert.Null(branch.RenterId);
        Assert.Empty(branch.Upgrades);
        Assert.Equal(["BranchCache.Delete() : Here we must remove updates countdown."], warnings.Messages);
        // A forced lookup of a removed id gives a placeholder carrying only that id, not null, so
        // callers cannot use null to detect absence.
        Assert.Equal("b", cache.ForceGetBranch("b").Id);
        Assert.Null(cache.ForceGetBranch("b").Name);
    }

    [Fact]
    public void A_full_cache_evicts_another_owners_oldest_branch_and_grows_when_none_can_go()
    {
        var cache = NewCache(2);
        cache.AddBranchToCache(NewBranch("o1", "rival"));
        Wait(1);
        cache.AddBranchToCache(NewBranch("m1", Me));
        Wait(1);
        // Both slots are taken. o1 is the oldest and not the player's, so it makes room and the
        // capacity stays at 2.
        cache.AddBranchToCache(NewBranch("o2", "rival"));
        Assert.Equal(2, cache.Capacity);
        Assert.DoesNotContain(cache.ForceGetBranches("rival"), b => b.Id == "o1");

        Wait(1);
        cache.AddBranchToCache(NewBranch("m2", Me)); // takes o2's slot
        Assert.Equal(2, cache.Capacity);
        cache.AddBranchToCache(NewBranch("m3", Me)); // only own branches left
        // The player's own branches are not evicted, so the cache grows by 100, from 2 to 102.
        Assert.Equal(102, cache.Capacity);
        // The order is that of the slots, not of age: m2 sits in the first slot, which o1 and then
        // o2 had held, m1 in the second and m3 in the first new one.
        Assert.Equal(["m2", "m1", "m3"], cache.ForceGetBranches(Me).Select(b => b.Id));
    }
}
