using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using SkiaSharp;

namespace Plotvale.Benchmarks.Game;

/// <summary>
/// Plays the whole game for some minutes of its own clock, frame by frame, as a player would: windows opened
/// and closed, the map turned and zoomed, markers tapped, the player walking so the neighbourhood is fetched
/// anew. Reports the managed heap (after a full collection), the working set and the live game objects at the
/// start, every minute and at the end: a steady figure is healthy, a climbing one a leak.
/// </summary>
public static class PlaySession
{
    private const double IdleSeconds = 2;

    // By then the map around the walk, the markers and the windows played have filled their caches.
    private const int CachesFullMinutes = 5;

    // The number of actions in a round; a round's count picks the direction of turns, zooms and walks.
    private const int Cycle = 6;

    // One walking leg: about 440 m north-south, 340 m east-west at this latitude, past the refetch distance.
    private const double Leg = 0.004;

    public static int Run(string[] args)
    {
        var minutes = 10.0;
        int width = 540, height = 960;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--minutes":
                    minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--size":
                    var parts = args[i + 1].Split('x');
                    (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}; use --minutes, --size WxH.");
                    return 2;
            }
        }

        // Quiet the game's log: a line per request would drown the figures.
        Log.MinimumLevel = LogLevel.Warning;
        using var session = GameSession.Start(width, height);
        var start = session.Host.Clock.UtcNow;
        var real = Stopwatch.StartNew();
        var rows = new List<Sample> { Measure(session, 0, 0, 0) };
        Print(rows[0], header: true);

        // With PLOTVALE_BENCH_SHOTS set to a folder, the frame of each failed step is saved there.
        var shots = Environment.GetEnvironmentVariable("PLOTVALE_BENCH_SHOTS") is { Length: > 0 } folder ? Directory.CreateDirectory(folder).FullName : null;
        var actions = Actions();
        int done = 0, failed = 0, nextMinute = 1;
        while (true)
        {
            var played = (session.Host.Clock.UtcNow - start).TotalMinutes;
            if (played >= nextMinute || played >= minutes)
            {
                var row = Measure(session, played, done, failed);
                rows.Add(row);
                Print(row, header: false);
                nextMinute++;
                if (played >= minutes)
                    break;
            }
            var (name, act) = actions[done % actions.Length];
            try
            {
                act(session, done);
            }
            catch (InvalidOperationException ex)
            {
                // A step the game did not offer this time (no free marker in reach, a window that did not open):
                // counted, and play goes on from a clean map.
                failed++;
                Console.WriteLine($"   {name} failed: {ex.Message}");
                if (shots is not null)
                    session.Host.SavePng(Path.Combine(shots, $"play-failed-{done}.png"));
                TryCloseAll(session);
            }
            done++;
            session.Host.StepSeconds(IdleSeconds);
        }

        var first = rows[0];
        var last = rows[^1];
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{minutes:0.#} min of play ({done} actions, {failed} failed) in {real.Elapsed.TotalMinutes:0.0} min of real time: "
            + $"managed heap {first.HeapMb:0.0} -> {last.HeapMb:0.0} MB, working set {first.WorkingSetMb:0} -> {last.WorkingSetMb:0} MB, "
            + $"game objects {first.Objects} -> {last.Objects}"));
        if (Slope(rows.Where(r => r.Minute >= CachesFullMinutes).ToList()) is { } climb)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"working set from minute {CachesFullMinutes} on: {climb:+0.00;-0.00} MB a minute (flat is healthy)"));
        return 0;
    }

    /// <summary>The least-squares slope of the working set over the rows, in MB a minute; none for fewer than three.</summary>
    private static double? Slope(List<Sample> rows)
    {
        if (rows.Count < 3)
            return null;
        var meanX = rows.Average(r => r.Minute);
        var meanY = rows.Average(r => r.WorkingSetMb);
        var spread = rows.Sum(r => (r.Minute - meanX) * (r.Minute - meanX));
        return spread == 0 ? null : rows.Sum(r => (r.Minute - meanX) * (r.WorkingSetMb - meanY)) / spread;
    }

    private static (string Name, Action<GameSession, int> Act)[] Actions() =>
    [
        ("properties list", (s, _) =>
        {
            var window = s.OpenPropertiesList();
            var c = window.Transform.GetWorldCorners();
            var middle = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
            s.Host.Drag(middle, middle + new Vector2(0, 300), steps: 20);
            s.Host.StepSeconds(1);
            s.CloseAll();
        }),
        ("tap a marker", (s, n) =>
        {
            s.OpenBusinessWindow(n);
            s.Host.StepSeconds(1);
            s.CloseAll();
        }),
        ("turn the map", (s, n) =>
        {
            var centre = s.Host.Mapping.ScreenToCanvas(new Vector2(s.Host.Width / 2f, s.Host.Height * 0.4f));
            var sweep = (n / Cycle % 2 == 0 ? 1 : -1) * 250f;
            s.Host.Drag(centre, centre + new Vector2(sweep, 0), steps: 30);
        }),
        ("settings", (s, _) =>
        {
            s.OpenSettings();
            s.Host.StepSeconds(1);
            s.CloseAll();
        }),
        ("zoom", (s, n) =>
        {
            var point = new Vector2(s.Host.Width / 2f, s.Host.Height / 2f);
            s.Host.Send(InputEvent.Move(point.X, point.Y));
            // Out, then back in on the next round, so the markers stay large enough to tap.
            for (var i = 0; i < 4; i++)
            {
                s.Host.Send(InputEvent.Wheel(0, n / Cycle % 2 == 0 ? -1 : 1));
                s.Host.Step();
            }
        }),
        ("walk", (s, n) =>
        {
            // A square walk: four legs bring the player back where the play began.
            var leg = n / Cycle % 4;
            var fix = s.Location.Fix!.Value;
            var (dLat, dLon) = leg switch { 0 => (Leg, 0.0), 1 => (0.0, Leg), 2 => (-Leg, 0.0), _ => (0.0, -Leg) };
            s.Location.Fix = new LocationInfo((float)(fix.Latitude + dLat), (float)(fix.Longitude + dLon));
            s.Host.StepSeconds(3);
            s.Settle();
        }),
    ];

    private static void TryCloseAll(GameSession session)
    {
        try
        {
            session.CloseAll();
        }
        catch (InvalidOperationException ex)
        {
            Console.WriteLine("   closing the windows failed: " + ex.Message);
        }
    }

    private sealed record Sample(double Minute, double HeapMb, double WorkingSetMb, double SkiaMb, int Objects, int Actions, int Failed);

    private static Sample Measure(GameSession session, double minute, int actions, int failed)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        using var process = Process.GetCurrentProcess();
        // Skia's own caches (glyphs, decoded pictures) live outside the managed heap but inside the working set.
        var skia = (SKGraphics.GetFontCacheUsed() + SKGraphics.GetResourceCacheTotalBytesUsed()) / (1024.0 * 1024.0);
        return new Sample(minute, heap, process.WorkingSet64 / (1024.0 * 1024.0), skia, session.ObjectCount(), actions, failed);
    }

    private static void Print(Sample s, bool header)
    {
        if (header)
            Console.WriteLine("minute | managed heap MB | working set MB | Skia caches MB | game objects | actions | failed");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{s.Minute,6:0.0} | {s.HeapMb,15:0.0} | {s.WorkingSetMb,14:0} | {s.SkiaMb,14:0.0} | {s.Objects,12} | {s.Actions,7} | {s.Failed,6}"));
    }
}
