/*
 * Runs particle systems for a known number of 0.02 s frames and checks how many particles live,
 * where they are and how they move. MakeSystem seeds the random source, adds the component and
 * applies the test's settings before any frame runs. Most limits follow from rate, lifetime and
 * elapsed time.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Particles;

public sealed class ParticleSimulationTests : EngineFixture
{
    /// <summary>
    /// The seed is set again on every call, so the random draws are the same in each run.
    /// </summary>
    private ParticleSystem MakeSystem(Action<ParticleSystem> setup)
    {
        RandomSource.Seed(7);
        var go = new GameObject("Emitter");
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        return system;
    }

    [Fact]
    public void Rate_emission_keeps_rate_times_lifetime_particles_alive()
    {
        var system = MakeSystem(s =>
        {
            // Equal minimum and maximum fix the rate, leaving nothing to chance in the count.
            s.Emission.RateOverTimeMin = s.Emission.RateOverTimeMax = 50f;
            s.Main.StartLifetime = 1f;
        });
        Host.Run(100); // two seconds at 0.02 s a frame
        // 50 a second living 1 s gives 50, with some room for particles at the edge of birth or
        // death.
        Assert.InRange(system.ParticleCount, 48, 51);
        Assert.All(system.Particles.ToArray(), p => Assert.InRange(p.Remaining, 0f, 1f));
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_one_shot_system_stops()
    {
        var system = MakeSystem(s =>
        {
            s.Emission.RateOverTimeMin = s.Emission.RateOverTimeMax = 0f;
            s.Emission.Bursts.Add(new ParticleBurst(0.1f, 30));
            s.Main.Duration = 0.5f;
            s.Main.Looping = false;
            s.Main.StartLifetime = 10f;
        });
        // Three frames reach 0.06 s, still short of the burst at 0.1 s.
        Host.Run(3);
        Assert.Equal(0, system.ParticleCount);
        // By now 1.06 s have passed, twice the duration. The particles live 10 s, so the system
        // has stopped playing but still has something to show.
        Host.Run(50);
        Assert.Equal(30, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsShowing);

        // Emitting by hand works on a stopped system too.
        system.Emit(5);
        Host.Run(1);
        Assert.Equal(35, system.ParticleCount);
        system.Clear();
        Host.Run(1);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_cap_holds_and_gravity_and_world_space_move_particles()
    {
        var system = MakeSystem(s =>
        {
            s.Emission.RateOverTimeMin = s.Emission.RateOverTimeMax = 1000f;
            s.Main.MaxParticles = 20;
            s.Main.StartSpeedMin = s.Main.StartSpeedMax = 0f;
            s.Main.GravityModifier = 1f;
            s.Main.SimulationSpace = SimulationSpace.World;
            // With no radius and no start speed, particles begin exactly at the emitter and only
            // gravity moves them.
            s.Shape.Radius = 0f;
        });
        system.Transform.Position = new Vector3(100f, 50f, 0f);
        // Half a second at 1000 a second would make 500 particles without the cap of 20.
        Host.Run(25);
        Assert.Equal(20, system.ParticleCount);
        // The particle with the least time left is the oldest. Falling for about 0.5 s takes it
        // down 1.2 units and to a speed of 4.9, which the bounds allow for.
        var oldest = system.Particles.ToArray().MinBy(p => p.Remaining);
        Assert.Equal(100f, oldest.Position.X, 3);
        Assert.True(oldest.Position.Y < 49f, $"a particle half a second old under gravity is at y = {oldest.Position.Y}");
        Assert.True(oldest.Velocity.Y < -4f);
    }

    [Fact]
    public void Cone_particles_leave_along_forward_within_the_angle_and_mesh_particles_along_normals()
    {
        var cone = MakeSystem(s =>
        {
            s.Emission.RateOverTimeMin = s.Emission.RateOverTimeMax = 500f;
            s.Shape.ConeAngle = 30f;
        });
        Host.Run(10);
        // The extra hundredth of a degree absorbs rounding at the cone's rim.
        Assert.All(cone.Particles.ToArray(), p => Assert.True(Maths.Angle(Vector3.UnitZ, p.Velocity) <= 30.01f));

        var ground = MakeSystem(s =>
        {
            s.Emission.RateOverTimeMin = s.Emission.RateOverTimeMax = 500f;
            s.Shape.Mesh = Primitives.Plane(4f);
            s.Shape.MeshScale = 2f;
        });
        Host.Run(10);
        Assert.All(ground.Particles.ToArray(), p =>
        {
            // The emitter is not rotated, so following the plane's normals means straight up with
            // almost no sideways speed.
            Assert.True(p.Velocity.Y > 0f && MathF.Abs(p.Velocity.X) < 1e-3f, $"velocity {p.Velocity} does not follow the plane's upward normal");
            // A plane of 4 at scale 2 reaches 4 units each way, and the rest is margin.
            Assert.InRange(MathF.Abs(p.Position.X), 0f, 4.5f);
        });
    }
}
