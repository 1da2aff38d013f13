using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plumvale.Engine;
using Plumvale.Game;
using Plumvale.Game.Core;

namespace Plumvale.Bench;

/// <summary>
/// One frame of the busiest room of the build list (the most objects among the rooms with
/// characters) while a character is held and carried back and forth across it: engine and game time
/// together, as a child's drag costs them.
/// Run: dotnet run -c Release --project bench/Plumvale.Bench -- --filter '*BusiestRoom*'
/// </summary>
[MemoryDiagnoser]
public class BusiestRoomHeldFrameBench
{
    private HeadlessHost _host = null!;
    private int _frame;

    public string Room { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");
        _host = new HeadlessHost(content, null, null, typeof(GameStatics).Assembly);
        var busiest = (Scene: "", Objects: 0);
        foreach (var e in _host.Scenes.BuildList.Scenes)
        {
            GameStatics.Reset();
            _host.Run(e.Name);
            var all = _host.CurrentScene!.RootObjects.SelectMany(r => r.SelfAndDescendants()).ToList();
            if (all.Any(o => o.Get<PlumvaleCharacters>() != null) && all.Count > busiest.Objects) busiest = (e.Name, all.Count);
        }
        Room = busiest.Scene;
        Console.WriteLine($"// busiest room: {Room} ({busiest.Objects} objects)");
        GameStatics.Reset();
        _host.Run(Room);
        _host.Advance(1f);
        var man = _host.World.FindFirst<PlumvaleCharacters>()!.Object;
        var start = _host.CanvasPointOf(man);
        _host.Press(start);
        for (var i = 1; i <= 10; i++) _host.MoveTo(Vector2.Lerp(start, new Vector2(0, -100), i / 10f));
        if (DragAndDropTolvek.Instance?.draggedObject != man) throw new InvalidOperationException($"{man.Path} is not held");
    }

    [Benchmark]
    public void HeldFrame()
    {
        var x = (_frame++ % 120 - 60) * 12f;
        _host.MoveTo(new Vector2(x, -100));
    }
}
