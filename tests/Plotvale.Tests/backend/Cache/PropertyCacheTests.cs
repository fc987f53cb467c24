/*
 * Covers the freshness, eviction, growth, queries, setters and upgrade handling of PropertyCache.
 * NewCache builds a cache that trusts entries for 3600 seconds, Prop builds the entries and Wait
 * ages them by moving the host clock. The constructor stores the local player's id first, because
 * entries held by that player are treated differently when space runs out. FakeNeighbours records
 * the level-up calls that finished upgrades cause, and ordinary reads return copies, so some tests
 * keep the stored object at hand.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Cache;

public sealed class PropertyCacheTests : IDisposable
{
    private const string Me = "me";
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly FakeNeighbours _neighbours = new();

    public PropertyCacheTests() => Preferences.SetString("userAzureID", Me);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default renter is another player, which makes an entry open to eviction. Passing Me or
    /// null as renter protects it.
    /// </summary>
    private static Property Prop(string id, string? renter = "other", string? branch = null, string? category = null,
        int value = 100, double income = 5, params PropertyUpgradeDto[] upgrades) =>
        new(new PropertyDto
        {
            Id = id, Name = "n-" + id, Level = 1, Location = [1, 2], RenterId = renter, BranchRenterId = branch,
            CategoryId = category, Value = value, HourlyIncome = income, Upgrades = upgrades,
        });

    private PropertyCache NewCache(int capacity = 500) => new(capacity, 3600, _neighbours);

    /// <summary>
    /// Moves the clock without stepping the host, which is enough for entry age. Countdowns are run
    /// with StepSeconds instead.
    /// </summary>
    private void Wait(double seconds) => _host.Clock.UtcNow = _host.Clock.UtcNow.AddSeconds(seconds);

    [Fact]
    public void A_full_cache_evicts_the_oldest_entry_held_by_another_player()
    {
        var cache = NewCache(2);
        cache.AddPropertyToCache(Prop("a"));
        // The pauses give the entries different time stamps: "a" at 0 and "b" at 1 second, so "a"
        // is the oldest when "c" needs a slot.
        Wait(1);
        cache.AddPropertyToCache(Prop("b"));
        Wait(1);

        cache.AddPropertyToCache(Prop("c"));

        Assert.Equal(2, cache.Capacity);
        Assert.False(cache.GetPropertyDataInCache("a", out _));
        Assert.True(cache.GetPropertyDataInCache("b", out _));
        Assert.True(cache.GetPropertyDataInCache("c", out _));
    }

    [Fact]
    public void A_cache_of_own_and_unheld_properties_grows_and_takes_the_new_one_in_the_first_new_slot()
    {
        var cache = NewCache(2);
        cache.AddPropertyToCache(Prop("mine", renter: Me));
        cache.AddPropertyToCache(Prop("free", renter: null));
        // Ten seconds separate the new entry's stamp from the older ones, so the stamp read from
        // slot 2 can belong to the new entry alone.
        Wait(10);

        cache.AddPropertyToCache(Prop("new"));

        // Neither entry may be evicted, so the cache grows by 100 slots, from 2 to 102. Slots 0
        // and 1 stay taken and the new property lands in slot 2.
        Assert.Equal(102, cache.Capacity);
        Assert.Equal(_host.Clock.UtcNow, cache.TimeStampOf(2));
        Assert.True(cache.GetPropertyDataInCache("mine", out _));
        Assert.True(cache.GetPropertyDataInCache("new", out _));
    }

    [Fact]
    public void Re_adding_a_cached_id_keeps_the_first_object_and_record_and_makes_it_fresh()
    {
        var cache = NewCache();
        var first = Prop("p", value: 100, income: 5);
        cache.AddPropertyToCache(first);
        // 4000 seconds is past the 3600 limit, so the entry is still stored but no longer handed
        // out. Adding the same id again is what makes it fresh.
        Wait(4000);
        Assert.False(cache.GetPropertyDataInCache("p", out _));

        var newer = Prop("p", renter: "someone", value: 999, income: 50);
        newer.Name = "renamed";
        newer.Level = 3;
        cache.AddPropertyToCache(newer);

        Assert.True(cache.GetPropertyDataInCache("p", out var read));
        // Name, level and renter follow the newer object, but value and hourly income stay at 100
        // and 5 from the first one.
        Assert.Equal(("renamed", 3, "someone", 100, 5d), (read!.Name, read.Level, read.RenterId, read.Value, read.HourlyIncome));
        // The cache keeps the very object it was first given and updates it in place, so the test
        // sees the new renter through its own reference.
        Assert.Equal("someone", first.RenterId);
    }

    [Theory]
    [InlineData(3600, true)]
    [InlineData(3601, false)]
    public void Entries_are_fresh_up_to_the_threshold_and_forced_reads_ignore_age(double age, bool fresh)
    {
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("p"));
        Wait(age);

        Assert.Equal(fresh, cache.GetPropertyDataInCache("p", out var read));
        Assert.Equal(fresh, read is not null);
        // The forced read works at either age and does not renew the entry, since the setter below
        // still refuses it at 3601 seconds.
        Assert.Equal("n-p", cache.ForceGetProperty("p").Name);
        Assert.Equal(fresh, cache.Set_hourlyIncome("p", 9));
    }

    [Fact]
    public void Guarded_queries_fail_empty_on_no_match_and_empty_handed_when_one_match_is_dirty()
    {
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("a", branch: "b1", category: "bar"));
        // "a" is 3000 seconds old when "b" and "c" are added, so it is still fresh for the first
        // queries.
        Wait(3000);
        cache.AddPropertyToCache(Prop("b", branch: "b1", category: "bank"));
        cache.AddPropertyToCache(Prop("c", renter: Me, category: "bar"));

        // No match returns false with an empty array, whereas a stale match returns false with
        // null; callers can tell the two apart.
        Assert.False(cache.SafeRead(PropertyCache.Filter(renterId: "nobody"), out var none));
        Assert.Empty(none!);
        Assert.True(cache.GetPropertiesByBranchID("b1", false, out var held));
        Assert.Equal(["a", "b"], held!.Select(p => p.Id));
        Assert.True(cache.GetUserPropertiesByCategoryID("bar", Me, false, out var mineBars));
        Assert.Equal("c", Assert.Single(mineBars!).Id);

        // Now "a" is 3700 seconds old and "b" 700. One stale match spoils the whole guarded query,
        // while the forced query still returns both.
        Wait(700);
        Assert.False(cache.GetPropertiesByBranchID("b1", false, out var stale));
        Assert.Null(stale);
        Assert.Equal(2, cache.ForceGetPropertiesFromBranch("b1").Length);
    }

    [Fact]
    public void Reads_hand_out_copies_and_removal_strips_the_holder_of_the_stored_object()
    {
        var cache = NewCache();
        var stored = Prop("p");
        cache.AddPropertyToCache(stored);

        cache.GetPropertyDataInCache("p", out var copy);
        copy!.Name = "changed";
        copy.Repair();

        Assert.Equal("n-p", stored.Name);
        Assert.Null(stored.LastRepair);
        Assert.True(cache.RemovePropertyFromCache("p"));
        // Removal also clears the renter on the stored object, so anyone still holding it sees
        // that it has no holder.
        Assert.Null(stored.RenterId);
        Assert.False(cache.RemovePropertyFromCache("p"));
    }

    [Fact]
    public void Forced_read_of_an_unknown_id_gives_a_blank_with_that_id_and_of_no_id_the_first_entry()
    {
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("first"));
        cache.AddPropertyToCache(Prop("second"));

        var blank = cache.ForceGetProperty("ghost");
        Assert.Equal(("ghost", (string?)null), (blank.Id, blank.Name));
        // A null id acts as no filter and yields the first entry, unlike an unknown id, which
        // yields a blank carrying that id.
        Assert.Equal("first", cache.ForceGetProperty(null).Id);
    }

    /// <summary>
    /// Each row holds a label, the setter call, a reader for the member it should change and the
    /// expected value. Owner, branch and auction are passed as whole records but are read back as
    /// their ids.
    /// </summary>
    public static TheoryData<string, Func<PropertyCache, bool>, Func<Property, object?>, object?> Setters => new()
    {
        { "name", c => c.Set_name("p", "x"), p => p.Name, "x" },
        { "level", c => c.Set_level("p", 4), p => p.Level, 4 },
        { "owner", c => c.Set_owner("p", new GameUser { _id = "u9" }), p => p.RenterId, "u9" },
        { "credit", c => c.Set_hasActiveCredit("p", true), p => p.HasActiveCredit, true },
        { "income", c => c.Set_hourlyIncome("p", 42), p => p.HourlyIncome, 42d },
        { "repair", c => c.Set_lastRepair("p", "2024-05-01T00:00:00Z"), p => p.LastRepair, "2024-05-01T00:00:00Z" },
        { "branch", c => c.Set_branch("p", new Branch { Id = "b7" }), p => p.BranchRenterId, "b7" },
        { "auction", c => c.Set_auction("p", new Auction { _id = "a3" }), p => p.AuctionId, "a3" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Setters_store_their_value_refresh_the_entry_and_refuse_dirty_ones(
        string setter, Func<PropertyCache, bool> set, Func<Property, object?> read, object? expected)
    {
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("p"));
        Wait(3000);

        // The entry is 3000 seconds old here. After another 3000 it would be 6000 and stale, so it
        // can pass the later read only if the setter renewed its time stamp.
        Assert.True(set(cache), setter);
        Assert.Equal(expected, read(cache.ForceGetProperty("p")));
        Wait(3000); // fresh again thanks to the refresh
        Assert.True(cache.GetPropertyDataInCache("p", out _));

        Wait(4000);
        Assert.False(set(NewCacheWithDirty()));

        // Builds a separate cache whose one entry is 3601 seconds old, just over the limit, so the
        // setter has to return false.
        PropertyCache NewCacheWithDirty()
        {
            var dirty = NewCache();
            dirty.AddPropertyToCache(Prop("p"));
            Wait(3601);
            return dirty;
        }
    }

    [Fact]
    public void Upgrades_set_on_an_entry_are_stored_as_copies_and_a_known_id_keeps_its_object()
    {
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("p", upgrades: new PropertyUpgradeDto { ID = "u1", State = "inprogress" }));
        // Keeps a copy of the upgrade from before the change; copies share the countdown of their
        // source, which makes it usable as a mark of identity below.
        cache.GetUpgrade("p", "u1", out var before);

        var given = new PropertyUpgrades([
            new PropertyUpgrade { _id = "u1", State = "finished", appliedDate = "d" },
            new PropertyUpgrade { _id = "u2", State = "inprogress" }]);
        Assert.True(cache.Set_upgrades("p", given));

        var stored = cache.UnsafeReadAll(PropertyCache.Filter(id: "p"))[0].Upgrades;
        Assert.True(stored.Get("u1")!.Finished);
        // The same countdown as before shows that "u1" was updated to finished in place, not
        // replaced by the given object.
        Assert.Same(before!.Countdown, stored.Get("u1")!.Countdown);
        Assert.NotSame(given.Get("u2"), stored.Get("u2"));
        Assert.False(cache.GetUpgrade("p", "nope", out var none));
        Assert.Null(none);
    }

    [Fact]
    public void The_level_up_action_runs_once_however_often_the_property_is_updated()
    {
        new GameObject("scheduler").AddComponent<Scheduler>();
        var cache = NewCache();
        var end = Clock.UtcNow.AddSeconds(5).ToString("o");
        // Each call makes a new dto with the same id and end time, as repeated answers for one
        // running upgrade would.
        PropertyUpgradeDto Running() => new() { ID = "u1", State = "inprogress", AppliedDate = end };

        cache.AddPropertyToCache(Prop("p", upgrades: Running()));
        // Three repeated adds and one Set_upgrades each bring another running "u1". If each left
        // its own end action behind, the six-second step past the five-second end would record
        // several level-ups instead of one.
        for (var i = 0; i < 3; i++)
            cache.AddPropertyToCache(Prop("p", upgrades: Running()));
        cache.Set_upgrades("p", Prop("p", upgrades: Running()).Upgrades);
        _host.StepSeconds(6);

        Assert.Equal(["p"], _neighbours.PropertyLevelUps);
        Assert.Equal(1, _neighbours.LevelUpChecks);
        Assert.True(cache.ForceGetProperty("p").Upgrades.Get("u1")!.Finished);
    }

    [Fact]
    public void A_finished_upgrade_adds_its_item_income_to_the_holding_branch_and_tries_a_level_up()
    {
        var branches = new BranchCache(10, 3600, _neighbours);
        branches.AddBranchToCache(new Branch { Id = "b1", RenterId = "other", TotalHourlyIncome = 10 });
        // The property cache was given nothing but the neighbours, so the branch cache has to be
        // set there before the finished upgrade is added.
        _neighbours.BranchCache = branches;
        _neighbours.ItemIncomes["item"] = 7;
        var cache = NewCache();
        cache.AddPropertyToCache(Prop("p", branch: "b1"));

        // The upgrade arrives already finished, so its effects come at once and no scheduler or
        // time step is needed.
        cache.AddUpgradeToProperty("p", new PropertyUpgrade { _id = "u", propertyItem = "item", State = "finished" });

        branches.GetBranchDataInCache("b1", out var branch);
        // The branch started at 10 and gains the item's 7. The property's own hourly income stays
        // at 5, as the last assertion shows.
        Assert.Equal(17, branch!.TotalHourlyIncome);
        Assert.Equal(["p"], _neighbours.PropertyLevelUps);
        Assert.True(cache.GetUpgrade("p", "u", out var stored));
        Assert.True(stored!.Finished);
        Assert.Equal(5, cache.ForceGetProperty("p").HourlyIncome);
    }
}
