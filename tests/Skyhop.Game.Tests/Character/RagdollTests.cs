/*
 * Tests the ragdoll, its launch velocity and the blood controller on the flat ground of a
 * PilotRig, without loading the real world. Most checks call the game's methods directly and read
 * the result in the same frame, which allows exact velocities; Host.Run is used where time or
 * contact matters. Death is one-way, and Config and the scene hold the shared state, so the order
 * of the calls within a test is part of what it proves.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The ragdoll's one-way change and its launch, and when the dead pilot's impacts bleed.</summary>
public class RagdollTests : GameFixture
{
    private readonly PilotRig rig;

    /// <summary>
    /// xUnit constructs the class anew for each test and each data row, so every case begins with a
    /// living pilot on a fresh rig.
    /// </summary>
    public RagdollTests() => rig = new PilotRig(Host, new Vector3(0f, 0f, 0f));

    [Fact]
    public void A_second_kill_neither_launches_again_nor_cries_again()
    {
        var audio = rig.Blood.myAudio!;
        // On foot the bones keep the body's own velocity (its fall under gravity included) and drop 5 m/s more.
        float before = rig.Pilot.body!.Velocity.Y;
        // No frame runs between reading the old velocity and reading the bones, so gravity adds
        // nothing: a fall of -0.2 m/s becomes -5.2.
        rig.Pilot.InputKill(1f);
        Assert.True(audio.IsPlaying);
        var launched = rig.Ragdoll.allR.Select(b => b.Velocity).ToArray();
        Assert.All(launched, v => Assert.Equal(before - 5f, v.Y, 3));
        Assert.Equal(Config.PlayerControlEnum.Ragdoll, Config.PlayerControl);

        // The traces of the first death are wiped, so that a repeated cry or launch would show.
        audio.Stop();
        foreach (var bone in rig.Ragdoll.allR) bone.Velocity = Vector3.Zero;
        rig.Ragdoll.EnableRagdoll(3f);
        Config.MyBlood!.GoDeath();
        Assert.False(audio.IsPlaying);
        Assert.All(rig.Ragdoll.allR, b => Assert.Equal(Vector3.Zero, b.Velocity));
        Host.Run(1);
        Assert.True(rig.Pilot == null, "the pilot's movement survived its death");
    }

    /// <summary>
    /// The columns are mode, force and expected upward speed. The airplane's lift comes from the
    /// force (0 gives 0, 1 gives 12), while the car throws upwards at 7 with no force at all.
    /// </summary>
    [Theory]
    [InlineData(Config.PlayerControlEnum.Airplane, 0f, 0f)]
    [InlineData(Config.PlayerControlEnum.Airplane, 1f, 12f)]
    [InlineData(Config.PlayerControlEnum.Car, 0f, 7f)]
    [InlineData(Config.PlayerControlEnum.Character, 1f, -5f)]
    public void The_launch_depends_on_what_the_pilot_was_in(Config.PlayerControlEnum mode, float force, float up)
    {
        var vehicle = new GameObject("Vehicle");
        var body = vehicle.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Config.MyAircraft = vehicle.AddComponent<AircraftPhysics>();
        Config.MyPlayer = vehicle.AddComponent<CarPhysics>();
        // This frame has to run before the kinematic flag is cleared, so that the vehicle's
        // start-up cannot set it again afterwards.
        Host.Run(1);
        // A parked airplane's body is kinematic; this one is on its way.
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, 0f, 40f);
        // The side is drawn at random, so the launch is repeated to meet both signs; the sideways
        // check takes the absolute value.
        for (int i = 0; i < 20; i++)
        {
            var v = RagdollController.Launch(mode, force, new Vector3(0f, 0f, 2f), Utils.nbRandomSens());
            Assert.Equal(up, v.Y, 3);
            // With the vehicle at 40 m/s, 10 is expected from the airplane and 30 from the car; on
            // foot the pilot's own 2 m/s is kept.
            float forward = mode switch { Config.PlayerControlEnum.Airplane => 10f, Config.PlayerControlEnum.Car => 30f, _ => 2f };
            Assert.Equal(forward, v.Z, 3);
            // Thrown from a vehicle, to one side or the other.
            Assert.Equal(mode == Config.PlayerControlEnum.Character ? 0f : 1.4f, MathF.Abs(v.X), 3);
        }
    }

    [Fact]
    public void Impacts_bleed_only_after_death_at_four_metres_a_second_and_at_most_every_three_tenths()
    {
        var blood = rig.Blood;
        int Bleeds() => Scenes.ActiveScene.AllObjects().Count(o => o.Name.StartsWith("Blood effect", StringComparison.Ordinal) && o.ActiveSelf);
        blood.GetColisionFromPart(Vector3.Zero, 20f);
        Assert.Equal(0, Bleeds());

        rig.Pilot.InputKill(0f);
        blood.GetColisionFromPart(Vector3.Zero, 3.9f);
        Assert.Equal(0, Bleeds());
        // The limit includes 4 itself. The weaker hit in this same frame did not start the pause,
        // or this one would be refused.
        blood.GetColisionFromPart(new Vector3(1f, 0f, 2f), 4f);
        Assert.Equal(1, Bleeds());
        var effect = Scenes.ActiveScene.AllObjects().First(o => o.Name.StartsWith("Blood effect", StringComparison.Ordinal) && o.ActiveSelf);
        Assert.Equal(new Vector3(1f, 0.3f, 2f), effect.Transform.Position);
        Host.Run(10);
        blood.GetColisionFromPart(Vector3.Zero, 10f);
        Assert.Equal(1, Bleeds());
        // At 0.02 s a frame, the refused hit came after 0.2 s and the next comes after 0.32 s. It
        // bleeds because a refused hit does not restart the pause.
        Host.Run(6);
        blood.GetColisionFromPart(Vector3.Zero, 10f);
        Assert.Equal(2, Bleeds());
    }

    [Fact]
    public void Water_touched_after_the_mission_was_lost_neither_drowns_nor_splashes()
    {
        Config.Step = PlayStep.Lost;
        var water = new GameObject("Pond") { Layer = 4 };
        water.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 6f);
        // The pond is 1 m high and centred 0.4 m above the pilot's position, so it spans from 0.1
        // m below it to 0.9 m above.
        water.Transform.Position = rig.Position + new Vector3(0f, 0.4f, 0f);
        Host.Run(20);
        Assert.True(rig.Ragdoll.isAlive);
        Assert.False(water.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.DoesNotContain(Scenes.ActiveScene.AllObjects(), o => o.Name.StartsWith("Pilot splash", StringComparison.Ordinal) && o.ActiveSelf);

        // The pond stays as it was and only the play step changes, apart from a small lift that
        // sets the body moving against the water again. This time the pilot dies and the collider
        // becomes a trigger.
        Config.Step = PlayStep.InPlay;
        rig.Pilot.body!.Position += new Vector3(0f, 0.2f, 0f);
        Host.Run(20);
        Assert.False(rig.Ragdoll.isAlive);
        Assert.True(water.GetComponent<BoxCollider>()!.IsTrigger);
    }
}
