using System.Diagnostics;
using System.Globalization;

namespace Plotvale.Benchmarks;

/// <summary>
/// "--time CASE FRAMES": that many frames of one case after as many unmeasured ones (300 at most), each timed on its own, then the
/// median, minimum and 90th percentile. A quick figure to hold beside a peer's, or beside another build's, on a
/// machine too busy for BenchmarkDotNet's statistics.
/// </summary>
public static class TimeMode
{
    public const string Cases = "still, turning, Map, BusinessWindow, PropertiesList, Ranking, scroll<rows>, perspective, screen";

    public static int Run(string what, int frames)
    {
        Action frame;
        Action cleanup;
        switch (what)
        {
            case "still" or "turning":
            {
                var b = new MapFrameBenchmarks();
                b.Setup();
                (frame, cleanup) = (what == "turning" ? b.Turning : b.Frame, b.Cleanup);
                break;
            }
            case "perspective" or "screen":
            {
                var b = new PeerBenchmarks();
                b.Setup();
                (frame, cleanup) = (what == "perspective" ? b.PerspectiveDraw : b.OneToOneScreen, b.Cleanup);
                break;
            }
            case var _ when what.StartsWith("scroll", StringComparison.Ordinal):
            {
                var b = new ScrollListBenchmarks { Rows = int.Parse(what["scroll".Length..], CultureInfo.InvariantCulture) };
                b.Setup();
                (frame, cleanup) = (b.Frame, b.Cleanup);
                break;
            }
            default:
            {
                var b = new GameSceneFrameBenchmarks { Window = what };
                b.Setup();
                (frame, cleanup) = (b.Frame, b.Cleanup);
                break;
            }
        }
        // A slow case (the old long lists) is warmed for as many frames as it is timed, not for minutes.
        for (var i = Math.Min(300, frames); i > 0; i--)
            frame();
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        cleanup();
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: median {times[frames / 2]:F2} ms, min {times[0]:F2} ms, 90% under {times[frames * 9 / 10]:F2} ms ({frames} frames)"));
        return 0;
    }
}
