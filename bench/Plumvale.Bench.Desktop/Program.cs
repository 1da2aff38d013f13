using BenchmarkDotNet.Running;

namespace Plumvale.Bench.Desktop;

public static class Program
{
    /// <summary>"startup ..." times the game's start; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "startup") return StartupTimer.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
