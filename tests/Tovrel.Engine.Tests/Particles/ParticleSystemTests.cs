/*
 * Checks particle systems by their observable state: the count, age, position, size and colour of
 * particles and the playing flags. MakeSystem loads a scene with one configured system, the host
 * then advances time, and the results are compared with values worked out from the settings.
 * Lifetimes are often set far beyond the simulated time so that the count equals the number
 * emitted. The allocation tests call the particle module directly, which keeps the rest of the
 * frame out of the measurement.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2.5f, 25)]
    [InlineData(4f, 40)]
    public void A_rate_emits_that_many_particles_per_second(float seconds, int expected)
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 10f;
            s.StartLifetime = 100f;
            s.Duration = 100f;
        });

        host.StepSeconds(seconds);

        // Nothing dies within this time, so the count is rate times seconds: 10 * 2.5 = 25. One
        // fewer is accepted because the last particle may fall just past the final step.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    [Theory]
    [InlineData(0.1f, 30)]
    [InlineData(0.6f, 50)]
    [InlineData(1.1f, 80)]
    [InlineData(1.6f, 100)]
    public void Bursts_fire_at_their_time_in_every_cycle(float seconds, int expected)
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.StartLifetime = 100f;
            s.Duration = 1f;
            // The cycle lasts one second, so bursts fall at 0, 0.5, 1 and 1.5 seconds. The running
            // count is 30, 50, 80 and 100, since nothing dies meanwhile.
            s.Bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 20)];
        });

        host.StepSeconds(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 30f;
            s.StartLifetime = 0.5f;
        });

        host.StepSeconds(3f);

        // Births and deaths balance at rate times lifetime, 30 * 0.5 = 15, with one either way for
        // step timing.
        Assert.InRange(system.ParticleCount, 14, 16);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age < 0.5f));
    }

    [Fact]
    public void The_particle_cap_holds_and_can_change_while_playing()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 100f;
            s.StartLifetime = 100f;
            // A rate of 100 would pass this cap within the first second. No particle dies in the
            // test, so only raising the cap can let the count grow.
            s.MaxParticles = 20;
        });

        host.StepSeconds(1f);
        Assert.Equal(20, system.ParticleCount);

        system.MaxParticles = 60;
        host.StepSeconds(1f);
        Assert.Equal(60, system.ParticleCount);
    }

    [Fact]
    public void Stopping_ends_emission_but_lets_the_particles_live_out_their_lives()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 20f;
            s.StartLifetime = 1f;
        });
        host.StepSeconds(0.5f);
        Assert.True(system.IsPlaying);

        system.Stop();
        int left = system.ParticleCount;
        // The oldest particle is now about 0.8 seconds old, under its lifetime of 1, so some must
        // remain. The count at the stop is the upper limit, as no new ones may appear.
        host.StepSeconds(0.3f);

        Assert.False(system.IsPlaying);
        // Between Stop and the last death the system is neither playing nor stopped.
        Assert.False(system.IsStopped);
        Assert.InRange(system.ParticleCount, 1, left);
        host.StepSeconds(1f);
        Assert.True(system.IsStopped);

        system.Play();
        host.StepSeconds(0.5f);
        Assert.True(system.IsPlaying);
        // The restart begins from an empty system: 20 * 0.5 = 10, or one fewer because of step
        // timing.
        Assert.InRange(system.ParticleCount, 9, 10);
    }

    [Fact]
    public void A_system_that_does_not_loop_plays_once_and_then_stops()
    {
        var system = MakeSystem(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.EmissionRate = 0f;
            s.Bursts = [new ParticleBurst(0f, 12)];
            s.StartLifetime = 1f;
        });

        host.StepSeconds(0.9f);
        // Emission ended at 0.5 seconds, but the burst lives until 1. A system that runs out by
        // itself, unlike one told to stop, still counts as playing while its particles live.
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(12, system.ParticleCount);

        host.StepSeconds(0.2f);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsStopped);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 10f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void Local_particles_follow_their_object_and_world_particles_stay(SimulationSpace space, float expectedWorldX)
    {
        var system = MakeSystem(s =>
        {
            s.SimulationSpace = space;
            // Without speed of its own the particle can shift along X only by following its
            // object.
            s.StartSpeed = 0f;
            s.EmissionRate = 0f;
            s.Bursts = [new ParticleBurst(0f, 1)];
            s.StartLifetime = 10f;
        });
        // Emits the particle while the object is still at its starting place, before the move.
        host.Step();

        system.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step();

        // Positions are stored in the system's simulation space, so both cases are brought to
        // world space before comparing.
        var world = Vector3.Transform(system.Particles[0].Position, system.SimulationToWorld);
        Assert.Equal(expectedWorldX, world.X, 0.001f);
    }

    [Fact]
    public void Colour_size_gravity_and_speed_change_each_particle_over_its_life()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.Bursts = [new ParticleBurst(0f, 1)];
            s.StartLifetime = 2f;
            s.StartSpeed = 3f;
            // Closes the cone so that the particle flies straight along Z and covers 3 * 1 = 3
            // units in the second.
            s.ConeAngle = 0f;
            s.StartSize = 2f;
            s.EndSizeScale = 3f;
            s.StartColor = new Color(1f, 1f, 1f, 0.8f);
            s.ColorOverLifetime = Gradient.Even(Color.FromHex("FFD34D"), Color.FromHex("FF7A1A"), Color.FromHex("3A3A3A00"));
            s.GravityModifier = -0.5f;
        });

        host.StepSeconds(1f);

        var p = system.Particles[0];
        Assert.Equal(1f, p.Age, 0.02f);
        // Half of the two-second life is over. The size runs from 2 to 2 * 3 = 6, which gives 4 at
        // the midpoint.
        Assert.Equal(4f, p.Size, 0.05f);
        // The middle colour of three evenly spaced ones applies at half life, and its alpha is
        // multiplied by the 0.8 of the start colour.
        Assert.Equal(0.8f * Color.FromHex("FF7A1A").A, p.Color.A, 0.02f);
        Assert.Equal(Color.FromHex("FF7A1A").G, p.Color.G, 0.02f);
        Assert.Equal(3f, p.Position.Z, 0.05f);
        // A negative modifier turns gravity upwards: half of 9.81 * 0.5 over one second squared,
        // about 2.45.
        Assert.Equal(0.5f * 9.81f * 0.5f, p.Position.Y, 0.15f);
    }

    [Fact]
    public void A_frozen_game_freezes_its_particles()
    {
        var system = MakeSystem(s => s.EmissionRate = 50f);
        host.StepSeconds(0.5f);
        int count = system.ParticleCount;
        var first = system.Particles[0];

        // The host goes on stepping, but with game time at a standstill neither the count nor the
        // first particle may change.
        Clock.Scale = 0f;
        host.StepSeconds(1f);

        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(first, system.Particles[0]);
    }

    [Fact]
    public void A_prewarmed_system_starts_as_one_that_played_that_long_and_one_not_playing_is_left_alone()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 20f;
            s.StartLifetime = 4f;
            s.GravityModifier = -0.5f;
        });
        host.Step();
        // Six seconds exceed the lifetime of four, so the population has settled at 20 * 4 = 80.
        system.Prewarm(6f);

        // Past a whole lifetime: as many alive as a lifetime emits, of every age, the oldest risen furthest.
        Assert.InRange(system.ParticleCount, 78, 81);
        var ages = system.Particles.ToArray().Select(p => p.Age).ToList();
        Assert.InRange(ages.Min(), 0f, 0.1f);
        Assert.InRange(ages.Max(), 3.8f, 4f);
        var oldest = system.Particles.ToArray().MaxBy(p => p.Age);
        // Gravity alone lifts a particle about 2.45 * 4 * 4 = 39 units in four seconds, so the
        // limit of 10 is a loose one.
        Assert.True(oldest.Position.Y > 10f, $"the oldest particle stands at {oldest.Position.Y}");

        system.Stop();
        system.Clear();
        // Stopped and emptied, the system must not be filled by Prewarm.
        system.Prewarm(6f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_steady_system_allocates_nothing_per_frame()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 200f;
            s.StartLifetime = 0.5f;
            s.Shape = EmitterShape.Sphere;
            s.SimulationSpace = SimulationSpace.World;
            s.ColorOverLifetime = Gradient.Even(Color.White, Color.Clear);
        });
        // Twice the lifetime, so the count has levelled off at about 200 * 0.5 = 100 before
        // measuring starts.
        host.StepSeconds(1f);
        var module = host.Engine.ParticleModule;

        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 20; i++) module.Animate();
        }));
    }

    /// <summary>
    /// The cases fill up in different ways: 24 * 1.9 = 45.6 stays just under the cap of 48, bursts
    /// of 40 each half second with a two-second life settle near 160, and 300 * 1 runs into the cap
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData(24f, 1.9f, 48, 0)]
    [InlineData(0f, 2f, 1000, 40)]
    [InlineData(300f, 1f, 100, 0)]
    public void A_system_filling_up_to_its_working_size_allocates_nothing_after_it_starts(float rate, float lifetime, int max, int burst)
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = rate;
            s.StartLifetime = lifetime;
            s.Duration = 0.5f;
            s.MaxParticles = max;
            s.Bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [];
        });
        host.Step();
        var module = host.Engine.ParticleModule;

        // A store that grew as it filled would allocate only the first time round, so its size is what is checked there.
        int size = system.StoreSize;
        for (int i = 0; i < 240; i++) module.Animate();
        Assert.Equal(size, system.StoreSize);
        Assert.True(system.ParticleCount > 16);
        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 20; i++) module.Animate();
        }));
    }

    /// <summary>
    /// Configures the component inside the scene build, so the settings are in place before the
    /// first step. Each call loads a scene of its own and returns its system once the load is done.
    /// </summary>
    private ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        ParticleSystem system = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Smoke");
            system = o.AddComponent<ParticleSystem>();
            configure(system);
        });
        return system;
    }
}
