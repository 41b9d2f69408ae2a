/*
 * Kills the pilot in the loaded free flight scene by water, by a tagged trigger and by an airplane
 * crash, then checks the particular effects of each death. AssertRagdoll holds what the three
 * deaths have in common. Each test takes the ragdoll from the pilot while the pilot is alive,
 * because Config.MyCharacter compares equal to null afterwards and the ragdoll is what remains to
 * be examined.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>How the pilot dies in the real world: walking into the sea, falling into a deadly zone, thrown out of a crash.</summary>
public class PilotHazardTests : GameFixture
{
    public PilotHazardTests() : base(1f / PilotWorld.FramesPerSecond) { }

    private static void AssertRagdoll(PilotWorld world, RagdollController ragdoll)
    {
        Assert.False(ragdoll.isAlive);
        Assert.All(ragdoll.allR, bone => Assert.False(bone.IsKinematic));
        Assert.All(ragdoll.allC, collider => Assert.False(collider.IsTrigger));
        // The == operator lets an overload on the engine's type decide, whereas Assert.Null would
        // look at the bare reference only.
        Assert.True(Config.MyCharacter == null, "the pilot component survived the ragdoll");
        Assert.True(Config.MyBlood!.isDead);
        Assert.Same(ragdoll.Hips, Config.MyCamera!.target);
        Assert.True(Physics.GetIgnoreLayerCollision(12, 8));
    }

    [Fact]
    public void Walking_into_the_sea_drowns_the_pilot_with_a_splash_and_the_drowning_text()
    {
        var world = new PilotWorld(Host);
        var director = Config.MyAirplaneMaps!;
        // The start has placed the pilot; this flow only listens for the loss.
        var flow = RecordingMissionFlow.Register();
        var shore = world.BesideTheSea(inland: 12f);
        world.Teleport(shore);
        var ragdoll = world.Pilot.ragdoll!;
        // South is negative Z. The target lies 60 m away, far past the point where the sea bed is
        // half a metre under, so the stick keeps pointing out to sea until the pilot drowns.
        var sea = shore with { Z = shore.Z - 60f };
        Assert.True(world.WalkTowards(sea, 20f, () => !ragdoll.isAlive), $"still walking at {world.Position}");

        AssertRagdoll(world, ragdoll);
        Assert.True(ragdoll.Drowned);
        Assert.Equal(Skyhop.Game.Character.DrownedText, director.LostExplication);
        // Exactly one loss: water contact that lasts over several frames must not report the death
        // again.
        Assert.Equal(1, flow.Losses);
        Assert.Equal(Config.PlayerControlEnum.Ragdoll, Config.PlayerControl);
        Assert.Contains(Scenes.ActiveScene.AllObjects(), o => o.Name.StartsWith("Pilot splash", StringComparison.Ordinal) && o.ActiveSelf);
        Assert.True(ragdoll.Hips!.Transform.Position.Y < WorldTerrain.SeaLevel + 1.5f);

        // The snapshot is searched as plain text, so the match depends on the single space after
        // the colon as well as on the value.
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        Assert.Contains("\"state\": \"drowned\"", System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void A_deadly_zone_on_the_apron_kills_the_pilot_who_walks_into_it()
    {
        var world = new PilotWorld(Host);
        var ahead = world.Position + new Vector3(6f, 0f, 0f);
        // The two metre cube is centred 6 m ahead and raised by 1 m, so it reaches from the
        // pilot's own height to 2 m above it and its near face is 5 m away. It is a trigger, so it
        // does not block the walk.
        PilotRig.Trigger("Pit", Skyhop.Game.Character.DeadZoneTag, ahead + Vector3.UnitY, new Vector3(2f, 2f, 2f));
        var ragdoll = world.Pilot.ragdoll!;
        Assert.True(world.WalkTowards(ahead, 10f, () => !ragdoll.isAlive), $"still walking at {world.Position}");
        AssertRagdoll(world, ragdoll);
        Assert.False(ragdoll.Drowned);
        // Killed on foot the bones drop, strongly damped.
        Assert.All(ragdoll.allR, bone => Assert.Equal(8f, bone.Drag));
        world.Wait(2f);
        Assert.True(ragdoll.Hips!.Transform.Position.Y < world.Aircraft.Transform.Position.Y + 1f);
    }

    [Fact]
    public void A_crash_throws_the_seated_pilot_out_upwards_and_the_body_bleeds_where_it_lands()
    {
        var world = new PilotWorld(Host);
        var entry = world.Aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;
        // Starting at the entry point replaces the long walk, so boarding has to finish within 3 s
        // of the key press.
        world.Teleport(entry + new Vector3(0f, 0.2f, 0f));
        // The controls show a moment after the start.
        world.Wait(0.5f);
        world.Press(Key.F);
        Assert.True(Host.RunUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Airplane, 3 * PilotWorld.FramesPerSecond),
            $"not boarded: {world.Interaction.Current}, {world.Interaction.availableInteractiveObjects.Count} in reach, small {world.Interaction.isSmallTriggerReached}, at {world.Position}");
        var ragdoll = world.Pilot.ragdoll!;

        world.Aircraft.FailedCrash(1f);
        Host.Run(1);
        AssertRagdoll(world, ragdoll);
        // The joints share the launch out among the bones: the body as a whole rises at the crash's 12 m/s.
        float rising = ragdoll.allR.Sum(b => b.Mass * b.Velocity.Y) / ragdoll.allR.Sum(b => b.Mass);
        // The mass-weighted mean is the body's total momentum over its mass, which forces between
        // the bones cannot change. Bones of 1 kg and 3 kg rising at 18 and 10 m/s give (18 + 30) /
        // 4 = 12. The range leaves room for the frame that ran after the crash.
        Assert.InRange(rising, 11f, 12.5f);
        // The ragdoll's parent has to be a root object, no longer hanging below the airplane's
        // seat.
        Assert.Null(ragdoll.Transform.Parent!.Parent);
        Assert.True(Config.MyBlood!.myAudio!.IsPlaying, "no cry");

        // It flies up and falls back; the hard landing bleeds.
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.AllObjects().Any(o => o.Name.StartsWith("Blood effect", StringComparison.Ordinal) && o.ActiveSelf), 5 * PilotWorld.FramesPerSecond),
            $"no blood; hips at {ragdoll.Hips!.Transform.Position}");
    }
}
