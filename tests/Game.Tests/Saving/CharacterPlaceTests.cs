/*
 * Checks how a character's parent, position and scale are written to the settings when a scene is
 * left and read back when it is entered again. The tests share one pattern: arrange the man in a
 * SavingRoom, leave, perhaps edit the stored keys, visit again and inspect the rebuilt man. Keys
 * end in the item number, here 12, and the savebool key marks a character that has been dragged.
 * Edits to the store come after leaving, because leaving writes those keys itself.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Saving;

public class CharacterPlaceTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own room,
    /// already visited once by the constructor.
    /// </summary>
    private readonly SavingRoom _room = new();

    public CharacterPlaceTests() => _room.Visit();

    private IStoredSettings Settings => _room.Host.Settings;

    [Fact]
    public void Leaving_stores_parent_place_and_scale_under_the_item_number()
    {
        _room.DragManTo(_room.Chair, new Vector3(3, 50, 0));
        _room.Leave();

        Assert.Equal(1f, Settings.GetFloat("savebool12"));
        Assert.Equal("Chair1", Settings.GetString("parent12"));
        Assert.Equal(3f, Settings.GetFloat("p_x12"));
        Assert.Equal(50f, Settings.GetFloat("p_y12"));
        // The man stands at 0.5 in the scene, so 0.55 shows that the stored scale is picked by the
        // parent and not read from the object.
        Assert.Equal(0.55f, Settings.GetFloat("X12"));
        Assert.Equal(0.55f, Settings.GetFloat("Y12"));
    }

    [Fact]
    public void Coming_back_puts_the_character_under_its_stored_parent_out_of_the_panel()
    {
        _room.DragManTo(_room.Chair, new Vector3(3, 50, 0));
        _room.Leave();
        _room.Visit();

        Assert.Same(_room.Chair, _room.Man.Parent);
        Assert.Equal(new Vector3(3, 50, 0), _room.Man.LocalPosition);
        // Only x and y of the scale are stored, and the restored z is 0 although the scene sets 1.
        Assert.Equal(new Vector3(0.55f, 0.55f, 0), _room.Man.LocalScale);
        Assert.False(_room.ManCharacter.inPanel);
    }

    [Fact]
    public void A_character_never_dragged_keeps_its_scene_place_though_its_keys_are_written()
    {
        // Moved directly and not through DragManTo, so the savebool mark is not set. The position
        // is still written on leaving, but without the mark it must be ignored on return.
        _room.Man.LocalPosition = new Vector3(99, 99, 0);
        _room.Leave();
        Assert.False(Settings.HasKey("parent12"));
        Assert.True(Settings.HasKey("p_x12"));

        _room.Visit();

        Assert.Same(_room.PanelContent, _room.Man.Parent);
        Assert.Equal(SavingRoom.ManScenePosition, _room.Man.LocalPosition);
        Assert.Equal(SavingRoom.ManSceneScale, _room.Man.LocalScale);
        Assert.True(_room.ManCharacter.inPanel);
    }

    [Fact]
    public void A_character_put_back_into_the_panel_comes_back_there_and_stays_in_the_panel()
    {
        _room.DragManTo(_room.Chair, new Vector3(3, 50, 0));
        // The savebool mark from the drag stays set, so this return goes through the stored record
        // and not the scene's own values.
        _room.Man.SetParent(_room.PanelContent);
        _room.Man.LocalPosition = new Vector3(10, 0, 0);
        _room.ManCharacter.inPanel = true;
        _room.Leave();
        _room.Visit();

        Assert.Same(_room.PanelContent, _room.Man.Parent);
        Assert.Equal(new Vector3(10, 0, 0), _room.Man.LocalPosition);
        Assert.Equal(new Vector3(0.55f, 0.55f, 0), _room.Man.LocalScale);
        Assert.True(_room.ManCharacter.inPanel);
    }

    [Theory]
    [InlineData("Beach_Chair4", 0.3f)]
    [InlineData("Beach_Chair2", 0.55f)]
    [InlineData("Chair1", 0.55f)]
    public void The_scale_stored_depends_on_the_parent(string parent, float scale)
    {
        _room.DragManTo(_room.Host.World.Find(parent)!, Vector3.Zero);
        _room.Leave();

        Assert.Equal(scale, Settings.GetFloat("X12"));
        Assert.Equal(scale, Settings.GetFloat("Y12"));
    }

    [Theory]
    [InlineData("Beach_Chair3")]
    [InlineData("Beach_Chair5")]
    [InlineData("Beach_Chair6")]
    public void Every_small_lounger_stores_the_small_scale(string lounger)
    {
        _room.Leave();
        // The lounger is not part of the basic room, so it is added to the build before the room
        // wakes, and a fresh visit is needed before the man can be dropped on it.
        _room.Configure = w => w.CreateObject(lounger, w.Find("Room"));
        _room.Visit();
        _room.DragManTo(_room.Host.World.Find(lounger)!, Vector3.Zero);
        _room.Leave();

        Assert.Equal(0.3f, Settings.GetFloat("X12"));
    }

    [Fact]
    public void A_stored_parent_that_is_gone_leaves_the_character_in_place_and_restores_the_rest()
    {
        _room.Leave();
        Settings.SetFloat("savebool12", 1f);
        Settings.SetString("parent12", "Old_Sofa");
        Settings.SetFloat("p_x12", 5f);
        Settings.SetFloat("p_y12", 6f);
        Settings.SetFloat("X12", 0.3f);
        Settings.SetFloat("Y12", 0.3f);
        _room.Visit();

        Assert.Same(_room.PanelContent, _room.Man.Parent);
        Assert.Equal(new Vector3(5, 6, 0), _room.Man.LocalPosition);
        Assert.Equal(new Vector3(0.3f, 0.3f, 0), _room.Man.LocalScale);
        // With no parent to move to, the man stays in the panel and so must keep his panel flag,
        // even though position and scale are applied.
        Assert.True(_room.ManCharacter.inPanel);
        Assert.True(_room.Host.Log.Contains("Old_Sofa"));
    }

    [Fact]
    public void A_stored_parent_naming_a_part_of_the_character_leaves_it_in_place()
    {
        _room.Leave();
        Settings.SetFloat("savebool12", 1f);
        // The object "parts" is a child of Man1, so obeying this record would hang the man beneath
        // himself.
        Settings.SetString("parent12", "parts");
        _room.Visit();

        Assert.Same(_room.PanelContent, _room.Man.Parent);
        Assert.True(_room.Host.Log.Contains("\"parts\""));
    }

    [Fact]
    public void Missing_place_and_scale_keys_fall_back_to_the_defaults_and_the_scene_scale()
    {
        _room.Leave();
        foreach (var key in new[] { "p_x12", "p_y12", "X12", "Y12", "parent12" }) Settings.DeleteKey(key);
        Settings.SetFloat("savebool12", 1f);
        _room.Visit();

        // The position comes from the defaults the room sets on SetLastPosition, and the scale
        // from the scene's 0.5.
        Assert.Equal(new Vector3(-7, -8, 0), _room.Man.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), _room.Man.LocalScale);
        Assert.Equal(-7f, _room.Man.Get<SetLastPosition>()!.px);
    }

    [Fact]
    public void Disabling_a_character_flushes_the_store()
    {
        var before = _room.Host.MemorySettings!.FlushCount;
        _room.Man.SetActive(false);
        Assert.Equal(before + 1, _room.Host.MemorySettings.FlushCount);
    }

    [Fact]
    public void Two_characters_with_one_item_number_share_one_record_across_scenes()
    {
        _room.DragManTo(_room.Chair, new Vector3(3, 50, 0));
        _room.Host.Run(w =>
        {
            var other = w.CreateObject("Woman1");
            // She is kept inactive until ItemID is set, so that the component wakes with the right
            // number and reads record 12.
            other.SetActive(false);
            other.AddComponent<SetLastPosition>().ItemID = SavingRoom.ManId;
            other.SetActive(true);
        }, "Bathroom");
        // She took the man's record on arrival; moved and left, she writes over it.
        var woman = _room.Host.World.Find("Woman1")!;
        Assert.Equal(new Vector3(3, 50, 0), woman.LocalPosition);
        woman.LocalPosition = new Vector3(-1, -2, 0);
        _room.Host.Run(_ => { }, "Corridor");
        _room.Visit();

        Assert.Equal(new Vector3(-1, -2, 0), _room.Man.LocalPosition);
    }
}
