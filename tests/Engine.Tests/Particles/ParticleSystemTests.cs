/*
 * Exercises a particle system's life: playing and stopping, emission by rate and burst, caps,
 * seeds, motion, and the draw commands it adds. Make builds a world with one attached but idle
 * system, and tests then call Play and advance time with Steps, checking counts that follow from
 * rate times elapsed time. The name Emit has two uses: with a number it spawns particles, and with
 * a draw list it appends commands for the live ones. Most tests build their own world, so no
 * particles are shared between them.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Applies the setup before the component is attached, then runs one short frame. Nothing is
    /// emitted in it because the system is not playing yet.
    /// </summary>
    private static (World w, SceneObject o, ParticleSystem ps) Make(Action<ParticleSystem>? setup = null)
    {
        var w = new World();
        var o = w.CreateObject("sparkles");
        // The lifetime of 100 s outlasts the tests that keep it, so no particle dies and the count
        // equals the number emitted.
        var ps = new ParticleSystem { RateOverTime = 10, Lifetime = 100, Duration = 5, Loop = true };
        setup?.Invoke(ps);
        o.AddComponent(ps);
        w.Step(0.02f);
        return (w, o, ps);
    }

    private static void Steps(World w, int count, float dt)
    {
        for (var i = 0; i < count; i++) w.Step(dt);
    }

    [Fact]
    public void IsPlaying_flips_at_once()
    {
        var (_, _, ps) = Make();
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        ps.StopAndClear();
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Play_while_playing_does_not_restart()
    {
        var (w, _, ps) = Make(p => p.Bursts.Add(new ParticleBurst(0, 3)));
        ps.Play();
        // The burst at time 0 is fired by Play itself, before any step.
        Assert.Equal(3, ps.ParticleCount);
        Steps(w, 5, 0.1f);
        var time = ps.Time;
        var count = ps.ParticleCount;
        // A restart would set Time back to 0 and fire the burst of 3 again. The count must stay at
        // 3 from the burst plus 5 from 0.5 s at 10 per second.
        ps.Play();
        Assert.Equal(time, ps.Time);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(3 + 5, count);
    }

    [Fact]
    public void Emits_at_the_rate()
    {
        var (w, _, ps) = Make();
        ps.Play();
        Steps(w, 10, 0.1f);
        Assert.Equal(10, ps.ParticleCount);
        // Emission follows elapsed time and not the number of steps: 20 steps of 0.05 s add 10
        // particles, just as 10 steps of 0.1 s did, and a single step of 0.5 s adds 5.
        Steps(w, 20, 0.05f);
        Assert.Equal(20, ps.ParticleCount);
        w.Step(0.5f);
        Assert.Equal(25, ps.ParticleCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_stop_lets_them_finish()
    {
        var (w, _, ps) = Make(p => { p.Lifetime = 0.5f; p.RateOverTime = 0; p.Bursts.Add(new ParticleBurst(0, 5)); });
        ps.Play();
        // At 0.4 s the particles are still within their 0.5 s lifetime; the one step after Stop
        // brings them to its end.
        Steps(w, 4, 0.1f);
        Assert.Equal(5, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        // IsPlaying drops at the call to Stop, while IsAlive stays true as long as particles
        // remain.
        Assert.True(ps.IsAlive);
        w.Step(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Stopped_system_emits_no_more_and_StopAndClear_empties_it()
    {
        var (w, _, ps) = Make();
        ps.Play();
        Steps(w, 5, 0.1f);
        ps.Stop();
        // Would add 5 more particles if the system were still emitting.
        Steps(w, 5, 0.1f);
        Assert.Equal(5, ps.ParticleCount);
        ps.StopAndClear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Cap_is_respected()
    {
        // The limit of 7 is tried against three sources in turn: a burst of 20, a rate of 100 per
        // second, and a direct request for 3.
        var (w, _, ps) = Make(p => { p.MaxParticles = 7; p.RateOverTime = 100; p.Bursts.Add(new ParticleBurst(0, 20)); });
        ps.Play();
        Assert.Equal(7, ps.ParticleCount);
        Steps(w, 10, 0.1f);
        Assert.Equal(7, ps.ParticleCount);
        ps.Emit(3);
        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void One_shot_system_bursts_each_cycle_time_once_and_ends()
    {
        var (w, _, ps) = Make(p =>
        {
            p.Loop = false;
            p.Duration = 1;
            p.RateOverTime = 0;
            p.Lifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0, 2));
            p.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        ps.Play();
        Assert.Equal(2, ps.ParticleCount);
        Steps(w, 5, 0.1f);
        Assert.Equal(3, ps.ParticleCount); // the first two died at 0.5
        // At 1 s the only cycle is over, and the 3 particles born at 0.5 s reach their lifetime of
        // 0.5 s at the same moment, so the system is both finished and empty.
        Steps(w, 5, 0.1f);
        Assert.False(ps.IsEmitting);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Looping_system_bursts_every_cycle()
    {
        var (w, _, ps) = Make(p =>
        {
            p.Duration = 1;
            p.RateOverTime = 0;
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        ps.Play();
        // A step of 0.125 s is exact in binary, so the cycle ends are hit without rounding drift.
        // Particles outlive the test, so the count equals the number of bursts.
        Steps(w, 20, 0.125f); // 2.5 s: bursts at 0, 1, 2
        Assert.Equal(3, ps.ParticleCount);
        Assert.Equal(0.5f, ps.Time, 3);
        // One long step from 2.5 s to 5.5 s crosses three cycle starts, and each must fire its
        // burst.
        w.Step(3f); // 3, 4, 5
        Assert.Equal(6, ps.ParticleCount);
    }

    [Fact]
    public void Same_seed_same_particles_other_seed_other_particles()
    {
        // Gives angle, speed, size and position a range to vary in, so the seed has something to
        // influence. The third system differs in its seed alone.
        void Setup(ParticleSystem p)
        {
            p.SpreadAngle = 90;
            p.StartSpeed = 1;
            p.StartSpeedMax = 3;
            p.StartSize = 0.1f;
            p.StartSizeMax = 0.4f;
            p.EmitRadius = 0.5f;
            p.Gravity = 2;
            p.Seed = 42;
        }
        var (w1, _, a) = Make(Setup);
        var (w2, _, b) = Make(Setup);
        var (w3, _, c) = Make(p => { Setup(p); p.Seed = 43; });
        foreach (var (w, ps) in new[] { (w1, a), (w2, b), (w3, c) })
        {
            ps.Play();
            Steps(w, 12, 0.1f);
        }
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        // Compares the particles one by one and in order, not just their number.
        Assert.True(a.Particles.SequenceEqual(b.Particles));
        Assert.False(a.Particles.SequenceEqual(c.Particles));

        // A fresh play repeats the same particles.
        a.StopAndClear();
        // Playing after a clear starts the random sequence from the seed again. System b has not
        // been stepped since, so it still holds the state to compare with.
        a.Play();
        Steps(w1, 12, 0.1f);
        Assert.True(a.Particles.SequenceEqual(b.Particles));
    }

    [Fact]
    public void Particles_leave_in_the_cone_and_fall()
    {
        // The spread of 60 degrees is the whole cone, so angles run from -30 to 30 around
        // direction 0. They are read right after Play, before gravity has bent any velocity.
        var (w, _, ps) = Make(p => { p.RateOverTime = 0; p.Direction = 0; p.SpreadAngle = 60; p.StartSpeed = 2; p.Gravity = 10; p.Bursts.Add(new ParticleBurst(0, 50)); });
        ps.Play();
        foreach (var p in ps.Particles)
        {
            var deg = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            Assert.InRange(deg, -30.01f, 30.01f);
            Assert.Equal(2f, p.Velocity.Length(), 3);
        }
        w.Step(0.5f);
        // Half a second at gravity 10 takes 5 off the vertical speed. The fastest upward start is
        // 2 * sin(30°) = 1, which leaves about -4 at most.
        foreach (var p in ps.Particles) Assert.True(p.Velocity.Y < -4f);
    }

    [Fact]
    public void Draws_one_command_per_live_particle()
    {
        var (w, o, ps) = Make(p => { p.StartColor = new Rgba(1, 0, 0, 0.8f); p.StartSpeed = 0; p.StartSize = 0.5f; });
        o.LocalPosition = new Vector3(3, 2, 0);
        var list = new DrawList();
        // Not playing and without particles, the system adds nothing to the list.
        ps.Emit(list, Matrix3x2.Identity);
        Assert.Equal(0, list.Count);
        ps.Play();
        Steps(w, 7, 0.1f);
        var toScreen = Matrix3x2.CreateScale(100);
        ps.Emit(list, toScreen);
        Assert.Equal(ps.ParticleCount, list.Count);
        Assert.Equal(7, list.Count);
        var cmd = list[0];
        Assert.Equal(DrawKind.Rect, cmd.Kind);
        Assert.Same(o, cmd.Source);
        Assert.Equal(new Rgba(1, 0, 0, 0.8f), cmd.Color);
        Assert.Equal(1f, cmd.Fill);
        // The unit square lands on the particle: centre at the object, 0.5 world units = 50 screen units wide.
        var centre = Vector2.Transform(Vector2.Zero, cmd.Transform);
        // The corner is half a unit from the centre of the unit square; times size 0.5 and scale
        // 100 that makes 25. The object at (3, 2) lands on (300, 200).
        var corner = Vector2.Transform(new Vector2(0.5f, 0.5f), cmd.Transform);
        Assert.Equal(300f, centre.X, 2);
        Assert.Equal(200f, centre.Y, 2);
        Assert.Equal(25f, corner.X - centre.X, 2);

        // Emit appends to the list, so it is emptied before each new check to make index 0 and the
        // count refer to the latest call.
        list.Clear();
        ps.Sprite = "spark";
        ps.Emit(list, toScreen);
        Assert.Equal(DrawKind.Sprite, list[0].Kind);
        Assert.Equal("spark", list[0].Sprite);

        list.Clear();
        ps.Enabled = false;
        ps.Emit(list, toScreen);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Size_and_alpha_follow_their_curves_over_life()
    {
        var (w, _, ps) = Make(p =>
        {
            p.RateOverTime = 0;
            p.Lifetime = 1;
            p.StartSpeed = 0;
            p.StartSize = 1;
            p.Bursts.Add(new ParticleBurst(0, 1));
            p.SizeOverLife.AddRange(new[] { new Keyframe(0, 1), new Keyframe(1, 3) });
            p.AlphaOverLife.AddRange(new[] { new Keyframe(0, 1), new Keyframe(1, 0) });
        });
        ps.Play();
        // Halfway through a life of 1 s, size has gone from 1 to 2 and alpha from 1 to 0.5. The
        // square's right edge, 0.5 from the centre, is therefore drawn at x = 1.
        w.Step(0.5f);
        var list = new DrawList();
        ps.Emit(list, Matrix3x2.Identity);
        var c = list[0];
        Assert.Equal(0.5f, c.Color.A, 3);
        Assert.Equal(1f, Vector2.Transform(new Vector2(0.5f, 0), c.Transform).X, 3); // size 2
    }

    [Fact]
    public void Local_particles_follow_the_object_world_particles_stay()
    {
        var (wl, ol, local) = Make(p => { p.StartSpeed = 0; p.RateOverTime = 0; p.Bursts.Add(new ParticleBurst(0, 1)); });
        var (ww, ow, world) = Make(p => { p.StartSpeed = 0; p.RateOverTime = 0; p.Bursts.Add(new ParticleBurst(0, 1)); p.SimulationSpace = ParticleSpace.World; });
        foreach (var (w, o, ps) in new[] { (wl, ol, local), (ww, ow, world) })
        {
            o.LocalPosition = new Vector3(1, 1, 0);
            ps.Play();
            // The object moves after Play has fired the burst at (1, 1). A local particle is drawn
            // at the object's new place, while a world particle stays where it was born.
            o.LocalPosition = new Vector3(5, 0, 0);
            w.Step(0.1f);
        }
        var list = new DrawList();
        local.Emit(list, Matrix3x2.Identity);
        world.Emit(list, Matrix3x2.Identity);
        Assert.Equal(new Vector2(5, 0), list[0].Transform.Translation);
        Assert.Equal(new Vector2(1, 1), list[1].Transform.Translation);
    }

    [Fact]
    public void Play_on_enable_and_start_colour_for_new_particles_only()
    {
        var w = new World();
        var o = w.CreateObject("fire");
        // Inactive while being configured, so that PlayOnEnable takes effect only at the later
        // SetActive(true), with the burst already in place.
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = true;
        ps.RateOverTime = 0;
        ps.Lifetime = 10;
        ps.Bursts.Add(new ParticleBurst(0, 1));
        o.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(1, ps.ParticleCount);
        // Channels are held within 0 to 1, so 2 becomes 1 and -1 becomes 0. The particle born
        // earlier keeps its white, since a particle takes its colour at birth.
        ps.StartColor = new Rgba(2, 0.5f, -1, 1);
        Assert.Equal(new Rgba(1, 0.5f, 0, 1), ps.StartColor);
        ps.Emit(1);
        Assert.Equal(Rgba.White, ps.Particles[0].Color);
        Assert.Equal(new Rgba(1, 0.5f, 0, 1), ps.Particles[1].Color);
    }

    [Fact]
    public void Clone_has_its_own_particles()
    {
        var (w, o, ps) = Make();
        ps.Play();
        Steps(w, 5, 0.1f);
        var copy = w.Instantiate(o).Get<ParticleSystem>()!;
        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.ParticleCount);
        copy.Play();
        // Stepping the world advances both systems: the copy reaches 2 from zero, and the source
        // goes from 5 to 7.
        Steps(w, 2, 0.1f);
        Assert.Equal(2, copy.ParticleCount);
        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void Simulating_and_drawing_allocate_nothing()
    {
        var (w, _, ps) = Make(p => { p.RateOverTime = 200; p.Lifetime = 0.3f; p.MaxParticles = 100; p.Gravity = 1; p.SizeOverLife.Add(new Keyframe(0, 1)); });
        ps.Play();
        var list = new DrawList();
        // Warm-up of 0.32 s, slightly over the 0.3 s lifetime, so particles have been both born
        // and removed and the list has grown before memory is measured. Simulate is called
        // directly, which keeps the rest of the world's frame out of the measurement.
        for (var i = 0; i < 20; i++) { ps.Simulate(0.016f); list.Clear(); ps.Emit(list, Matrix3x2.Identity); }
        // Counts allocations of this thread only, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) { ps.Simulate(0.016f); list.Clear(); ps.Emit(list, Matrix3x2.Identity); }
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Makes sure the measured loop really had particles to draw.
        Assert.True(list.Count > 0);
    }
}
