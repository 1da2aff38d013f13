using BenchmarkDotNet.Running;

namespace Plumvale.Bench.Desktop;

public static class Program
{
    /// <summary>
    /// "startup ..." times the game's start; "bare-window" is its yardstick; "tour" walks the build
    /// list in the window; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "startup") return StartupTimer.Run(args[1..]);
        if (args.Length > 0 && args[0] == "bare-window") return BareWindow.Run();
        if (args.Length > 0 && args[0] == "tour") return WindowTour.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
