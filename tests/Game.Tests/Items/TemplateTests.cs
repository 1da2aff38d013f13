/*
 * Loads each item template from the content folder into a headless scene and checks what results.
 * Templates lists the files as test cases, and Load wraps one in a minimal scene with a camera and
 * a canvas, then steps two frames. The main test inspects the log, the sprite files and the parts
 * of each pickable item. A separate test drives the cup from the stack through empty and full.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Items;

/// <summary>Every item template loads into a scene, and every pickable item carries what the drag controller needs.</summary>
public class TemplateTests : GameTest
{
    private static string Content => ContentFolder.Find() ?? throw new InvalidOperationException("no content folder above the test binaries");

    /// <summary>
    /// Turns each file into the name a scene uses: items/dispensers/cup_stack.yaml becomes
    /// items/dispensers/cup_stack, with forward slashes on every platform. Sorting keeps the order
    /// of cases independent of the file system.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        var root = Path.Combine(Content, "templates");
        foreach (var file in Directory.GetFiles(Path.Combine(root, "items"), "*.yaml", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(root, file)[..^".yaml".Length].Replace('\\', '/'));
        return data;
    }

    private static HeadlessHost Load(string template)
    {
        var host = new HeadlessHost(Content, componentAssemblies: typeof(PlumvaleEating).Assembly);
        // The template is placed under the canvas with the name Placed, which is why both tests
        // look up Canvas/Placed.
        var yaml = $"""
            objects:
              - name: Main Camera
                tag: MainCamera
                components: [Camera]
              - name: Canvas
                components: [Canvas]
                children:
                  - name: Placed
                    template: {template}
            """;
        host.Scenes.LoadText(yaml, "items-test.yaml");
        host.Step(2);
        return host;
    }

    [Theory, MemberData(nameof(Templates))]
    public void A_template_loads_with_known_sprites_and_its_pickable_items_are_complete(string template)
    {
        var host = Load(template);
        var placed = host.Find("Canvas/Placed");
        Assert.NotNull(placed);
        // Problems met while loading are looked for in the log, so this catches those reported
        // without an exception. The match is case-sensitive.
        Assert.DoesNotContain(host.Log.Recent, l => l.Contains("unknown", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal));
        // OfType drops null sprites, so an image without one passes here; only pickable items are
        // required to have a sprite, in the loop below.
        var sprites = placed!.GetAllInChildren<Image>().Select(i => i.Sprite)
            .Concat(placed.GetAllInChildren<ParticleSystem>().Select(p => p.Sprite)).OfType<string>();
        Assert.All(sprites, s => Assert.True(File.Exists(Path.Combine(Content, "sprites", s + ".svg")), s));
        // GroundDetect marks an item as pickable. A template without any such object passes with
        // the loop never entered.
        foreach (var item in placed.SelfAndDescendants().Where(o => o.Get<GroundDetect>() != null))
        {
            Assert.NotNull(item.RectSize);
            Assert.NotNull(item.Get<Image>()?.Sprite);
            Assert.NotNull(item.Get<Body2D>());
            // RectSize is known to be non-null here, so a missing collider yields null and fails
            // the comparison too.
            Assert.Equal(item.RectSize, item.Get<BoxCollider2D>()?.Size);
        }
    }

    [Fact]
    public void A_cup_from_the_stack_is_drunk_empty_and_filled_again()
    {
        var host = Load("items/dispensers/cup_stack");
        var cup = host.Find("Canvas/Placed")!.Get<CoffeeCups_WaterGlass>()!;
        Assert.True(cup.coffeeLayer1!.Enabled && cup.coffeeLayer2!.Enabled);
        cup.ChangeSprite(2);
        // False for the "or" means that both coffee layers are off.
        Assert.False(cup.coffeeLayer1.Enabled || cup.coffeeLayer2!.Enabled);
        Assert.Equal("items/drinks/cup_empty", cup.myImage!.Sprite);
        cup.ChangeSprite(1);
        Assert.True(cup.coffeeLayer1.Enabled && cup.coffeeLayer2!.Enabled);
    }
}
