using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plumvale.Engine;

namespace Plumvale.Bench;

/// <summary>
/// One steady-state frame of a synthetic scene of 300 objects: 100 bodies with colliders (resting
/// and falling), 50 running tweens, 20 routines and 20 repeating delayed calls, plus 110 plain objects.
/// Run: dotnet run -c Release --project bench/Plumvale.Bench -- --filter '*FrameBench*'
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private World _world = null!;

    public sealed class Ticker : Behaviour
    {
        public int Ticks;
        public void Tick() => Ticks++;

        public IEnumerator<Wait?> Loop()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.Seconds(0.25f);
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(log: new Log { ToStderr = false });
        var cam = _world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var floor = _world.CreateObject("Floor");
        floor.LocalPosition = new Vector3(0, -5, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);

        for (var i = 0; i < 100; i++)
        {
            var o = _world.CreateObject("Body" + i);
            // Half start on the floor, half fall from a height and keep bouncing off each other.
            o.LocalPosition = new Vector3(-9 + (i % 50) * 0.36f, i < 50 ? -4.3f : 2 + (i % 7), 0);
            o.AddComponent<Body2D>();
            if (i % 2 == 0) o.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
            else o.AddComponent<CircleCollider2D>().Radius = 0.15f;
        }
        for (var i = 0; i < 50; i++)
        {
            var o = _world.CreateObject("Tweened" + i);
            _world.Tweens.MoveTo(o, new TweenArgs { X = 3 + i % 5, Time = 2, Ease = Ease.EaseInOutSine, Loop = LoopType.PingPong });
        }
        for (var i = 0; i < 20; i++)
        {
            var t = _world.CreateObject("Routine" + i).AddComponent<Ticker>();
            t.StartRoutine(t.Loop(), "Loop");
        }
        for (var i = 0; i < 20; i++)
            _world.CreateObject("Caller" + i).AddComponent<Ticker>().CallRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        for (var i = 0; i < 110; i++) _world.CreateObject("Plain" + i);

        // Settle into steady state: bodies asleep or falling, tweens and routines running.
        for (var i = 0; i < 300; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void OneFrame() => _world.Step(1f / 60f);
}
