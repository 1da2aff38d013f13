/*
 * Checks which clip the sound manager puts on its audio source, and that bad numbers and empty
 * lists leave the current sound alone. MakeManager fills the manager with made-up clip names; a
 * test then calls a handler and reads Clip and IsPlaying from Controller. Object sounds come from
 * the string fields and the families from the lists, so the lists can be emptied while an object
 * sound still plays.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Core;

public class SoundManagerTests : GameTest
{
    private SoundManager MakeManager()
    {
        var o = World.CreateObject("Sounds");
        o.AddComponent<AudioSource>();
        var m = o.AddComponent<SoundManager>();
        // Reflection sets each public string field to a clip named after the field, so a test can
        // tell which field was played and a new field needs no change here.
        foreach (var f in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(string)))
            f.SetValue(m, "objects/" + f.Name);
        for (var i = 0; i < 13; i++) m.clickSound.Add($"click/click_{i:00}");
        m.PianoClickes.AddRange(new[] { "piano/a", "piano/b", "piano/c" });
        m.Numbers.AddRange(new[] { "numbers/one", "numbers/two" });
        m.Abc.AddRange(new[] { "abc/a", "abc/b" });
        return m;
    }

    public static TheoryData<int, string> ObjectSounds => new()
    {
        { 1, "objects/TelePhone" }, { 14, "objects/Eat" }, { 15, "objects/Drink" }, { 19, "objects/bulb_broken" },
        { 24, "objects/TissueOut" }, { 36, "objects/AirPump" }, { 41, "objects/PhotoClick" }, { 48, "objects/OvenBtn" },
    };

    [Theory, MemberData(nameof(ObjectSounds))]
    public void Object_sound_numbers_play_their_clip(int number, string clip)
    {
        var m = MakeManager();
        m.PlayObjectsSounds(number);
        Assert.Equal(clip, m.Controller!.Clip);
        Assert.True(m.Controller.IsPlaying);
    }

    [Fact]
    public void Every_number_of_the_table_names_a_distinct_clip_field()
    {
        var m = MakeManager();
        // Range takes a start and a count, so this is 1 to 48. As each field holds a unique name,
        // two numbers sharing a field would leave fewer than 48 distinct clips.
        var clips = Enumerable.Range(1, 48).Select(m.ObjectSound).ToList();
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(48, clips.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    [InlineData(-3)]
    public void Numbers_outside_the_table_leave_the_current_sound_playing(int number)
    {
        var m = MakeManager();
        m.PlayObjectsSounds(2);
        m.PlayObjectsSounds(number);
        Assert.Equal("objects/Lamp", m.Controller!.Clip);
        Assert.True(m.Controller.IsPlaying);
    }

    [Fact]
    public void Family_positions_and_out_of_range_indexes()
    {
        var m = MakeManager();
        // Numbers count from 1 and letters from 0. With two entries in each list, 0 and 3 are
        // outside for NumbersClicked and 2 is outside for playAbc.
        m.NumbersClicked(1);
        Assert.Equal("numbers/one", m.Controller!.Clip);
        m.playAbc(0);
        Assert.Equal("abc/a", m.Controller.Clip);
        m.NumbersClicked(0);
        m.NumbersClicked(3);
        m.playAbc(2);
        Assert.Equal("abc/a", m.Controller.Clip);
        m.MenuBtn();
        Assert.Equal("click/click_12", m.Controller.Clip);
        // Five click sounds are left. MenuBtn wants index 12, not the last entry, so it now plays
        // nothing, and the clip stays null after StopSound.
        m.clickSound.RemoveRange(5, 8);
        m.StopSound();
        m.MenuBtn();
        Assert.Null(m.Controller.Clip);
    }

    public static TheoryData<string> FamilyHandlers => new()
    {
        nameof(SoundManager.playClick), nameof(SoundManager.playParticleSound), nameof(SoundManager.PlayLaughSounds),
        nameof(SoundManager.PlayBabySounds), nameof(SoundManager.PlayDragonRoar), nameof(SoundManager.PlayRobot),
        nameof(SoundManager.PlayBirds), nameof(SoundManager.PlayCartoon), nameof(SoundManager.PlayLightBtnClicked),
        nameof(SoundManager.PlayPiano), nameof(SoundManager.NumbersClicked), nameof(SoundManager.playAbc), nameof(SoundManager.MenuBtn),
    };

    [Theory, MemberData(nameof(FamilyHandlers))]
    public void An_empty_family_plays_nothing_and_leaves_the_current_sound(string handler)
    {
        var m = MakeManager();
        foreach (var f in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(List<string>)))
            ((List<string>)f.GetValue(m)!).Clear();
        m.PlayObjectsSounds(2);
        var method = typeof(SoundManager).GetMethod(handler)!;
        // Handlers with a parameter get 1, which NumbersClicked and playAbc accept when their
        // lists are filled, so here the empty list is what stops them.
        method.Invoke(m, method.GetParameters().Length == 0 ? null : new object[] { 1 });
        Assert.Equal("objects/Lamp", m.Controller!.Clip);
        Assert.True(m.Controller.IsPlaying);
    }

    [Fact]
    public void Piano_plays_each_clip_in_turn_then_starts_again()
    {
        var m = MakeManager();
        var played = new List<string?>();
        for (var i = 0; i < 4; i++) { m.PlayPiano(); played.Add(m.Controller!.Clip); }
        Assert.Equal(new[] { "piano/a", "piano/b", "piano/c", "piano/a" }, played);
    }

    [Fact]
    public void A_second_manager_removes_itself_while_the_first_exists()
    {
        var first = MakeManager();
        var second = MakeManager();
        // A frame runs before the check, and again after the first manager is destroyed, to let
        // the removals take effect. Once the first is gone, a new manager can become the instance.
        World.Step(0.016f);
        Assert.Same(first, SoundManager.Instance);
        Assert.False(second.Exists());
        World.Destroy(first.Object);
        World.Step(0.016f);
        var third = MakeManager();
        Assert.Same(third, SoundManager.Instance);
    }

    [Fact]
    public void Random_families_draw_from_the_whole_list()
    {
        var m = MakeManager();
        var seen = new HashSet<string?>();
        // With 13 clips drawn evenly, 200 draws would miss one about once in 700,000 runs, so a
        // failure points to a part of the list that is not drawn.
        for (var i = 0; i < 200; i++) { m.playClick(); seen.Add(m.Controller!.Clip); }
        Assert.Equal(13, seen.Count);
    }
}
