/*
 * Builds a YAML scene in a temporary directory and measures how long a world takes to load it.
 * Setup writes the scene list, the prop template and the generated scene, registers the component
 * types and does one unmeasured load whose object count it checks. Both benchmarks then load the
 * same scene into that one shared world, so each starts with a copy already present. Cleanup
 * deletes the directory.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Plumvale.Engine;

namespace Plumvale.Bench;

/// <summary>
/// The public fields of these three components are the keys the generated YAML sets, so renaming a
/// field or class means changing the scene and template text too.
/// </summary>
public sealed class BenchSprite : Behaviour
{
    public string? sprite;
    public Rgba color = Rgba.White;
    public int order;
}

public sealed class BenchBody : Behaviour
{
    public float mass = 1;
    public Vector2 velocity;
    public bool isStatic;
}

public sealed class BenchLink : Behaviour
{
    public SceneObject? target;
    public BenchSprite? sprite;
    public List<string> names = new();
}

/// <summary>
/// Loading a generated scene of 500 objects (rooms of items with components, references and template
/// instances): cold (read, parse and build) and from the parsed-file cache (build only). Each load
/// also tears the previous copy down, as a scene change does.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    public const int ObjectCount = 500;

    private string _root = "";
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("plumvale-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "templates", "bench"));
        // The scene's name appears here, in the file name, in the generated header and in the Load
        // calls; keep all four the same.
        File.WriteAllText(Path.Combine(_root, "scenes", "build.yaml"), "scenes:\n  - Big\n");
        File.WriteAllText(Path.Combine(_root, "templates", "bench", "prop.yaml"), PropTemplate);
        File.WriteAllText(Path.Combine(_root, "scenes", "Big.yaml"), GenerateScene(ObjectCount));
        _world = new World(new MemorySettings(), new Log { ToStderr = false });
        // The YAML names components declared in this assembly, so the scan has to come before the
        // first load.
        _world.Scenes.Types.Scan(typeof(SceneLoadBenchmarks).Assembly);
        _world.Scenes.ContentRoot = _root;
        _world.Scenes.Load("Big");
        // Counts whole trees, so the objects that come out of the templates are included and a
        // template that failed to expand would stop the run here.
        var count = _world.Roots.Sum(r => r.SelfAndDescendants().Count());
        if (count != ObjectCount) throw new InvalidOperationException($"generated {count} objects, not {ObjectCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark]
    public void LoadCold()
    {
        _world.Scenes.ClearCache();
        _world.Scenes.Load("Big");
    }

    [Benchmark(Baseline = true)]
    public void LoadCached() => _world.Scenes.Load("Big");

    /// <summary>
    /// Must stay at three objects, because the generator subtracts three for each instance. The
    /// overrides there also address Handle and its BenchSprite by name.
    /// </summary>
    private const string PropTemplate = """
        name: Prop
        tag: toys
        layer: 9
        components:
          - type: BenchSprite
            sprite: bench/prop
            order: 2
          - type: BenchBody
            mass: 0.5
        children:
          - name: Handle
            position: [0, 0.4]
            components:
              - type: BenchSprite
                sprite: bench/handle
              - type: BenchLink
                target: ..
                sprite: "..#BenchSprite"
          - name: Shadow
            position: [0, -0.4]
            components:
              - type: BenchSprite
                sprite: bench/shadow
                color: "#00000080"
        """;

    /// <summary>A camera, then rooms of eight items and four three-object template instances, until the count is reached.</summary>
    public static string GenerateScene(int objects)
    {
        // Numbers such as 1.5 need a decimal point under any system culture; a decimal comma would
        // split a position into extra list entries.
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder("scene: Big\nobjects:\n");
        sb.Append("  - name: Main Camera\n    tag: MainCamera\n    components: [Camera]\n");
        var left = objects - 1;
        // A full room takes 1 + 8 + 4 * 3 = 21 objects. For 500, the camera leaves 499: 23 full
        // rooms use 483, and the last 16 become a room, eight items, two props and one filler.
        for (var room = 0; left > 0; room++)
        {
            sb.Append(inv, $"  - name: Room{room}\n    position: [{room * 20}, 0]\n    children:\n");
            left--;
            for (var i = 0; i < 8 && left > 0; i++, left--)
            {
                // The blank line ending the literal supplies the newline that keeps the next entry
                // off the names line. Links form a ring, Item7 pointing back to Item0.
                sb.Append(inv, $"""
                          - name: Item{i}
                            tag: CanEat
                            position: [{i * 1.5f}, {i % 3 - 1}, 0]
                            rotation: {i * 10}
                            scale: [0.5, 0.5, 0]
                            components:
                              - type: BenchSprite
                                sprite: food/item{i}
                                color: "#ff{i * 20:x2}00ff"
                                order: {i}
                              - type: BenchBody
                                mass: {0.1f + i}
                                velocity: [{i}, -1]
                              - type: BenchLink
                                target: ../Item{(i + 1) % 8}
                                names: [a{i}, b{i}]

                    """);
            }
            for (var p = 0; p < 4 && left >= 3; p++, left -= 3)
            {
                sb.Append(inv, $"""
                          - name: Prop{p}
                            template: bench/prop
                            position: [{p * 2}, 3]
                            overrides:
                              BenchSprite.order: {p + 10}
                              Handle/BenchSprite.sprite: bench/handle{p}

                    """);
            }
            // Fill an odd remainder with plain objects.
            while (left is > 0 and < 3) { sb.Append(inv, $"      - name: Filler{left}\n"); left--; }
        }
        return sb.ToString();
    }
}
