/*
 * Flies catalogue airplanes through take-off, gear travel and a crash, stepping the physics at
 * 0.02 s a frame, so 50 frames make a second. Ready lays the surface, builds the airplane,
 * publishes it through the static Config and hands over control; the crash test does this itself
 * because it starts in the air. From then on the callbacks passed to the host act as the pilot,
 * writing thrust and pitch as frames run, while the assertions read status, position and effects
 * afterwards.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>The catalogue's airplanes, built and fitted with their flight components, flown from a runway or a lake.</summary>
public class RealAirplaneTests : GameFixture
{
    /// <summary>
    /// Spawns half a metre above the resting offset at z = -1500. The surface reaches z = 2000,
    /// which leaves 3500 m ahead for the run. The closing 50 frames give it a second to drop and
    /// settle before a test reads its status.
    /// </summary>
    private AircraftPhysics Ready(Config.AircraftEnum id, bool lake)
    {
        GameContent.Register();
        TestAirplane.BuildSurface(lake);
        var a = AirplaneFlight.Build(id);
        a.Transform.Position = new Vector3(0f, 0.5f + a.SpawnYOffset, -1500f);
        Config.MyAircraft = a;
        Config.Step = PlayStep.InPlay;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        a.InputChangeControl(true);
        Host.Run(50);
        return a;
    }

    [Theory]
    [InlineData(Config.AircraftEnum.Cesna, false)]
    [InlineData(Config.AircraftEnum.B777, false)]
    [InlineData(Config.AircraftEnum.F14, false)]
    [InlineData(Config.AircraftEnum.CesnaWater, true)]
    public void TakesOffAndClimbs(Config.AircraftEnum id, bool lake)
    {
        var a = Ready(id, lake);
        Assert.Equal(lake ? StatusEnum.Water : StatusEnum.Ground, a.Status);
        Assert.True(a.MyEngine!.EngineOn, "the engine runs when control starts on the ground");
        // OfType also drops null entries, so the checks below count only real particle systems,
        // and one of them emitting is enough.
        var smoke = a.MyEngine.ParticleSmoke.Select(s => s.particleSmoke).OfType<ParticleSystem>().ToArray();
        Assert.NotEmpty(smoke);
        Assert.Contains(smoke, s => s.ParticleCount > 0);
        // The predicate both flies and decides when to stop. A crash ends the wait as well, so the
        // result is checked together with IsCrashed below.
        bool flew = Host.RunUntil(() =>
        {
            a.Thrust = 1f;
            a.AutoHandBrake = false;
            // Negative pitch raises the nose. It stays level until the take-off speed is passed,
            // then rotates.
            a.Pitch = a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? -0.7f : 0f;
            return a.Status == StatusEnum.Fly || a.IsCrashed;
        }, 60 * 50);
        Assert.True(flew && !a.IsCrashed, $"{id} did not take off: {a.vitesseSpeed} m/s, {a.LossText}");
        float height = a.Transform.Position.Y;
        Host.Run(250, (_, _) => { a.Thrust = 1f; a.Pitch = -0.4f; });
        Assert.False(a.IsCrashed);
        Assert.True(a.Transform.Position.Y > height + 10f, $"{id} climbed from {height} to {a.Transform.Position.Y}");
        Assert.True(a.fastProp || a.ModeleHeliceFast == null, "a running engine shows the blurred propeller discs");
    }

    [Fact]
    public void TheGearAnimationFollowsTheGearSwitch()
    {
        var a = Ready(Config.AircraftEnum.B777, lake: false);
        var animator = a.AnimGear!;
        Assert.NotNull(animator);
        Host.RunUntil(() =>
        {
            a.Thrust = 1f;
            a.AutoHandBrake = false;
            a.Pitch = a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? -0.7f : 0f;
            return a.Status == StatusEnum.Fly;
        }, 60 * 50);
        Host.Run(100, (_, _) => { a.Thrust = 1f; a.Pitch = -0.4f; });
        a.GearOnOff(false);
        // Speed -1 plays the clip backwards, so retracted gear ends near normalized time 0 and
        // extended gear near 1.
        Assert.Equal(-1f, animator.GetFloat("SpeedGear"));
        Assert.True(a.myAudioGear!.IsPlaying);
        Host.Run(150, (_, _) => a.Thrust = 1f);
        float up = animator.GetCurrentStateInfo().NormalizedTime;
        Assert.True(up < 0.05f, $"gear still at {up}");
        a.GearOnOff(true);
        Host.Run(150, (_, _) => a.Thrust = 1f);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 0.95f);
        Assert.False(a.IsCrashed);
    }

    [Theory]
    // The pieces fly off in random directions: a few draws of the random source.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ANoseFirstCrashBreaksTheAirplaneAndEveryPieceComesToRest(int seed)
    {
        // Replaces the fixture's fixed seed, and has to come before the crash draws its
        // directions.
        RandomSource.Seed(seed);
        GameContent.Register();
        TestAirplane.BuildSurface(water: false);
        var a = AirplaneFlight.Build(Config.AircraftEnum.Cesna);
        a.StatusInit = StatusEnum.Fly;
        a.Transform.Position = new Vector3(0f, 40f, -1500f);
        Config.MyAircraft = a;
        Config.Step = PlayStep.InPlay;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        a.InputChangeControl(true);
        a.thisRigidbody!.Velocity = new Vector3(0f, 0f, 30f);
        Assert.True(Host.RunUntil(() => { a.Thrust = 1f; a.Pitch = 1f; return a.IsCrashed; }, 30 * 50));
        Assert.Equal(AircraftPhysics.CrashText, a.LossText);
        // Fifteen seconds to settle, then positions are recorded and compared after one more
        // second.
        Host.Run(15 * 50);
        var bodies = GameObject.FindObjectsOfType<Rigidbody>();
        Assert.True(bodies.Length > 3, "parts flew off");
        var resting = bodies.ToDictionary(b => b, b => b.Position);
        Host.Run(50);
        Assert.All(bodies, b =>
        {
            // Tested first so that a NaN is reported as such; it would also fail the speed
            // comparison below, but with a misleading message.
            Assert.True(float.IsFinite(b.Position.Length()) && float.IsFinite(b.Velocity.Length()), $"{b.GameObject.Name} at {b.Position}");
            // Come to rest on the runway: still, not crawling, not hovering on anything unseen.
            Assert.True(b.Velocity.Length() < 0.02f && b.AngularVelocity.Length() < 0.02f, $"{b.GameObject.Name} still moves at {b.Velocity.Length()} m/s, spins at {b.AngularVelocity.Length()} rad/s");
            Assert.True(Vector3.Distance(resting[b], b.Position) < 0.01f, $"{b.GameObject.Name} crawled from {resting[b]} to {b.Position}");
            Assert.InRange(b.Position.Y, -1f, 3f);
        });
        // The gear flew off with the rest: the wreck lies on its fuselage, not on its wheels.
        Assert.All(a.AllWheel, w => Assert.False(w.Enabled));
        Assert.InRange(a.Transform.Position.Y, -1f, 5f);
    }
}
