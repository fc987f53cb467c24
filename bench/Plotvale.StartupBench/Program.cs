using System.Diagnostics;
using System.Globalization;

namespace Plotvale.StartupBench;

/// <summary>
/// Starts the desktop program as a returning player and reports when the first frame is shown, when the
/// map is playable ("Game ready"), the memory some seconds into the game scene and the processor use while
/// the game scene sits idle. Run it under a display:
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Plotvale.StartupBench -- --runs 3
/// (--seconds: how long into the game the memory is read, --idle: the seconds before that over which the
/// processor use is measured, --program: another build's Plotvale.Desktop.dll, to compare two builds,
/// --new-guest: every run starts from an empty data folder, so the local backend the program starts makes
/// a new database and a new guest signs in). Before each run of the game a bare window (<see cref="BareWindow"/>)
/// is started the same way, so both are measured on the machine as it is at that moment.
/// </summary>
public static class Program
{
    internal const string FirstFrame = "FIRST_FRAME_PRESENTED";

    // The bare window's memory has settled well before this.
    private const double PeerSeconds = 10;
    private const string SplashLoaded = "Scene loaded: SceneSplash";
    private const string GameReady = "Game ready";

    public static int Main(string[] args)
    {
        if (args is [BareWindow.Switch])
            return BareWindow.Run();
        var options = Options.Parse(args);
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.Error.WriteLine("No DISPLAY: run this under xvfb-run (see the comment at the top of Program.cs).");
            return 2;
        }
        var program = options.Program ?? Path.Combine(AppContext.BaseDirectory, "Plotvale.Desktop.dll");
        var data = Directory.CreateTempSubdirectory("plotvale-startup").FullName;
        try
        {
            if (!options.NewGuest)
            {
                PrepareFolder(data);
                Console.WriteLine("Preparing a returning player (the first run signs a guest in)...");
                var first = Measure(Game(program, data), waitForReady: true, settleSeconds: 0, idleSeconds: 0);
                if (first.GameReady is null)
                {
                    Console.Error.WriteLine("The first run never reached the game.");
                    return 1;
                }
            }

            var runs = new List<Run>();
            var peers = new List<Run>();
            for (var i = 0; i < options.Runs; i++)
            {
                var folder = data;
                if (options.NewGuest)
                {
                    folder = Path.Combine(data, "run" + (i + 1));
                    PrepareFolder(folder);
                }
                var peer = Measure(Peer(), waitForReady: false, Math.Min(PeerSeconds, options.Seconds), Math.Min(PeerSeconds, options.IdleSeconds));
                peers.Add(peer);
                Console.WriteLine($"peer {i + 1}: bare window, first frame {peer.FirstFrame:0.00} s, memory {peer.MemoryMb:0} MB");
                var run = Measure(Game(program, folder), waitForReady: true, options.Seconds, options.IdleSeconds);
                runs.Add(run);
                Console.WriteLine($"run {i + 1}: {run}");
            }
            Console.WriteLine();
            Console.WriteLine((options.NewGuest ? "new guest, " : "returning player, ")
                + $"median of {runs.Count} (min): first frame {Median(runs, r => r.FirstFrame)} s, "
                + $"splash to game ready {Median(runs, r => r.GameReady - r.Splash)} s, "
                + $"process start to game ready {Median(runs, r => r.GameReady)} s, "
                + $"memory {options.Seconds} s into the game {Median(runs, r => r.MemoryMb)} MB, "
                + $"idle {Median(runs, r => r.IdleCores)} of a core");
            Console.WriteLine($"bare window, median of {peers.Count} (min): first frame {Median(peers, r => r.FirstFrame)} s, "
                + $"memory {Math.Min(PeerSeconds, options.Seconds)} s after it {Median(peers, r => r.MemoryMb)} MB");
            return runs.All(r => r.GameReady is not null) ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A data folder as the program finds it, save that the one-time location explanation counts as seen: it
    /// waits for a tap, which is the player's time and not the start-up's.
    /// </summary>
    private static void PrepareFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"permissionPanelShown\": 1 }");
    }

    /// <summary>The median and, in brackets, the least of the runs' values.</summary>
    private static string Median(List<Run> runs, Func<Run, double?> pick)
    {
        var values = runs.Select(pick).OfType<double>().Order().ToList();
        return values.Count == 0
            ? "-"
            : string.Create(CultureInfo.InvariantCulture, $"{values[values.Count / 2]:0.00} ({values[0]:0.00})");
    }

    private static ProcessStartInfo Game(string program, string data)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--DataPath");
        start.ArgumentList.Add(data);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return start;
    }

    private static ProcessStartInfo Peer()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(BareWindow.Switch);
        return start;
    }

    /// <summary>
    /// One start: times from process start, then the memory and idle use <paramref name="settleSeconds"/> after
    /// "Game ready" (or, without <paramref name="waitForReady"/>, after the first frame).
    /// </summary>
    private static Run Measure(ProcessStartInfo start, bool waitForReady, double settleSeconds, double idleSeconds)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        double? firstFrame = null, splash = null;
        using var ready = new ManualResetEventSlim();
        var readyAt = 0.0;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            var t = clock.Elapsed.TotalSeconds;
            if (line == FirstFrame)
            {
                firstFrame ??= t;
                if (!waitForReady && !ready.IsSet)
                {
                    readyAt = t;
                    ready.Set();
                }
            }
            else if (line.EndsWith(SplashLoaded, StringComparison.Ordinal))
                splash ??= t;
            else if (line.EndsWith(GameReady, StringComparison.Ordinal) && !ready.IsSet)
            {
                readyAt = t;
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(TimeSpan.FromSeconds(60)))
                return new Run(firstFrame, splash, null, null, null);
            double? memory = null, idle = null;
            if (settleSeconds > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, settleSeconds - idleSeconds)));
                process.Refresh();
                var cpuBefore = process.TotalProcessorTime;
                var wallBefore = clock.Elapsed;
                Thread.Sleep(TimeSpan.FromSeconds(idleSeconds));
                process.Refresh();
                idle = (process.TotalProcessorTime - cpuBefore).TotalSeconds / (clock.Elapsed - wallBefore).TotalSeconds;
                memory = process.WorkingSet64 / (1024.0 * 1024.0);
            }
            return new Run(firstFrame, splash, waitForReady ? readyAt : null, memory, idle);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
    }

    private sealed record Run(double? FirstFrame, double? Splash, double? GameReady, double? MemoryMb, double? IdleCores)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"first frame {FirstFrame:0.00} s, splash {Splash:0.00} s, game ready {GameReady:0.00} s "
            + $"(splash to ready {GameReady - Splash:0.00} s), memory {MemoryMb:0} MB, idle {IdleCores:0.00} of a core");
    }

    /// <param name="Program">Another build of the desktop program to measure, to compare two builds on one machine.</param>
    /// <param name="NewGuest">Each run from an empty data folder: a new local database and a new guest.</param>
    private sealed record Options(int Runs, double Seconds, double IdleSeconds, string? Program, bool NewGuest)
    {
        public static Options Parse(string[] args)
        {
            var o = new Options(3, 60, 10, null, false);
            for (var i = 0; i < args.Length; i += 2)
            {
                if (args[i] == "--new-guest")
                {
                    o = o with { NewGuest = true };
                    i--;
                    continue;
                }
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"The option {args[i]} needs a value.");
                if (args[i] == "--program")
                {
                    o = o with { Program = Path.GetFullPath(args[i + 1]) };
                    continue;
                }
                var value = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                o = args[i] switch
                {
                    "--runs" => o with { Runs = (int)value },
                    "--seconds" => o with { Seconds = value },
                    "--idle" => o with { IdleSeconds = value },
                    _ => throw new ArgumentException($"Unknown option {args[i]}; use --runs, --seconds, --idle, --program, --new-guest."),
                };
            }
            return o with { IdleSeconds = Math.Min(o.IdleSeconds, o.Seconds) };
        }
    }
}
