using BenchmarkDotNet.Attributes;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Benchmarks;

/// <summary>Price texts as a long list of properties or a ranking fills them.</summary>
[MemoryDiagnoser]
public class FormattingBenchmarks
{
    private const int Count = 100_000;
    private double[] _amounts = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        // Spread over every unit, with fractions, as balances and values are.
        _amounts = Enumerable.Range(0, Count).Select(_ => Math.Pow(10, random.NextDouble() * 16) * (1 + random.NextDouble())).ToArray();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public int Prices_with_two_decimals()
    {
        var length = 0;
        foreach (var amount in _amounts)
            length += amount.ToStringPrice(2).Length;
        return length;
    }
}
