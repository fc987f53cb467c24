/*
 * Builds one JSON array of property records in memory and measures three ways of turning it into
 * PropertyDto objects. Setup runs once before the measurements and leaves the same answer as a
 * string and as UTF-8 bytes, which the benchmarks only read. Two benchmarks go through
 * JsonSerializationOption and differ in input form; the third reads the bytes with
 * reflection-built metadata alone. Returning the array length keeps the work from being optimised
 * away.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using BenchmarkDotNet.Attributes;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Benchmarks;

/// <summary>Reading a large property list answer (10,000 records, about 6 MB of JSON) as the clients do.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DtoBenchmarks
{
    private const int Count = 10_000;

    /// <summary>
    /// Shared, because System.Text.Json caches type metadata per options instance; new options for
    /// each call would measure building that metadata again.
    /// </summary>
    private static readonly JsonSerializerOptions ReflectionOnly = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private readonly JsonSerializationOption _option = new(new ThrowingLogger());
    private string _json = string.Empty;
    private byte[] _utf8 = [];

    [GlobalSetup]
    public void Setup()
    {
        // Reserves 7,000,000 characters, above the roughly 600 per record, so the builder need not
        // grow.
        var text = new StringBuilder(Count * 700).Append('[');
        for (var i = 0; i < Count; i++)
        {
            if (i > 0)
                text.Append(',');
            AppendProperty(text, i);
        }
        _json = text.Append(']').ToString();
        _utf8 = Encoding.UTF8.GetBytes(_json);
        // Requires an average of at least 500 characters per record and a full parse back to
        // 10,000 items, so a broken template stops the run before timing.
        if (_json.Length < 5_000_000 || JsonSerializer.Deserialize<PropertyDto[]>(_json, ReflectionOnly)!.Length != Count)
            throw new InvalidOperationException($"Unexpected fixture: {_json.Length} characters");
        Console.WriteLine($"// Fixture: {Count} records, {_utf8.Length} bytes");
    }

    /// <summary>The clients' path: the answer's bytes, generated metadata first.</summary>
    [Benchmark(Baseline = true)]
    public int FromBytes() => _option.Deserialize<PropertyDto[]>(_utf8)!.Length;

    [Benchmark]
    public int FromText() => _option.Deserialize<PropertyDto[]>(_json)!.Length;

    [Benchmark]
    public int FromBytesByReflection() => JsonSerializer.Deserialize<PropertyDto[]>(_utf8, ReflectionOnly)!.Length;

    private static void AppendProperty(StringBuilder s, int i)
    {
        // The invariant culture keeps the decimal point: a comma culture would write 12.5 as 12,5
        // and break the JSON. In the template single braces are literal and doubled ones insert
        // values, so i = 255 gives 000000ff inside a 24-digit id.
        var c = CultureInfo.InvariantCulture;
        // One line per record, in the shape the backend sends: about 600 bytes.
        s.Append(c, $$"""{"_id":"5bd277f4{{i:x8}}a1b2c3d4","category":"cat{{i % 40}}","type":"restaurant","level":{{i % 7}},"point":[{{-3.7 + i * 1e-5}},{{40.4 + i * 1e-5}}],"name":"Place {{i}}","rentValue":{{1000 + i}},"hourlyIncome":{{12.5 + i % 100}},"upgradesInProgress":1,"upgrades":[{"state":"finished","_id":"u{{i}}a","propertyItem":"item-a","user":"user{{i % 500}}","appliedDate":"2026-01-02T03:04:05.000Z"}],"lastRepair":"2026-01-01T00:00:00.000Z","requestedAdminCap":3,"branchRenter":"b{{i % 90}}","showStar":{{(i % 3 == 0 ? "true" : "false")}},"tier":2,"countryCode":"ES","available":true,"location":{"address":"Calle Mayor {{i}}","city":"Madrid","countryCode":"ES"},"ownValue":{{2000 + i}},"maintenance":0.85,"repairCost":120.5,"owner":"user{{i % 700}}","renter":"user{{i % 500}}"}""");
    }

    /// <summary>A conversion error would make the numbers meaningless.</summary>
    private sealed class ThrowingLogger : ILogger
    {
        /// <summary>
        /// Throws at every level, so even an informational message ends the benchmark.
        /// </summary>
        public void Log(LogLevel level, string? tag, string message) => throw new InvalidOperationException(message);
    }
}
