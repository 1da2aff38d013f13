using Plumvale;
using Plumvale.Engine.Desktop.Hosting;
using Plumvale.Engine.Desktop.Input;

return Run(args);

static int Run(string[] args)
{
    StartupPhases.Mark("runtime");
    GameOptions options;
    try { options = CommandLine.Parse(args); }
    catch (CommandLineException e) { return Fail(e.Message); }
    if (options.ShowHelp)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }

    PointerScript? script = null;
    if (options.InputScript is { } scriptPath)
    {
        try { script = PointerScript.Load(scriptPath); }
        catch (PointerScriptException e) { return Fail($"input script {e.Message}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"cannot read input script {scriptPath}: {e.Message}");
        }
    }

    var setup = new GameSetup(options);
    var buildList = setup.ReadBuildList();
    if (GameSetup.CheckScene(buildList, options.Scene) is { } problem) return Fail(problem);
    // Opening the window is mostly the GL driver's own work on this thread, so the world is made
    // beside it, and the start scene's files are parsed meanwhile.
    var making = Task.Run(() =>
    {
        var world = setup.CreateWorld(buildList);
        _ = world.Scenes.ReadAhead(options.Scene ?? buildList[0]?.Name ?? "");
        StartupPhases.Mark("world");
        return world;
    });

    var host = new DesktopHost(making, setup.Log, options, setup.Paths, setup.BuildDrawList)
    {
        Script = script,
        Report = setup.Report,
        OnStart = setup.LoadStartScene,
    };
    var exitCode = host.Run();
    // closing the store checkpoints its write-ahead log: settings.db alone then holds everything
    (making.Result.Settings as IDisposable)?.Dispose();
    return exitCode;
}

static int Fail(string message)
{
    Console.Error.WriteLine($"plumvale: {message}");
    Console.Error.WriteLine("plumvale: see --help");
    return CommandLine.BadUsageExitCode;
}
