/*
 * Measures how the game's client code takes in a large property search answer. Setup generates the
 * properties and serialises the answer to bytes once, so neither generation nor writing is timed.
 * Each invocation parses those bytes, updates a new store and fills a new cache from the resulting
 * entities, so nothing carries over between invocations. The headless host is created before all
 * this and kept until cleanup.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine.Hosting;
using Plotvale.LocalBackend;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.World;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Benchmarks;

/// <summary>
/// The answer of the search around a point with 2,000 properties, as the local backend writes it: from
/// its bytes to entities in the property store and in the property cache. Target: under 30 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PropertyFindBenchmarks
{
    public const int Count = 2_000;

    private HeadlessHost? _host;
    private byte[] _answer = [];
    private readonly JsonSerializationOption _json = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var now = DateTimeOffset.UtcNow;
        var places = new List<PropertyAnswer>();
        // Walks the cells in strips of 50: row 49 is (20208, -1803) and row 50 moves on to (20209,
        // -1852). An empty cell adds nothing and the walk goes on until the count is reached.
        for (long row = 0; places.Count < Count; row++)
        {
            // Take receives the room left when the cell is entered. With 1,998 places held, the
            // next cell adds two at most, so the list ends at exactly 2,000.
            foreach (var place in WorldGenerator.InCell(20_208 + row / 50, -1_852 + row % 50).Take(Count - places.Count))
                places.Add(PropertyAnswer.From(Record(place, now), now, null));
        }
        _answer = JsonSerializer.SerializeToUtf8Bytes(new FindAnswer(false, places), JsonDefaults.Options);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int FindAnswerToStoreAndCache()
    {
        var answer = _json.Deserialize<FoursquarePropertiesDto>(_answer)!;
        var store = new Properties([]);
        var entities = store.Update(answer.Properties!);
        var cache = new PropertyCache(500, 3600);
        cache.AddpropertiesToCache(entities);
        // Returning a value built from both results keeps the work from being optimised away.
        return store.Count + cache.Capacity;
    }

    /// <summary>
    /// The repair time is the same instant the answer is computed for, so no time has passed since
    /// the repair.
    /// </summary>
    private static PropertyRecord Record(GeneratedProperty place, DateTimeOffset now) => new()
    {
        Id = place.Id,
        CategoryId = place.CategoryId,
        Name = place.Name,
        Latitude = place.Latitude,
        Longitude = place.Longitude,
        Tier = place.Tier,
        Value = place.Value,
        HourlyIncome = place.HourlyIncome,
        RequestedAdminCap = place.RequestedAdminCap,
        LastRepair = now,
    };
}
