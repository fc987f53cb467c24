using BenchmarkDotNet.Attributes;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Benchmarks;

/// <summary>
/// Clustering of one fetch's properties, spread normally around a city centre (sigma about 1 km),
/// so the centre is dense and the outskirts sparse. Goal: under 100 ms for 100,000.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ClusteringBenchmarks
{
    private const double CentreLongitude = -3.7038;
    private const double CentreLatitude = 40.4168;
    private const double Sigma = 0.01;

    private Property[] _properties = [];

    [Params(10_000, 100_000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        _properties = new Property[Count];
        for (var i = 0; i < Count; i++)
        {
            var record = new PropertyDto
            {
                Id = "p" + i,
                Location = [CentreLongitude + Gaussian(random) * Sigma, CentreLatitude + Gaussian(random) * Sigma],
            };
            _properties[i] = new Property(record);
        }
    }

    [Benchmark]
    public int ProcessClusters()
    {
        DBSCAN.ProcessClusters(_properties, out var noise, out var clusters);
        return noise.Count + clusters.Count;
    }

    private static double Gaussian(Random random)
    {
        var u = 1 - random.NextDouble();
        var v = random.NextDouble();
        return Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v);
    }
}
