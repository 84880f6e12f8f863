/*
 * Checks a particle emitter from burst to finish: counts, lifetimes, motion, looks, random streams
 * and what happens to its object at the end. Most tests build the emitter through MakeEmitter,
 * which applies the settings before the object is shown, because showing it releases the burst at
 * once. World.Run then moves game time on, and the tests compare the particles with values worked
 * out from rate, lifetime and frame count.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Rendering;

[Collection("World")]
public sealed class ParticleEmitterTests
{
    static ParticleEmitter MakeEmitter(World world, Action<ParticleEmitter>? setup = null)
    {
        // The object starts inactive so that setup runs before emission. Were it active, the burst
        // would leave with the default settings as soon as the component was added.
        var obj = world.CreateObject("fx", active: false);
        var e = obj.AddComponent<ParticleEmitter>();
        setup?.Invoke(e);
        obj.SetActive(true);
        return e;
    }

    /// <summary>
    /// Returns the positions after the given frames in a fresh world, so two calls share nothing
    /// but the seed.
    /// </summary>
    static List<Vector2> RunAndSample(int seed, int frames)
    {
        var world = new World(new WorldOptions { Seed = seed });
        var e = MakeEmitter(world, e =>
        {
            e.Burst = 20;
            e.Rate = 30f;
            e.Duration = 1f;
            e.Gravity = new Vector2(0f, -9f);
            e.SpawnRadius = 0.3f;
            // The shortest life outlasts the 40 frames sampled, so no particle dies and the count
            // depends on burst and rate, not on the seed.
            e.LifetimeMin = 2f;
            e.LifetimeMax = 3f;
        });
        world.Run(frames);
        return e.Particles.Select(p => p.Position).ToList();
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        var a = RunAndSample(7, 40);
        var b = RunAndSample(7, 40);
        var c = RunAndSample(8, 40);
        Assert.Equal(a, b);
        Assert.Equal(a.Count, c.Count);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_is_gone()
    {
        var world = new World();
        var e = MakeEmitter(world, e => { e.Burst = 15; e.LifetimeMin = 0.5f; e.LifetimeMax = 0.5f; });
        Assert.Equal(15, e.ParticleCount); // the burst is out as soon as the object shows
        // A life of 0.5 s is 30 frames: after 29 the particles are near their end, and after 31
        // they are gone.
        world.Run(29);
        Assert.Equal(15, e.ParticleCount);
        Assert.All(e.Particles, p => Assert.InRange(p.Progress, 0.9f, 1f));
        world.Run(2);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    /// <summary>
    /// Count = rate × emitting time. Row two stops after 0.5 s with 10 × 0.5 = 5, while the same
    /// settings looped fill the whole 2 s with 20.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, false, 30)]   // the rate is spent over the duration, then emission stops
    [InlineData(10f, 0.5f, false, 5)]
    [InlineData(10f, 0.5f, true, 20)]  // a looping emitter goes on (2 s of 10/s)
    [InlineData(12f, 0f, false, 24)]   // no duration: forever
    public void The_rate_emits_its_share_over_the_duration(float rate, float duration, bool loop, int expected)
    {
        var world = new World();
        var e = MakeEmitter(world, e =>
        {
            e.Burst = 0; e.Rate = rate; e.Duration = duration; e.Loop = loop;
            // A life far longer than the run makes the live count equal to the number emitted.
            e.LifetimeMin = 10f; e.LifetimeMax = 10f;
        });
        world.Run(121);
        // One extra is allowed because 121 frames run slightly past 2 s.
        Assert.InRange(e.ParticleCount, expected, expected + 1);
    }

    [Fact]
    public void Particles_freeze_at_time_scale_zero()
    {
        var world = new World();
        var e = MakeEmitter(world, e => { e.Burst = 5; e.Rate = 50f; e.Duration = 0f; e.LifetimeMin = 0.2f; e.LifetimeMax = 0.2f; });
        world.Run(3);
        var before = e.Particles.ToList();
        world.Time.Scale = 0f;
        // Sixty frames would be five lifetimes of 0.2 s at normal speed, enough to replace each
        // particle, so an unchanged list shows that ageing and emission both stand still.
        world.Run(60);
        Assert.Equal(before, e.Particles);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)] // a flipped fighter sprays the other way
    public void Angles_are_measured_from_the_emitters_right_and_mirror_with_the_scale(float scaleX, float expectedDirX)
    {
        var world = new World();
        var e = MakeEmitter(world, e =>
        {
            e.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
            e.Burst = 8; e.AngleMin = 0f; e.AngleMax = 0f; e.SpeedMin = 2f; e.SpeedMax = 2f;
        });
        // The velocities are read before any step, so they are the launch values, untouched by
        // gravity.
        Assert.All(e.Particles, p =>
        {
            Assert.Equal(2f * expectedDirX, p.Velocity.X, 4);
            Assert.Equal(0f, p.Velocity.Y, 4);
        });
        // LocalRotation is in degrees: a quarter turn sends the emitter's right straight up, so
        // the speed of 1 shows up in Y.
        var rotated = MakeEmitter(world, e => { e.Transform.LocalRotation = 90f; e.Burst = 1; e.AngleMin = e.AngleMax = 0f; e.SpeedMin = e.SpeedMax = 1f; });
        Assert.Equal(1f, rotated.Particles[0].Velocity.Y, 5);
    }

    /// <summary>
    /// Both emitters share seed 11, so they draw the same stream. Equal velocities show that a
    /// fixed start rotation does not shift the later draws; if it skipped a draw without making up
    /// for it, the two would drift apart.
    /// </summary>
    [Fact]
    public void A_start_rotation_set_in_radians_turns_every_new_particle_and_leaves_the_rest_of_the_stream_alone()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var free = MakeEmitter(world, e => { e.Seed = 11; e.Burst = 6; });
        var set = MakeEmitter(world, e => { e.Seed = 11; e.Burst = 0; e.StartRotation = MathF.PI / 3f; });
        set.Emit(6);
        // StartRotation is given in radians but a particle holds degrees: π/3 becomes 60.
        Assert.All(set.Particles, p => Assert.Equal(60f, p.Rotation, 3));
        Assert.Equal(free.Particles.Select(static p => p.Velocity), set.Particles.Select(static p => p.Velocity));
        Assert.True(free.Particles.Select(static p => p.Rotation).Distinct().Count() > 1, "unset, each particle draws its own");

        set.StartRotation = null;
        // The six older particles keep their 60 degrees, so they are skipped and the four new ones
        // are examined.
        set.Emit(4);
        Assert.Contains(set.Particles.Skip(6), static p => MathF.Abs(p.Rotation - 60f) > 1e-3f);
    }

    [Fact]
    public void Gravity_bends_and_the_cap_limits()
    {
        var world = new World();
        var e = MakeEmitter(world, e =>
        {
            // The burst asks for 500 and the cap cuts it to 40 at once.
            e.Burst = 500; e.MaxParticles = 40;
            e.SpeedMin = e.SpeedMax = 0f; e.Gravity = new Vector2(0f, -10f);
            e.LifetimeMin = e.LifetimeMax = 5f;
        });
        Assert.Equal(40, e.ParticleCount);
        world.Run(60);
        // The range leaves room for stepwise integration: updating velocity before position over
        // 60 steps, for example, gives -5.08 instead of -5.
        Assert.All(e.Particles, p => Assert.InRange(p.Position.Y, -5.2f, -4.8f)); // about ½·g·t² after a second
    }

    [Theory]
    [InlineData(EmitterFinish.Hide)]
    [InlineData(EmitterFinish.Destroy)]
    public void A_finished_emitter_can_hide_or_destroy_its_object(EmitterFinish finish)
    {
        var world = new World();
        var e = MakeEmitter(world, e => { e.WhenDone = finish; e.LifetimeMin = e.LifetimeMax = 0.25f; });
        // A life of 0.25 s is 15 frames, so the emitter is still busy after 10 and done by 20.
        // Hide keeps the object for another showing, whereas Destroy ends its existence.
        world.Run(10);
        Assert.True(e.GameObject.ActiveSelf);
        world.Run(10);
        if (finish == EmitterFinish.Hide) Assert.False(e.GameObject.ActiveSelf);
        else Assert.False(e.GameObject.Exists);
    }

    [Fact]
    public void Showing_again_replays_and_hiding_clears()
    {
        var world = new World();
        var e = MakeEmitter(world, e => { e.Burst = 6; });
        // Hiding empties the list at once, with no step between, and showing releases a full new
        // burst instead of resuming the old one.
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        e.GameObject.SetActive(true);
        Assert.Equal(6, e.ParticleCount);
        e.Stop(clear: true);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Colour_and_size_run_from_start_to_end_over_a_life()
    {
        var world = new World();
        var e = MakeEmitter(world, e =>
        {
            e.Burst = 1; e.SizeJitter = 0f; e.LifetimeMin = e.LifetimeMax = 1f;
            e.StartColor = new Color(1f, 0f, 0f); e.EndColor = new Color(0f, 0f, 1f, 0f);
            e.StartSize = 1f; e.EndSize = 0f;
            e.Color = new Color(1f, 1f, 1f, 0.5f);
        });
        // Thirty frames are half of the 1 s life, so start and end values mix equally. Alpha runs
        // from 1 to 0, giving 0.5, and the tint's 0.5 brings it to 0.25. SizeJitter is zero so
        // that the size is exact.
        world.Run(30);
        var p = e.Particles[0];
        Assert.Equal(0.5f, e.SizeOf(p), 2);
        var c = e.ColorOf(p);
        Assert.Equal(0.5f, c.R, 2);
        Assert.Equal(0.5f, c.B, 2);
        Assert.Equal(0.25f, c.A, 2); // the renderer's tint multiplies
    }

    [Fact]
    public void Settings_changed_after_the_emitter_started_still_count()
    {
        var world = new World();
        var e = world.CreateObject("fx").AddComponent<ParticleEmitter>(); // plays at once: a burst of 12, no rate
        // Removes the default burst, so the final count comes from the new rate alone: 30 per
        // second over 61 frames is 30 or 31.
        e.Clear();
        e.Rate = 30f;
        e.Duration = 0f;
        e.LifetimeMin = e.LifetimeMax = 5f;
        world.Run(61);
        Assert.InRange(e.ParticleCount, 30, 31);
        // With a duration of zero emission has no end, so the emitter is still going.
        Assert.True(e.IsEmitting);
    }

    [Fact]
    public void Copies_of_one_template_draw_their_own_random_streams()
    {
        // Neither copy sets a Seed of its own, so their streams must differ although world seed
        // and settings are the same.
        var world = new World(new WorldOptions { Seed = 3 });
        var template = GameObject.CreateTemplate("spark");
        var t = template.AddComponent<ParticleEmitter>();
        t.Burst = 6;
        var a = world.Instantiate(template).GetComponent<ParticleEmitter>()!;
        var b = world.Instantiate(template).GetComponent<ParticleEmitter>()!;
        Assert.Equal(6, a.ParticleCount);
        Assert.Equal(6, b.ParticleCount);
        Assert.Equal(0, t.ParticleCount); // the template never runs
        Assert.NotEqual(a.Particles.Select(p => p.Velocity), b.Particles.Select(p => p.Velocity));
    }

    [Fact]
    public void A_copy_made_hidden_shows_its_burst_without_allocating_and_draws_its_own_stream()
    {
        var world = new World(new WorldOptions { Seed = 5 });
        var template = GameObject.CreateTemplate("fx");
        var e = template.AddComponent<ParticleEmitter>();
        e.Burst = 14;
        e.Rate = 20f;
        e.LifetimeMax = 0.5f;
        // Copies are made ahead of the measurement, so the cost of instantiating stays out of the
        // count.
        var a = world.InstantiateHidden(template);
        var b = world.InstantiateHidden(template);
        // the world's own lists grow on a first showing of anything
        var warm = world.InstantiateHidden(template);
        warm.SetActive(true);
        world.Step(1f / 60f);
        warm.SetActive(false);
        world.Step(1f / 60f);

        // The counter covers this thread and grows with each allocation, so the difference is
        // exactly what showing and stepping the two copies made.
        var before = GC.GetAllocatedBytesForCurrentThread();
        a.SetActive(true);
        b.SetActive(true);
        for (var i = 0; i < 30; i++) world.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Looked up after the measurement because LINQ and ToList allocate themselves.
        var pa = a.GetComponent<ParticleEmitter>()!.Particles.Select(static p => p.Velocity).ToList();
        var pb = b.GetComponent<ParticleEmitter>()!.Particles.Select(static p => p.Velocity).ToList();
        // Guards the next check: two empty lists would be equal and say nothing about the streams.
        Assert.NotEmpty(pa);
        Assert.NotEqual(pa, pb);
    }
}
