using BenchmarkDotNet.Running;
using Plotvale.Benchmarks.Game;

// "--play" plays the whole game for minutes of its clock and reports memory; anything else picks benchmarks.
if (args.Length > 0 && args[0] == "--play")
    return PlaySession.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
