using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Mapping;

namespace Plotvale.Benchmarks;

/// <summary>
/// The property cache at 10,000 entries (every lookup is a linear scan) and the mapping of 10,000 records.
/// Entries are held by other players, so a full cache evicts rather than grows.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CacheBenchmarks
{
    public const int Count = 10_000;

    private HeadlessHost? _host;
    private PropertyCache _cache = null!;
    private PropertyCache _fullCache = null!;
    private PropertyDto[] _records = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        Preferences.SetString(Cache.LocalUserIdKey, "me");
        _records = Enumerable.Range(0, Count).Select(Record).ToArray();
        _cache = Filled(Count + PropertyCache.GrowthStep);
        _fullCache = Filled(Count);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>Add of an id already cached at the end of the scan: a full scan, then an in-place update.</summary>
    [Benchmark]
    public void AddCachedProperty() => _cache.AddPropertyToCache(Mapper.GetPropertyFrom(_records[Count - 1])!);

    /// <summary>Add of a new id into a free slot after the 10,000 entries, then its removal, so the size stays put.</summary>
    [Benchmark]
    public bool AddAndRemoveNewProperty()
    {
        var property = Mapper.GetPropertyFrom(Record(Count + _next++))!;
        _cache.AddPropertyToCache(property);
        return _cache.RemovePropertyFromCache(property.Id!);
    }

    /// <summary>Guarded read of the last entry: a scan, the age test and a copy.</summary>
    [Benchmark]
    public bool GuardedReadWithCopy() => _cache.GetPropertyDataInCache("p" + (Count - 1), out _);

    /// <summary>Add of a new id into a full cache: the scan finds the oldest entry of another player and replaces it.</summary>
    [Benchmark]
    public void AddWithEviction()
    {
        Tick();
        _fullCache.AddPropertyToCache(Mapper.GetPropertyFrom(Record(2 * Count + _next++))!);
    }

    [Benchmark]
    public int MapTenThousandRecords() => Mapper.GetPropertiesFrom(_records).Length;

    private PropertyCache Filled(int capacity)
    {
        var cache = new PropertyCache(capacity, 3600);
        foreach (var record in _records)
        {
            Tick();
            cache.AddPropertyToCache(Mapper.GetPropertyFrom(record)!);
        }
        return cache;
    }

    // Distinct time stamps, so the oldest entry is always strictly older than now.
    private void Tick() => _host!.Clock.UtcNow = _host.Clock.UtcNow.AddTicks(1);

    private static PropertyDto Record(int i) => new()
    {
        Id = "p" + i, Name = "Place " + i, Level = 1 + i % 4, Location = [2.1 + i * 1e-4, 41.3], RenterId = "player" + i % 97,
        CategoryId = "5bd277f43a4c28000eb9bd35", Value = 1000 + i, HourlyIncome = 10,
        Upgrades = [new PropertyUpgradeDto { ID = "u" + i, State = "finished", PropertyItemId = "item", AppliedDate = "2024-01-01T00:00:00Z" }],
        FullAddress = new FullAddressDto { City = "Town" },
    };
}
