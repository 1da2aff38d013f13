using BenchmarkDotNet.Running;

namespace Plumvale.Bench;

public static class Program
{
    /// <summary>"rooms ..." tours the build list (load times, memory); anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "rooms") return RoomTour.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
