/*
 * Tests tweens started directly on scene objects and tints and shaped with After, Easing and Then.
 * A test starts a tween, advances the world by hand with Run or Step and compares the values, so
 * no real time is involved. Beyond the motion itself, the tests fix who owns a tween: killing by
 * object, killing by tint, the table library and old handles must each leave the others' tweens
 * alone.
 */
using System.Numerics;
using Plumvale.Engine;
using static Plumvale.Engine.Tests.Tweens.TweenTestKit;

namespace Plumvale.Engine.Tests.Tweens;

public class FluentTweenTests
{
    private readonly World _w = new();

    [Fact]
    public void Default_ease_is_out_quad_and_it_ends_exactly()
    {
        var o = _w.CreateObject("o");
        o.LocalPosition = new Vector3(0, 5, 1);
        o.TweenLocalX(100, 1);
        _w.Run(0.5f);
        // Out-quad at half time is 1 - 0.5² = 0.75, hence 75 of 100.
        Near(75f, o.X());
        Assert.Equal(5f, o.LocalPosition.Y);
        // The uneven steps add up to 0.61 s with only 0.5 s left, so the last one runs past the
        // end; the value must still land on exactly 100.
        foreach (var dt in new[] { 0.11f, 0.13f, 0.37f })
            _w.Step(dt);
        Assert.Equal(new Vector3(100, 5, 1), o.LocalPosition);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_ease_and_completion_chain()
    {
        var o = _w.CreateObject("o");
        var done = 0;
        // The second of movement starts after the delay: still 0 at 0.5 s, halfway at 1 s, done at
        // 1.5 s.
        o.TweenLocalY(-250, 1).After(0.5f).Easing(Ease.Linear).Then(() => done++);
        _w.Run(0.5f);
        Assert.Equal(0f, o.LocalPosition.Y);
        _w.Run(0.5f);
        Near(-125f, o.LocalPosition.Y);
        _w.Run(0.5f);
        Assert.Equal(-250f, o.LocalPosition.Y);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Local_and_world_moves_and_scales()
    {
        var parent = _w.CreateObject("p");
        parent.LocalPosition = new Vector3(10, 0, 0);
        var a = _w.CreateObject("a", parent);
        var b = _w.CreateObject("b", parent);
        var c = _w.CreateObject("c");
        a.TweenLocal(new Vector2(1, 2), 0.5f);
        // The parent stands at x 10, so reaching world x 3 needs a local x of -7; the world
        // position is what gets compared.
        b.TweenPosition(new Vector3(3, 4, 0), 0.5f);
        c.TweenScale(1.4f, 0.5f);
        // Set after the tween was started. The single-number scale drives x and y only, so z must
        // keep this 0 and not go to 1.4.
        c.LocalScale = new Vector3(1, 1, 0);
        _w.Run(0.75f);
        Assert.Equal(new Vector3(1, 2, 0), a.LocalPosition);
        Near(new Vector3(3, 4, 0), b.Position);
        Assert.Equal(new Vector3(1.4f, 1.4f, 0), c.LocalScale);
    }

    [Fact]
    public void Start_values_are_taken_after_the_delay()
    {
        var o = _w.CreateObject("o");
        o.LocalScale = new Vector3(0, 0, 0);
        o.TweenScale(new Vector3(1, 1, 1), 0.5f).After(5).Easing(Ease.Linear);
        _w.Run(4f);
        // Changed while the delay is still running. At 5.25 s the tween is halfway from 0.5 to 1,
        // which is 0.75; a start value taken at the call would give 0.5.
        o.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        _w.Run(1.25f);
        Near(0.75f, o.LocalScale.X);
        _w.Run(0.25f);
        Assert.Equal(Vector3.One, o.LocalScale);
    }

    [Fact]
    public void Fade_drives_only_the_alpha()
    {
        var o = _w.CreateObject("o");
        var tint = o.AddComponent<Tint>();
        tint.Color = new Rgba(0.2f, 0.4f, 0.6f, 0f);
        var done = false;
        tint.TweenAlpha(1f, 2f).Easing(Ease.Linear).Then(() => done = true);
        _w.Run(1f);
        Near(0.5f, tint.Color.A);
        Assert.Equal(0.2f, tint.Color.R);
        _w.Run(1f);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 1f), tint.Color);
        Assert.True(done);
    }

    [Fact]
    public void Kill_per_transform_ends_its_tweens_where_they_are_without_completion()
    {
        var o = _w.CreateObject("o");
        var tint = o.AddComponent<Tint>();
        tint.Color = Rgba.White;
        var fired = new List<string>();
        o.TweenLocalX(100, 1).Then(() => fired.Add("move"));
        o.TweenScale(2, 1).Then(() => fired.Add("scale"));
        tint.TweenAlpha(0, 1).Easing(Ease.Linear).Then(() => fired.Add("fade"));
        _w.Run(0.5f);
        // Read just before the kill, so the later comparison can be exact whatever the ease.
        var x = o.X();
        var s = o.LocalScale.X;
        o.KillFluentTweens();
        _w.Run(1f);
        Assert.Equal(x, o.X());
        Assert.Equal(s, o.LocalScale.X);
        Assert.Equal(0f, tint.Color.A); // the fade is the image's, not the transform's
        Assert.Equal(new[] { "fade" }, fired);
    }

    [Fact]
    public void Kill_per_image_ends_its_fades_without_completion()
    {
        var o = _w.CreateObject("o");
        var tint = o.AddComponent<Tint>();
        var fired = false;
        tint.TweenAlpha(0, 1).Easing(Ease.Linear).Then(() => fired = true);
        o.TweenLocalX(10, 1);
        _w.Run(0.5f);
        // The reverse of the test above: the fade stops halfway, at 0.5 from the tint's initial
        // alpha of 1, while the object's own move runs on to 10.
        tint.KillFluentTweens();
        _w.Run(1f);
        Near(0.5f, tint.Color.A);
        Assert.Equal(10f, o.X());
        Assert.False(fired);
    }

    [Fact]
    public void Fluent_tweens_are_not_touched_by_the_table_library()
    {
        var o = _w.CreateObject("o");
        o.TweenLocalX(100, 1).Easing(Ease.Linear);
        // Pause and Stop here act on the table library's tweens of the object, and IsTweening
        // reports only those. The fluent tween must run on and arrive.
        _w.Tweens.Pause(o);
        _w.Tweens.Stop(o);
        Assert.False(_w.Tweens.IsTweening(o));
        _w.Run(1f);
        Assert.Equal(100f, o.X());
    }

    [Fact]
    public void A_kept_handle_reads_dead_after_its_tween_is_recycled()
    {
        var o = _w.CreateObject("o");
        var first = o.TweenLocalX(1, 0.25f);
        _w.Run(0.5f);
        Assert.False(first.IsAlive);
        // May reuse the storage of the finished tween. If the old handle still reached it,
        // first.Kill() would stop this one and x would stay at 1.
        var second = o.TweenLocalX(2, 1);
        first.Kill();
        first.Easing(Ease.Linear);
        Assert.True(second.IsAlive);
        _w.Run(1f);
        Assert.Equal(2f, o.X());
    }

    [Fact]
    public void A_fluent_tween_of_a_destroyed_object_ends_without_completion()
    {
        var o = _w.CreateObject("o");
        var fired = false;
        o.TweenLocalX(1, 1).Then(() => fired = true);
        _w.Run(0.25f);
        // Destroyed a quarter of the way in. The tween must leave the active list and not call
        // Then, whose callback might use the destroyed object.
        _w.Destroy(o);
        _w.Run(1f);
        Assert.False(fired);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }
}
