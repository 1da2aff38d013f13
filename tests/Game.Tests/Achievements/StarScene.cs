/*
 * Builds the world that the star, gift box and item slot tests run in, and gives them typed access
 * to it. The constructor turns the text from Yaml into scene objects, and the properties then find
 * those objects by path. Lookups run anew at each access, so a test reads the present state, but a
 * path that no longer matches the text fails with a null reference.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>A location with six hidden stars, the flying star, the star bar, the gift box and three item slots.</summary>
internal sealed class StarScene
{
    /// <summary>
    /// These names feed both the scene text and the Slots lookup. SlotA, for example, gets the save
    /// keys SlotA_unlocked and SlotA_opened.
    /// </summary>
    public static readonly string[] SlotNames = { "SlotA", "SlotB", "SlotC" };

    /// <summary>
    /// The inner raw strings carry their own ten spaces of indentation, because the holes they fill
    /// start at the left edge of the finished text. Star i stands at x = -600 + 200 * i, so the six
    /// run from -600 to 400.
    /// </summary>
    private static string Yaml() => $$"""
        objects:
          - name: Sounds
            template: achievements/star_sounds
          - name: Paths
            template: achievements/flight_paths
          - name: Drag
            components:
              - type: DragAndDropTolvek
                ItemParent: Canvas/Items
          - name: Canvas
            components: [Canvas]
            children:
              - name: Items
              - name: star_bar
                template: achievements/star_bar
                position: [0, 440]
              - name: GiftBox
                template: achievements/gift_box
                overrides:
                  gift_Script.items: [Canvas/Slots/SlotA, Canvas/Slots/SlotB, Canvas/Slots/SlotC]
              - name: Slots
                children:
        {{string.Join("\n", SlotNames.Select(n => $$"""
                  - name: {{n}}
                    template: achievements/item_slot
                    overrides:
                      itemchk.savestring: {{n}}_unlocked
                      itemchk.giftopens: {{n}}_opened
        """))}}
              - name: Stars
                children:
        {{string.Join("\n", Enumerable.Range(0, 6).Select(i => $$"""
                  - name: Hidden{{i}}
                    template: achievements/hidden_star
                    position: [{{-600 + 200 * i}}, -200]
        """))}}
              - name: Flying
                template: achievements/flying_star
        """;

    public StarScene(World world)
    {
        World = world;
        world.Scenes.ContentRoot = ContentFolder.Find();
        // The content root and the component types must be known before LoadText, which names
        // templates and components only by text.
        world.Scenes.Types.Scan(typeof(star_gotopos).Assembly);
        world.Scenes.LoadText(Yaml(), "stars_fixture.yaml");
    }

    public World World { get; }

    public List<SceneObject> BarSlots => World.FindPath("Canvas/star_bar")!.Children.ToList();
    /// <summary>
    /// A bar slot counts as filled once its X scale is above zero.
    /// </summary>
    public int FilledSlots => BarSlots.Count(s => s.LocalScale.X > 0);
    public List<star_gotopos> HiddenStars =>
        Enumerable.Range(0, 6).Select(i => World.FindPath($"Canvas/Stars/Hidden{i}/star")!.Get<star_gotopos>()!).ToList();
    public star_gotopos FlyingStar => World.FindPath("Canvas/Flying/flying_star")!.Get<star_gotopos>()!;
    public gift_Script Gift => World.FindPath("Canvas/GiftBox")!.Get<gift_Script>()!;
    public List<itemchk> Slots => SlotNames.Select(n => World.FindPath("Canvas/Slots/" + n)!.Get<itemchk>()!).ToList();

    public static bool Clickable(star_gotopos star) => star.Object.Get<Button>()!.Enabled;
    public bool Playing(string sound) => World.Find(sound)!.Get<AudioSource>()!.IsPlaying;
}
