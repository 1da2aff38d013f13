/*
 * Loads the real character templates from the content folder into a headless host and checks them
 * against what the model expects. Load puts one template under a small canvas with a camera and a
 * drag handler, and runs a frame before the test looks at it. The first tests inspect structure:
 * child order, tags, sprite names and references. The last two play through the same host,
 * dragging a man out of the panel and back, and changing a face by tapping.
 */
using System.Reflection;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

/// <summary>The character templates load and carry every part the character model reads.</summary>
public class CharacterTemplateTests : GameTest
{
    /// <summary>
    /// Found once for the class. If the search throws, the type fails to initialise and its tests
    /// fail with it.
    /// </summary>
    private static readonly string ContentRoot = FindContent();

    private static string FindContent()
    {
        // Walks up from the folder of the running tests until a parent holds
        // content/templates/characters, so it does not depend on the depth of the build output.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "templates", "characters"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/templates/characters not found above " + AppContext.BaseDirectory);
    }

    private static HeadlessHost Load(string template)
    {
        var host = new HeadlessHost(ContentRoot, null, null, typeof(PlumvaleCharacters).Assembly);
        // The template hangs under Canvas, hence paths such as Canvas/man1. The canvas scale of
        // 0.01 makes 100 canvas units one world unit.
        host.Scenes.LoadText($"""
            objects:
              - name: Main Camera
                tag: MainCamera
                position: [0, 0, -10]
                components: [Camera]
              - name: Canvas
                scale: [0.01, 0.01, 1]
                components: [Canvas]
                children:
                  - name: Items
                  - name: Drag
                    components:
                      - type: DragAndDropTolvek
                        ItemParent: Canvas/Items
                  - template: {template}
            """, "templates.yaml");
        host.Step();
        return host;
    }

    /// <summary>
    /// The columns are name, tag, ItemID and isFemale. The last is true only for the two women;
    /// girls have false. The ids run from 1 to 8 without repeats, since they form the save keys.
    /// </summary>
    public static TheoryData<string, string, int, bool> Characters => new()
    {
        { "man1", "Male", 1, false }, { "man2", "Male", 2, false }, { "woman1", "Female", 3, true }, { "woman2", "Female", 4, true },
        { "boy1", "Boy", 5, false }, { "boy2", "Boy", 6, false }, { "girl1", "Girl", 7, false }, { "girl2", "Girl", 8, false },
    };

    [Theory, MemberData(nameof(Characters))]
    public void A_character_template_carries_every_part_the_model_reads(string name, string tag, int id, bool female)
    {
        var host = Load("characters/" + name);
        var o = host.Find("Canvas/" + name)!;
        var c = o.Get<PlumvaleCharacters>()!;
        var sprites = host.World.Drawing.Sprites;

        Assert.Equal(tag, o.Tag);
        Assert.Equal(id, o.Get<SetLastPosition>()!.ItemID);
        Assert.Equal(female, c.isFemale);
        Assert.True(c.inPanel);
        Assert.Equal(new System.Numerics.Vector3(0.55f, 0.55f, 0), c.myLocalScale);
        Assert.NotNull(o.Get<Body2D>());
        Assert.True(o.Get<BoxCollider2D>()!.IsTrigger);

        // Children are read by index: 0 is the face, 1 the hand slot, 2 the hat slot. A child
        // inserted before these in a template breaks the order. The mask slot may stand anywhere.
        var face = o.ChildAt(0)!;
        Assert.Equal("Face", face.Tag);
        Assert.True(face.Get<BoxCollider2D>()!.IsTrigger);
        var eating = face.Get<PlumvaleEating>()!;
        Assert.All(new[] { eating.StandLips, eating.GlassesStand, eating.hatStand, eating.maskStand }, Assert.NotNull);
        Assert.True(sprites.Contains(eating.Normal!) && sprites.Contains(eating.Eating!));

        Assert.Same(c.itemPicker!.Object, o.ChildAt(1));
        Assert.Equal(PickHolderType.hand, o.ChildAt(1)!.Get<ItemPickController>()!.pickHolderType);
        Assert.Equal(PickHolderType.hat, o.ChildAt(2)!.Get<ItemPickController>()!.pickHolderType);
        Assert.Contains(o.Children, ch => ch.Get<ItemPickController>()?.pickHolderType == PickHolderType.mask);
        Assert.All(o.GetAllInChildren<ItemPickController>(), slot => Assert.Same(c, slot.myParentCharcter));

        // Reflection covers fields added later as well: a new public string on the model must name
        // a known sprite, and a new public Image must be set in the templates. A public string
        // with another meaning would fail here.
        foreach (var f in typeof(PlumvaleCharacters).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(string)) Assert.True(sprites.Contains((string)f.GetValue(c)!), $"{name}.{f.Name} = {f.GetValue(c)}");
            else if (f.FieldType == typeof(Image) && f.Name != "babyhand") Assert.True(f.GetValue(c) != null, $"{name}.{f.Name} is not set");
        }
        // This is the field the loop leaves out, because only children have it; for adults it must
        // be null.
        Assert.Equal(tag is "Boy" or "Girl", c.babyhand != null);
        Assert.NotNull(c.eye!.Get<BlinkEffect>());
        Assert.NotNull(c.myFoldingDress!.Get<PlayerDress>());
        Assert.False(c.myFoldingDress.ActiveSelf);

        var expressions = o.Get<tab_expressions>()!;
        Assert.Same(c.eye, expressions.blinks);
        Assert.NotNull(expressions.exp_bar);
        Assert.True(sprites.Contains(expressions.face1!) && sprites.Contains(expressions.face5!));
        Assert.DoesNotContain(host.Log.Recent, line => line.Contains("[error]"));
    }

    [Fact]
    public void The_character_panel_holds_all_eight_in_the_scroll_content_where_the_model_looks()
    {
        var host = Load("characters/character_panel");
        // Single fails if two objects with this tag have a collider, or none has.
        var zone = host.World.FindAllWithTag("CharacterPanel").Single(o => o.Get<BoxCollider2D>() != null);
        var scroll = zone.Parent!.ChildAt(2)!.Get<ScrollView>()!;
        Assert.True(scroll.Horizontal);
        Assert.Equal(8, scroll.Content!.Children.Count(ch => ch.Get<PlumvaleCharacters>() != null));
        // Sorting lets the characters stand in any order, but each id from 1 to 8 must occur
        // exactly once.
        Assert.Equal(Enumerable.Range(1, 8), scroll.Content.Children.Select(ch => ch.Get<SetLastPosition>()!.ItemID).Order());
    }

    [Fact]
    public void A_man_dragged_out_of_the_panel_and_back_returns_to_its_content()
    {
        var host = Load("characters/character_panel");
        var man = host.World.Find("man1")!;
        var content = man.Parent!;
        var start = host.CanvasPointOf(man);
        host.Press(start);
        // Six steps of 60 take him 360 units down, out of the panel. The way back uses the same
        // steps and ends at the starting point.
        for (var i = 1; i <= 6; i++) host.MoveTo(start + new System.Numerics.Vector2(0, -60 * i));
        Assert.False(man.Get<PlumvaleCharacters>()!.inPanel);
        Assert.Equal("Items", man.Parent!.Name);
        for (var i = 5; i >= 0; i--) host.MoveTo(start + new System.Numerics.Vector2(0, -60 * i));
        host.Release();
        Assert.True(man.Get<PlumvaleCharacters>()!.inPanel);
        Assert.Same(content, man.Parent);
        // Coming back does not clear the saved flag; it stays 1 for id 1.
        Assert.Equal(1f, host.GetFloat("savebool1"));
    }

    [Fact]
    public void A_double_tap_on_the_face_opens_the_bar_and_a_face_button_changes_the_face()
    {
        var host = Load("characters/man1");
        // Two clicks with no time between them make the double tap. The second that follows lets
        // the bar grow to full scale before its button is used.
        host.ClickButton("Canvas/man1/faceTap");
        host.ClickButton("Canvas/man1/faceTap");
        host.Advance(1f);
        Assert.Equal(1f, host.Find("Canvas/man1/exp_bar")!.LocalScale.X, 3);
        host.ClickButton("Canvas/man1/exp_bar/face2");
        Assert.Equal("characters/adults/faces/adultface2", host.Find("Canvas/man1/face_image")!.Get<Image>()!.Sprite);
        // Taps on the face never pick the character up.
        Assert.True(host.Find("Canvas/man1")!.Get<PlumvaleCharacters>()!.inPanel);
    }
}
