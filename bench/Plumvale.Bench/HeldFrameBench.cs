/*
 * Measures a frame in which a character is dragged through a room written as YAML text. Setup
 * loads that text into a headless host, presses on man1 and carries him to the centre, and the
 * benchmark then only moves the pointer. The press is never released, so each measured call
 * depends on the drag that Setup left running and on the shared frame counter.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Bench;

/// <summary>
/// One frame of a busy kitchen-like room while a character is held and moving: the character panel
/// with its eight characters (the real templates), twenty items lying about, a floor, chairs and a bed,
/// and the drag controller. Engine and game time together (physics, contacts, the controller's move).
/// Run: dotnet run -c Release --project bench/Plumvale.Bench -- --filter '*HeldFrame*'
/// </summary>
[MemoryDiagnoser]
public class HeldFrameBench
{
    /// <summary>
    /// Items stand 95 apart from x = -900, so the twentieth is at 905; a twenty-first would be at
    /// 1000, beyond the floor's half width of 960.
    /// </summary>
    public const int ItemCount = 20;

    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(FindContent(), null, null, typeof(PlumvaleCharacters).Assembly);
        _host.Scenes.LoadText(Room(), "held_frame.yaml", "Kitchens");
        _host.Step();
        var man = _host.World.Find("man1") ?? throw new InvalidOperationException("no man1 in the panel");
        var start = _host.CanvasPointOf(man);
        _host.Press(start);
        // Ten equal steps: the first covers a tenth of the way and the last lands exactly on (0,
        // 0).
        for (var i = 1; i <= 10; i++) _host.MoveTo(Vector2.Lerp(start, new Vector2(0, 0), i / 10f));
        // Without a held character the benchmark would still run but time a plain pointer move, so
        // setup fails instead. A null Instance fails here too.
        if (DragAndDropTolvek.Instance?.draggedObject != man) throw new InvalidOperationException("the man is not held");
    }

    [Benchmark]
    public void HeldFrame()
    {
        // Back and forth across the room, over the items, chairs and the bed.
        var x = (_frame++ % 120 - 60) * 12f;
        // x climbs by 12 a call, from -720 at count 0 through 0 at 60 to 708 at 119, then jumps
        // straight back to -720.
        _host.MoveTo(new Vector2(x, -100));
    }

    private static string Room()
    {
        var s = new StringBuilder();
        // The blank line before the closing quotes ends the text with a line break; without it the
        // first item would run on from "children:".
        s.Append("""
            objects:
              - name: Main Camera
                tag: MainCamera
                position: [0, 0, -10]
                components: [Camera]
              - name: Canvas
                scale: [0.01, 0.01, 1]
                components: [Canvas]
                children:
                  - name: Floor
                    tag: surface
                    position: [0, -500]
                    size: [1920, 60]
                    components:
                      - type: BoxCollider2D
                        size: [1920, 60]
                  - name: Chair
                    tag: Chair
                    position: [-500, -380]
                    components:
                      - type: BoxCollider2D
                        size: [160, 160]
                        isTrigger: true
                  - name: Bed
                    tag: Bed
                    position: [500, -380]
                    components:
                      - type: BoxCollider2D
                        size: [400, 160]
                        isTrigger: true
                    children:
                      - name: pillow
                  - name: Items
                    children:

            """);
        for (var i = 0; i < ItemCount; i++)
        {
            // The indentation nests each item under Items. With centred boxes, an item's bottom
            // (-430 - 40) meets the floor's top (-500 + 30) at -470, so items start at rest.
            s.Append($"""
                      - name: item{i}
                        tag: {(i % 2 == 0 ? "CanEat" : "toys")}
                        position: [{-900 + i * 95}, -430]
                        size: [80, 80]
                        components:
                          - Image
                          - Body2D
                          - type: BoxCollider2D
                            size: [80, 80]
                          - GroundDetect

            """);
        }
        // Indented one level less than the items, so Drag and the panel become siblings of Items
        // under Canvas. ItemParent must match those two names.
        s.Append("""
                  - name: Drag
                    components:
                      - type: DragAndDropTolvek
                        ItemParent: Canvas/Items
                  - template: characters/character_panel
            """);
        return s.ToString();
    }

    private static string FindContent()
    {
        // Climbs from the program's folder to the drive root and tests for the characters
        // templates, so a content folder lacking them is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "templates", "characters"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/templates/characters not found above " + AppContext.BaseDirectory);
    }
}
