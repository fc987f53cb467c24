/*
 * Checks the upgrade cache's capacity, freshness and merge rules against a clock the tests move by
 * hand. Every test gets its own headless host, and Wait pushes that host's clock forward, so ages
 * and replacement order come out exact without real waiting. A cache is built with a capacity and
 * an age limit in seconds, filled through AddUpgradeToCache and read back by id.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Cache;

public sealed class UpgradeCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private void Wait(double seconds) => _host.Clock.UtcNow = _host.Clock.UtcNow.AddSeconds(seconds);

    private static Upgrade Up(string id) => new() { _id = id, user = "u", appliedDate = "d", State = "inprogress" };

    [Fact]
    public void A_full_cache_replaces_the_least_recently_modified_entry()
    {
        var cache = new UpgradeCache(3, 3600);
        foreach (var id in new[] { "a", "b", "c" })
        {
            cache.AddUpgradeToCache(Up(id));
            // One second between additions gives a, b and c different stamps, so when "d" arrives
            // "a" is the oldest, at 3 seconds.
            Wait(1);
        }
        cache.AddUpgradeToCache(Up("d"));

        Assert.Null(cache.GetUpgradeDataInCache("a"));
        Assert.All(new[] { "b", "c", "d" }, id => Assert.NotNull(cache.GetUpgradeDataInCache(id)));
    }

    [Fact]
    public void A_full_cache_stamped_at_this_instant_still_takes_a_new_upgrade()
    {
        var cache = new UpgradeCache(1, 3600);
        cache.AddUpgradeToCache(Up("a"));
        // No Wait comes first, so the entry to be replaced has an age of zero; replacement must
        // not depend on finding something older than now.
        cache.AddUpgradeToCache(Up("b"));
        Assert.NotNull(cache.GetUpgradeDataInCache("b"));
    }

    [Fact]
    public void Re_adding_an_id_keeps_the_stored_object_and_takes_user_date_and_state()
    {
        var cache = new UpgradeCache(5, 3600);
        var stored = Up("a");
        cache.AddUpgradeToCache(stored);

        cache.AddUpgradeToCache(new Upgrade { _id = "a", user = "v", appliedDate = "e", State = "FINISHED" });

        // Identity matters here: whoever already holds the stored object sees the new values.
        // "FINISHED" is stored as "finished".
        Assert.Same(stored, cache.GetUpgradeDataInCache("a"));
        Assert.Equal(("v", "e", "finished", true), (stored.user, stored.appliedDate, stored.State, stored.Finished));
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(60, false)]
    public void Entries_are_fresh_strictly_below_the_threshold(double age, bool found)
    {
        var cache = new UpgradeCache(5, 60);
        cache.AddUpgradeToCache(Up("a"));
        Wait(age);
        Assert.Equal(found, cache.GetUpgradeDataInCache("a") is not null);
    }

    [Fact]
    public void Full_reads_need_id_state_and_applied_date_and_delete_clears_the_object()
    {
        using var warnings = new LogCapture(LogLevel.Warning);
        var cache = new UpgradeCache(5, 3600);
        var undated = new Upgrade { _id = "a", State = "inprogress" };
        cache.AddUpgradeToCache(undated);
        cache.AddUpgradeToCache(Up("b"));

        Assert.Null(cache.GetFullUpgradeDataInCache("a"));
        Assert.NotNull(cache.GetFullUpgradeDataInCache("b"));

        // The reference is taken before removal, since afterwards the lookup gives null and the
        // clearing could not be seen.
        var stored = cache.GetUpgradeDataInCache("b")!;
        Assert.True(cache.RemoveUpgradeFromCache("b"));
        Assert.Equal(((string?)null, (string?)null), (stored.user, stored.appliedDate));
        Assert.Null(cache.GetUpgradeDataInCache("b"));
        Assert.Contains("UpgradeCache.Delete() : Here we must remove updates countdown.", warnings.Messages);
        Assert.Contains("UpgradeCache.AddUpgradeToCache() : Here we must setup the upgrades and add them to the scheduler.", warnings.Messages);
    }
}
