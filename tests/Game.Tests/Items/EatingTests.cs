/*
 * Tests how the face eats food and drinks brought to it. A bite needs food touching the face, food
 * being dragged and the character outside the panel; it then starts the chewing mouth, the sound
 * and the flag b_gift_p_1. Food with a DestroyEatable loses a tenth of its image at each bite,
 * while animated food runs its animator. Timing tests take the moment of the first bite from
 * StepUntilBite, sample a value on each frame with Record and look it up with At.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Items;

public class EatingTests : FaceTest
{
    /// <summary>
    /// The settle runs the food's start-up while it is still away from the face. With
    /// eatableStarted false that start is put off until a bite enables the component.
    /// </summary>
    private SceneObject ClippedFood(string tag = "CanEat", bool eatableStarted = true)
    {
        var food = Item("cookie", tag, Away);
        food.Get<Image>()!.Clip = ClipSide.Right;
        food.AddComponent<DestroyEatable>().Enabled = eatableStarted;
        Settle(1);
        return food;
    }

    /// <summary>Puts the item into the face and steps frame by frame until the face has reacted; the game time then.</summary>
    private float StepUntilBite(SceneObject food)
    {
        food.Position = Vector3.Zero;
        // The contact may take a few frames to be noticed, so up to ten are allowed. The open
        // mouth is the sign of the first bite, and its time is the zero point for later
        // measurements.
        for (var i = 0; i < 10 && Face.StandLips!.Sprite != Face.Eating; i++) World.Step(1f / 60f);
        Assert.Equal(Face.Eating, Face.StandLips!.Sprite);
        return World.Clock.Time;
    }

    /// <summary>Game time since <paramref name="t0"/> and a reading, every frame for a while.</summary>
    private List<(float T, T Value)> Record<T>(float t0, float seconds, Func<T> read)
    {
        // The first sample is taken before any step, so the state at the bite itself is kept as
        // time 0.
        var samples = new List<(float, T)> { (0f, read()) };
        while (World.Clock.Time - t0 < seconds)
        {
            World.Step(1f / 60f);
            samples.Add((World.Clock.Time - t0, read()));
        }
        return samples;
    }

    /// <summary>
    /// Gives the value that held at time t: the last sample not later than t, with a small
    /// allowance for rounding in the summed frame times.
    /// </summary>
    private static T At<T>(List<(float T, T Value)> samples, float t) => samples.Last(s => s.T <= t + 1e-4f).Value;

    [Fact]
    public void Food_carried_in_loses_a_tenth_every_fifth_of_a_second_and_goes_a_tenth_after_the_seventh()
    {
        var food = ClippedFood();
        Drag.draggedObject = food;
        var image = food.Get<Image>()!;
        var t0 = StepUntilBite(food);
        Assert.True(GameManager.Instance.b_gift_p_1);
        Assert.True(EatSound.IsPlaying);

        // A destroyed food has no clip left to read, so -1, which no real amount can be, marks it
        // as gone.
        var clip = Record(t0, 1.5f, () => food.IsDestroyed ? -1f : image.ClipAmount);
        Assert.Equal(0.1f, At(clip, 0f), 4);
        // Each bite is checked 0.02 s before and after it is due, a little more than one frame.
        // For k = 1 the amount is 0.1 at 0.18 s and 0.2 at 0.22 s; for k = 6 it reaches 0.7 just
        // after 1.2 s.
        for (var k = 1; k <= 6; k++)
        {
            Assert.Equal(0.1f * k, At(clip, 0.2f * k - 0.02f), 4);
            Assert.Equal(0.1f * (k + 1), At(clip, 0.2f * k + 0.02f), 4);
        }
        // The seventh bite falls at 1.2 s and the food goes 0.1 s later, at 1.3 s, not after
        // another full 0.2 s.
        Assert.NotEqual(-1f, At(clip, 1.28f));
        Assert.Equal(-1f, At(clip, 1.32f));
    }

    [Fact]
    public void The_mouth_chews_in_its_rhythm_then_closes()
    {
        var food = ClippedFood();
        Drag.draggedObject = food;
        var t0 = StepUntilBite(food);
        var mouth = Record(t0, 1.2f, () => Face.StandLips!.Sprite);
        (float t, string? expected)[] expectations =
        {
            (0.1f, Face.Eating), (0.3f, Face.Normal), (0.5f, Face.Eating), (0.7f, Face.Normal),
            (0.85f, Face.Eating), (0.95f, Face.Normal), (1.15f, Face.Normal),
        };
        // The times lie between the mouth's changes. It is open at 0.1, 0.5 and 0.85 s and stays
        // closed from 0.95 s on, although the food still has a bite to lose at 1.2 s.
        foreach (var (t, expected) in expectations) Assert.Equal(expected, At(mouth, t));
    }

    [Fact]
    public void Carried_away_the_food_stops_and_keeps_its_bites_then_goes_on_where_it_was()
    {
        var food = ClippedFood();
        Drag.draggedObject = food;
        StepUntilBite(food);
        // Bites at 0 and 0.2 s leave the amount at 0.2 when the food is carried off.
        Run(0.3f);
        MoveTo(food, Away);
        var image = food.Get<Image>()!;
        var left = image.ClipAmount;
        Assert.Equal(0.2f, left, 4);
        Assert.False(GameManager.Instance.b_gift_p_1);
        Assert.False(EatSound.IsPlaying);
        Assert.Equal(Face.Normal, Face.StandLips!.Sprite);
        Run(1f);
        Assert.Equal(left, image.ClipAmount);

        // Coming back bites at once and adds to what was gone, 0.2 + 0.1 = 0.3, and does not start
        // again at 0.1.
        StepUntilBite(food);
        Assert.Equal(0.3f, image.ClipAmount, 4);
    }

    [Fact]
    public void Food_released_inside_the_face_is_eaten_to_the_end_even_after_it_falls_away()
    {
        var food = ClippedFood();
        Drag.draggedObject = food;
        StepUntilBite(food);
        // Cleared before the food leaves the face. With nothing dragged, leaving does not stop the
        // eating, whereas carrying the food out does.
        Drag.draggedObject = null;
        MoveTo(food, Away);
        Assert.True(GameManager.Instance.b_gift_p_1);
        Run(1.5f);
        Assert.True(food.IsDestroyed);
    }

    [Fact]
    public void Food_first_enabled_by_the_bite_also_bites_from_its_own_start()
    {
        var food = ClippedFood(eatableStarted: false);
        Drag.draggedObject = food;
        StepUntilBite(food);
        // Two bites have happened by now: one from the face and one from the component's own
        // start, which the face set off by enabling it.
        Settle(2);
        Assert.Equal(0.2f, food.Get<Image>()!.ClipAmount, 4);
        // Both sources go on biting every 0.2 s, so this wait adds 0.2 and not 0.1.
        Run(0.2f);
        Assert.Equal(0.4f, food.Get<Image>()!.ClipAmount, 4);
    }

    [Fact]
    public void Food_lying_in_the_face_is_eaten_when_another_food_is_dragged()
    {
        var lying = ClippedFood("cone");
        var other = Item("apple", "CanEat", V(-6, 0));
        MoveTo(lying, Vector2.Zero);
        Assert.Equal(0f, lying.Get<Image>()!.ClipAmount);
        // The food is taken out and brought back so that a new contact begins now that a food is
        // being dragged. The dragged item need not be the one that is eaten.
        MoveTo(lying, Away);
        Drag.draggedObject = other;
        MoveTo(lying, Vector2.Zero);
        Assert.Equal(0.1f, lying.Get<Image>()!.ClipAmount, 4);
    }

    [Fact]
    public void Animated_food_plays_its_eating_animation_while_in_the_face_and_pauses_outside()
    {
        var food = Item("icecream", "cone", Away);
        var animator = food.AddComponent<Animator>();
        // Off at first, so the test sees the bite switch it on. This food has no DestroyEatable,
        // so the animator alone shows the eating.
        animator.Enabled = false;
        Drag.draggedObject = food;
        StepUntilBite(food);
        Assert.True(animator.Enabled);
        Assert.True(EatSound.IsPlaying);
        MoveTo(food, Away);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void The_food_functions_for_animations_end_it_and_hand_it_to_the_bin()
    {
        var food = ClippedFood();
        var eatable = food.Get<DestroyEatable>()!;
        eatable.ChangeFriesTag();
        Assert.Equal("BinItem", food.Tag);
        eatable.End();
        // The food is gone only after a step, so the test does not look for it right after End.
        Settle(1);
        Assert.True(food.IsDestroyed);
    }

    [Fact]
    public void A_new_face_clears_the_eating_flag()
    {
        // The flag sits on the shared GameManager, so it could still be set from an earlier face.
        // A new face has to begin with it cleared.
        GameManager.Instance.b_gift_p_1 = true;
        var other = World.CreateObject("Woman");
        other.AddComponent<PlumvaleCharacters>();
        World.CreateObject("Face", other).AddComponent<PlumvaleEating>();
        Settle(1);
        Assert.False(GameManager.Instance.b_gift_p_1);
    }

    public static TheoryData<string, string, string, bool> Conditions => new()
    {
        // touching tag, what is dragged (tag, or "man", "face", "none"), panel, eaten
        { "CanEat", "CanEat", "out", true },
        { "cone", "CanEat", "out", true },
        { "CanEat", "cone", "out", true },
        { "CanEat", "Drink", "out", false },
        { "Drink", "CanEat", "out", false },
        { "CanEat", "none", "out", false },
        { "CanEat", "man", "out", false },
        { "CanEat", "CanEat", "in", false },
    };

    [Theory, MemberData(nameof(Conditions))]
    public void The_face_eats_only_when_both_the_touching_and_the_dragged_item_are_food(string touching, string dragged, string panel, bool eaten)
    {
        Character.inPanel = panel == "in";
        var food = ClippedFood(touching);
        // Words other than "none" and "man" are taken as the tag of a new item, which is dragged
        // while the food under test touches the face.
        Drag.draggedObject = dragged switch
        {
            "none" => null,
            "man" => Man,
            _ => Item("other", dragged, V(-6, 0)),
        };
        MoveTo(food, Vector2.Zero);
        Assert.Equal(eaten ? 0.1f : 0f, food.Get<Image>()!.ClipAmount, 4);
        Assert.Equal(eaten, EatSound.IsPlaying);
    }

    /// <summary>
    /// The glass touches the face in all three cases. It is drunk when a drink is dragged and the
    /// panel is out, and a dragged food does not count.
    /// </summary>
    [Theory]
    [InlineData("Drink", "out", true)]
    [InlineData("Drink", "in", false)]
    [InlineData("CanEat", "out", false)]
    public void A_drink_carried_in_is_drunk_with_the_drink_sound(string dragged, string panel, bool drunk)
    {
        var sounds = World.CreateObject("Sounds").AddComponent<SoundManager>();
        sounds.Drink = "objects/drink";
        Character.inPanel = panel == "in";
        var glass = Item("glass", "Drink", Away);
        var cup = glass.AddComponent<CoffeeCups_WaterGlass>();
        cup.empty = "items/drinks/glass_empty";
        Drag.draggedObject = dragged == "Drink" ? glass : Item("food", dragged, V(-6, 0));
        MoveTo(glass, Vector2.Zero);
        Assert.Equal(drunk ? "items/drinks/glass_empty" : "items/glass", glass.Get<Image>()!.Sprite);
        // The clip is compared too, since a controller that is playing could be playing some other
        // sound.
        Assert.Equal(drunk, sounds.Controller!.IsPlaying && sounds.Controller.Clip == "objects/drink");
    }
}
