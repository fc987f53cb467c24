using BenchmarkDotNet.Running;
using Plotvale.Benchmarks.Game;

// "--play" plays the whole game for minutes of its clock and reports memory; anything else picks benchmarks.
if (args.Length > 0 && args[0] == "--play")
    return PlaySession.Run(args[1..]);
// "--frames WINDOW N" runs N game-scene frames with nothing around them, for a profiler to watch.
if (args.Length > 2 && args[0] == "--frames")
{
    var bench = new Plotvale.Benchmarks.GameSceneFrameBenchmarks { Window = args[1] };
    bench.Setup();
    for (var i = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture); i > 0; i--)
        bench.Frame();
    bench.Cleanup();
    return 0;
}
// "--map-frames still|turning N" does the same for the map control alone.
if (args.Length > 2 && args[0] == "--map-frames")
{
    var bench = new Plotvale.Benchmarks.MapFrameBenchmarks();
    bench.Setup();
    Action frame = args[1] == "turning" ? bench.Turning : bench.Frame;
    for (var i = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture); i > 0; i--)
        frame();
    bench.Cleanup();
    return 0;
}
// "--time CASE N" times N frames of one case and prints their median and minimum.
if (args.Length > 2 && args[0] == "--time")
    return Plotvale.Benchmarks.TimeMode.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
