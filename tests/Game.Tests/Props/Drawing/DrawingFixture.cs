/*
 * Builds the small room that the drawing tests share: a scene text is written to a temporary file,
 * loaded into a headless host and advanced until it has settled. Tests then reach objects by path
 * through Find and PointOf, and read logged warnings and errors from Problems. Disposing the
 * fixture deletes the file.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Props.Drawing;

/// <summary>A room of its own with the drawing props, started headless and played through the pointer.</summary>
internal sealed class DrawingFixture : IDisposable
{
    /// <summary>
    /// SmallPattern is a second chalk board at x = 2500, given the colouring page as its pattern.
    /// </summary>
    public const string Scene = """
        scene: FixtureRoom
        objects:
          - name: Main Camera
            tag: MainCamera
            position: [0, 0, -10]
            components:
              - type: Camera
          - template: shell/sounds
          - name: Canvas
            layer: 5
            components:
              - Canvas
            children:
              - { template: props/drawing/chalk_board, position: [-500, 200] }
              - { template: props/drawing/colouring_board, position: [300, 250] }
              - { template: props/drawing/paint_set, position: [-500, -250] }
              - { name: SmallPattern, template: props/drawing/chalk_board, position: [2500, 0], overrides: { Board/Drawable.referenceImage: [drawing/colouring_page] } }
          - template: props/drawing/freehand_line
          - template: achievements/updater
        """;

    private readonly string _file;
    public readonly HeadlessHost Host;
    public readonly List<string> Problems = new();

    public DrawingFixture()
    {
        // Statics outlive a room, so they are reset before the host is made.
        GameStatics.Reset();
        // A new GUID in the name keeps fixtures alive at the same time from sharing a file.
        _file = Path.Combine(Path.GetTempPath(), $"drawing-fixture-{Guid.NewGuid():N}.yaml");
        File.WriteAllText(_file, Scene);
        Host = new HeadlessHost(RoomKit.Content, componentAssemblies: typeof(GameStatics).Assembly);
        Host.Scenes.KnownTags = GameTags.All;
        // Attached before the scene runs, so problems logged during loading are collected too.
        Host.Log.Written += (level, line) => { if (level is "error" or "warn") Problems.Add(line); };
        Host.RunFile(_file, "FixtureRoom");
        Host.Step();
        Host.Advance(0.2f);
    }

    public SceneObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no {path}");

    /// <summary>
    /// Looks the object up again at each call, so it gives the current position after a drag.
    /// </summary>
    public Vector2 PointOf(string path) => Host.CanvasPointOf(Find(path));

    public void Dispose()
    {
        File.Delete(_file);
    }
}
