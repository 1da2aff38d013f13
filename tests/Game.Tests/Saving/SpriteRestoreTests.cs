/*
 * Checks that an image's sprite is stored by name when the scene is left and put back after a
 * short real-time delay on return. Names are looked up in the scene's SpriteSaver list, and the
 * cases cover unknown names, a missing list and an image with no sprite. Two further theories
 * follow the side effects of a restore: a sitting body changes the frock, and a held item moves to
 * the hand.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Saving;

public class SpriteRestoreTests : GameTest
{
    private readonly SavingRoom _room = new();

    public SpriteRestoreTests() => _room.Visit();

    private Image Wall => _room.Host.World.Find("Wall")!.Get<Image>()!;
    private IStoredSettings Settings => _room.Host.Settings;

    /// <summary>
    /// The time scale is set after the visit, since the clock belongs to the world that the visit
    /// creates.
    /// </summary>
    private void ComeBack(float timeScale = 1f)
    {
        _room.Leave();
        _room.Visit();
        _room.Host.World.Clock.TimeScale = timeScale;
    }

    [Fact]
    public void Leaving_stores_the_sprite_name_under_scene_and_object_name()
    {
        Wall.Sprite = "kitchen/tap_on";
        _room.Leave();
        // The key joins scene and object name with a comma, and the value drops the folder:
        // "kitchen/tap_on" is stored as "tap_on".
        Assert.Equal("tap_on", Settings.GetString("Kitchens,Wall"));
    }

    [Fact]
    public void An_image_without_a_sprite_stores_nothing()
    {
        Wall.Sprite = null;
        _room.Leave();
        Assert.False(Settings.HasKey("Kitchens,Wall"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_sprite_comes_back_a_tenth_of_a_second_of_real_time_later_in_full_colour(float timeScale)
    {
        Wall.Sprite = "kitchen/tap_on";
        ComeBack(timeScale);

        // Three steps fall short of the delay, so the scene's own sprite must still show. At scale
        // 0 the case proves that the wait ignores game time.
        _room.Host.Step(3);
        Assert.Equal("kitchen/tap_off", Wall.Sprite);
        _room.Host.Advance(0.1f);
        Assert.Equal("kitchen/tap_on", Wall.Sprite);
        Assert.Equal(Rgba.White, Wall.Color);
    }

    [Fact]
    public void A_stored_name_no_list_holds_keeps_the_scene_sprite_and_is_logged()
    {
        _room.Leave();
        Settings.SetString("Kitchens,Wall", "painted_over");
        _room.Visit();
        _room.Host.Advance(0.2f);

        Assert.Equal("kitchen/tap_off", Wall.Sprite);
        Assert.True(_room.Host.Log.Contains("painted_over"));
    }

    [Fact]
    public void Bad_entries_leave_every_other_entry_of_the_arrangement_restored()
    {
        _room.Leave();
        // Planted after leaving, which would otherwise overwrite it. Two of the records are bad,
        // the wall's sprite and the man's parent, and they sit among good ones to show that one
        // failure does not stop the rest.
        Settings.SetString("Kitchens,Wall", "painted_over");
        Settings.SetString("Kitchens,body1", "fridge_open");
        Settings.SetString("Kitchens,shirt", "greenshirt");
        Settings.SetFloat("savebool" + SavingRoom.ManId, 1f);
        Settings.SetString("parent" + SavingRoom.ManId, "Old_Sofa");
        Settings.SetFloat("p_x" + SavingRoom.ManId, 5f);
        Settings.SetFloat("p_y" + SavingRoom.ManId, 6f);
        _room.Visit();
        _room.Host.Advance(0.2f);

        Assert.Equal("kitchen/tap_off", Wall.Sprite);
        Assert.Equal("kitchen/fridge_open", _room.Host.World.Find("body1")!.Get<Image>()!.Sprite);
        Assert.Equal("garments/greenshirt", _room.Host.World.Find("shirt")!.Get<Image>()!.Sprite);
        Assert.Equal(new Vector3(5, 6, 0), _room.Man.LocalPosition);
        Assert.True(_room.Host.Log.Contains("painted_over"));
        Assert.True(_room.Host.Log.Contains("Old_Sofa"));
    }

    [Fact]
    public void Without_a_sprite_list_in_the_scene_nothing_is_restored()
    {
        Wall.Sprite = "kitchen/tap_on";
        _room.Leave();
        // The savers go before the room wakes, so the stored "tap_on" has no list to be found in.
        _room.Configure = w => w.Destroy(w.FindPath("Room/Savers"));
        _room.Visit();
        _room.Host.Advance(0.2f);

        Assert.Equal("kitchen/tap_off", Wall.Sprite);
    }

    [Theory]
    [InlineData("sitbody4", "garments/man_sitfrog")]
    [InlineData("sitbody3", "garments/man_sitfrog")]
    [InlineData("fridge_open", "garments/frog_scene")]
    public void A_body_restored_to_a_sitting_frock_body_shows_the_sitting_frock(string stored, string frock)
    {
        _room.Leave();
        // Both sitting frock bodies bring in the character's sittingFrog, while "fridge_open" is
        // an ordinary sprite and leaves the frog as the scene set it.
        Settings.SetString("Kitchens,body1", stored);
        _room.Visit();
        _room.Host.Advance(0.2f);

        Assert.Equal(frock, _room.Host.World.Find("frog")!.Get<Image>()!.Sprite);
    }

    [Theory]
    [InlineData("Male", true, -214f, 138f)]
    [InlineData("Female", false, -163f, -5.6f)]
    [InlineData("Girl", true, -143f, 100f)]
    [InlineData("Boy", false, -133f, 141f)]
    public void A_restored_holding_item_goes_to_the_hand_of_the_pose(string tag, bool sitting, float x, float y)
    {
        _room.Leave();
        Settings.SetString("Kitchens,holding_item1", "tap_on");
        _room.Configure = w =>
        {
            var man = w.FindPath("Room/PanelRoot/Scroll/PanelContent/Man1")!;
            man.Tag = tag;
            var character = man.Get<PlumvaleCharacters>()!;
            // The pose is set through the body sprite before waking, because the restore chooses
            // the hand by tag and pose together: a seated Male gets (-214, 138).
            character.bodymale!.Sprite = sitting ? character.sittingbody : character.standingbody;
        };
        _room.Visit();
        _room.Host.Advance(0.2f);

        var item = _room.Host.World.Find("holding_item1")!;
        Assert.Equal("kitchen/tap_on", item.Get<Image>()!.Sprite);
        // The item started at (1, 2), so these coordinates can only come from the restore.
        Assert.Equal(new Vector3(x, y, 0), item.LocalPosition);
    }
}
