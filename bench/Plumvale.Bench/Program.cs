using BenchmarkDotNet.Running;

// Every benchmark class of this assembly: `dotnet run -c Release --project bench/Plumvale.Bench -- --filter '*'`
// (or pick with --filter '*SceneLoad*'; --list flat lists them).
BenchmarkSwitcher.FromAssembly(typeof(Plumvale.Bench.SceneLoadBenchmarks).Assembly).Run(args);
