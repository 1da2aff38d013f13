/*
 * Checks how a character takes a bed, sleeps in it and gives it back. The constructor builds a bed
 * with a pillow, and LayDown brings a character to sleep there by dragging and falling. The bed's
 * tag carries its state through the tests: "Bed" is free, "temp" is taken. Tests that use
 * PickAndMove look at the character while the finger still holds it, and call Release afterwards.
 * xUnit makes a new instance for each test, so no bed state passes from one to the next.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

public class CharacterBedTests : GameTest
{
    private readonly PlayKit _kit;
    private readonly SceneObject _bed;
    private readonly SceneObject _pillow;

    public CharacterBedTests()
    {
        _kit = new PlayKit();
        _bed = _kit.Box("Bed", "Bed", new Vector2(300, -300), new Vector2(400, 160), _kit.Items, trigger: true);
        _pillow = _kit.Child(_bed, "pillow");
        // The offset, turn and scale differ from the defaults, so a sleeper that fails to take
        // them over is noticed.
        _pillow.LocalPosition = new Vector3(0, 40, 0);
        _pillow.LocalRotation = 90;
        _pillow.LocalScale = new Vector3(0.5f, 0.5f, 0);
    }

    private PlumvaleCharacters LayDown(string name, string tag = "Male")
    {
        var c = _kit.Character(name, tag, new Vector2(-300, 0));
        // Let go above the bed, the character falls into it.
        _kit.DragTo(c.Object, new Vector2(300, 100));
        // The fall takes some frames, so this steps until sleep begins and fails after 3 seconds.
        Assert.True(_kit.Host.StepUntil(() => c.isSleeping, 3f), $"{name} should fall asleep in the bed");
        return c;
    }

    [Fact]
    public void Let_go_over_a_bed_a_character_sleeps_in_it_without_blinking()
    {
        var man = LayDown("man1");
        Assert.Equal("temp", _bed.Tag);
        Assert.Same(_pillow, man.Object.Parent);
        // The sleeper is a child of the pillow and still gets the pillow's own local numbers, (0,
        // 40, 0), rather than zero.
        Assert.Equal(_pillow.LocalPosition, man.Object.LocalPosition);
        Assert.Equal(90f, man.Object.LocalRotation);
        Assert.Equal(_pillow.LocalScale, man.Object.LocalScale);
        _kit.Host.Step();
        Assert.Null(man.eye!.Get<BlinkEffect>());
        Assert.True(man.eye.ActiveSelf);
    }

    [Fact]
    public void Picked_out_of_the_bed_a_character_stands_blinks_and_frees_the_bed()
    {
        var man = LayDown("man1");
        _kit.PickAndMove(man.Object, new Vector2(-500, 300));
        _kit.Run(0.1f);
        Assert.False(man.isSleeping);
        Assert.Equal("Bed", _bed.Tag);
        Assert.NotNull(man.eye!.Get<BlinkEffect>());
        Assert.Equal("c/stand", man.bodymale!.Sprite);
        _kit.Host.Release();
    }

    [Fact]
    public void A_character_passing_over_a_bed_someone_sleeps_in_leaves_it_taken()
    {
        LayDown("man1");
        var boy = _kit.Character("boy1", "Boy", new Vector2(-300, 200));
        // The bed covers y from -380 to -220, so -250 brings the held boy inside it before he is
        // moved on without being let go.
        _kit.PickAndMove(boy.Object, new Vector2(300, -250));
        _kit.Host.MoveTo(new Vector2(-500, 300));
        _kit.Run(0.1f);
        Assert.Equal("temp", _bed.Tag);
        _kit.Host.Release();
    }

    [Fact]
    public void A_bed_marked_to_become_a_surface_is_retagged_in_lower_case_once()
    {
        var man = LayDown("man1");
        // The flag is set while he sleeps, since leaving the bed is what reads it: the tag becomes
        // "surface" in place of "Bed", and the flag is cleared.
        man.temps = true;
        _kit.PickAndMove(man.Object, new Vector2(-500, 300));
        _kit.Run(0.1f);
        _kit.Host.Release();
        Assert.Equal("surface", _bed.Tag);
        Assert.False(man.temps);
    }

    [Fact]
    public void After_a_drop_the_bed_of_the_bed_position_is_freed_by_its_tag_and_keeps_its_name()
    {
        var bed = _kit.Box("Bed2", "temp", new Vector2(-600, 300), new Vector2(100, 100), _kit.Items);
        // The taken state is set up by hand here: tag "temp", collider off, and a sleeping man who
        // points at the bed's child. The drop has to undo all of it.
        bed.Get<BoxCollider2D>()!.Enabled = false;
        var place = _kit.Child(bed, "bedPosition");
        var man = _kit.Character("man1", "Male", new Vector2(0, 0));
        man.myBedPosition2 = place;
        man.isSleeping = true;
        _kit.DragTo(man.Object, new Vector2(100, 0));
        Assert.Equal("Bed", bed.Tag);
        Assert.Equal("Bed2", bed.Name);
        Assert.True(bed.Get<BoxCollider2D>()!.Enabled);
        Assert.False(man.isSleeping);
    }

    [Fact]
    public void A_drop_of_another_character_of_that_bed_leaves_the_sleeper_s_bed_taken()
    {
        var man = LayDown("man1");
        var boy = _kit.Character("boy1", "Boy", new Vector2(-300, 200));
        // The boy points at the pillow but never slept there, so his drop must not free the man's
        // bed.
        boy.myBedPosition2 = _pillow;
        _kit.DragTo(boy.Object, new Vector2(-600, 300));
        Assert.Equal("temp", _bed.Tag);
        Assert.True(man.isSleeping);
        Assert.Same(_pillow, man.Object.Parent);
    }
}
