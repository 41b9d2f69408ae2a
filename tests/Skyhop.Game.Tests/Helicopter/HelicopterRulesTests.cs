/*
 * Checks the helicopter's rules at two levels. The limits and channel functions are called
 * directly with numbers, without a scene. The other tests place a helicopter on or above a pad,
 * feed it through SetForceAltitude, PlayerMoveCopter2 or a body velocity, step the host, and read
 * engine status, contact and crash flags. Frames last 0.02 s, so 150 of them give three seconds
 * for the rotor to change speed.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Helicopter;

/// <summary>The helicopter's derived limits, engine progression, input mapping, landing and crash rules.</summary>
public class HelicopterRulesTests : GameFixture
{
    public HelicopterRulesTests() : base(0.02f) { }

    [Fact]
    public void TheLimitsDeriveFromTheTopSpeed()
    {
        // With 39 m/s the backward and strafe limits come to 30 % (11.7), land and crash to 60 %
        // (23.4), and forward acceleration to twice the speed (78).
        var limits = HelicopterLimits.From(39f);
        Assert.Equal(11.7f, limits.Backward, 3);
        Assert.Equal(23.4f, limits.Land, 3);
        Assert.Equal(23.4f, limits.Crash, 3);
        Assert.Equal(17f, limits.CrashLand, 3);
        Assert.Equal(11.7f, limits.Strafe, 3);
        Assert.Equal(20.4f, limits.TurnAcc, 1);
        Assert.Equal(23.4f, limits.StrafeAcc, 3);
        Assert.Equal(19.9f, limits.AltitudeAcc, 1);
        Assert.Equal(78f, limits.ForwardAcc, 3);
        // A slow helicopter keeps the floors.
        var slow = HelicopterLimits.From(10f);
        // At 10 m/s the same shares would give 6 for landing and 3 for strafe; the minimums of 15
        // and 6 win instead.
        Assert.Equal(15f, slow.Land);
        Assert.Equal(6f, slow.Strafe);
        Assert.Equal(15f, slow.TurnAcc);
    }

    /// <summary>
    /// The rates 1.2 and 1.5 over 0.02 s make a step of 0.024 up and 0.03 down. A channel at 0.5
    /// without input falls to 0.47, and one at 0.01 stops at 0 instead of crossing it. On the
    /// ground it falls even with full input. A channel already equal to its input also steps down,
    /// from 1 to 0.97, so it hovers around a held value rather than resting on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.024f)]
    [InlineData(0.5f, 0f, false, 0.47f)]
    [InlineData(0.01f, 0f, false, 0f)]
    [InlineData(0f, 0f, false, 0f)]
    [InlineData(0.5f, 1f, true, 0.47f)]
    [InlineData(0.8f, 0.5f, false, 0.77f)]
    [InlineData(1f, 1f, false, 0.97f)]
    public void AChannelFollowsItsInputAndRestsAtZeroWithoutOne(float channel, float input, bool onGround, float expected)
        => Assert.Equal(expected, HelicopterChannels.Follow(channel, input, onGround, 1.2f, 1.5f, 0.02f), 4);

    /// <summary>
    /// Rates 1 and 3 over 0.02 s give 0.02 towards the input and 0.06 back to rest. From -0.2 with
    /// input 1 the step doubles to 0.04, giving -0.16, because the channel is still on the opposite
    /// side of zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.02f)]
    [InlineData(-0.2f, 1f, -0.16f)]
    [InlineData(0.5f, 0f, 0.44f)]
    [InlineData(0.03f, 0f, 0f)]
    public void TheAltitudeChannelReversesTwiceAsFast(float channel, float input, float expected)
        => Assert.Equal(expected, HelicopterChannels.FollowAltitude(channel, input, 1f, 3f, 0.02f), 4);

    [Fact]
    public void LiftOffNeedsThePullThreeTimesAndALetGoKeepsTheReachedState()
    {
        TestHelicopter.Pad();
        var heli = TestHelicopter.Build(new Vector3(0f, 0.05f, 0f));
        Host.Run(20);
        Assert.Equal(HelicopterPhysics.Engine_OFF, heli.EngineStatus);

        // A pull lasting a single frame is enough to leave OFF, and releasing it does not cancel
        // the start.
        heli.SetForceAltitude(1f);
        Host.Run(1);
        heli.SetForceAltitude(0f);
        Assert.Equal(HelicopterPhysics.Engine_START, heli.EngineStatus);
        // The rotor spools up to idle on its own, and waits there on the ground.
        Host.Run(150);
        Assert.Equal(HelicopterPhysics.Engine_READY, heli.EngineStatus);
        Assert.Equal(heli.baseGravity * heli.StatusEngineIdlePercent, heli.SpeedEngine, 4);
        Assert.True(heli.IsOnGround);
        Assert.True(heli.SoundPale!.IsPlaying);

        // This pull is not released, so it carries the engine past idle to MAX while the
        // helicopter climbs.
        heli.SetForceAltitude(1f);
        Host.Run(1);
        Assert.False(heli.IsOnGround);
        Host.Run(150);
        Assert.Equal(HelicopterPhysics.Engine_MAX, heli.EngineStatus);
        Assert.Equal(heli.baseGravity, heli.SpeedEngine);
        Assert.True(heli.Transform.Position.Y > 5f, $"only {heli.Transform.Position.Y} m up");
        Assert.True(heli.GroundDistance > 5f);
    }

    [Fact]
    public void TheInputMappingShapesValuesAndIgnoresStrafeWhileClimbingHard()
    {
        TestHelicopter.Pad();
        var heli = TestHelicopter.Build(new Vector3(0f, 0.05f, 0f));
        var move = heli.GetComponent<PlayerMoveCopter2>()!;
        Config.Step = PlayStep.Ready;
        // The call that moves the step from Ready to InPlay leaves the forward force at zero.
        move.Forward(0.5f);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(0f, heli.forceForward);

        move.Forward(-0.5f);
        // The curve is evaluated on the magnitude and the sign is put back afterwards.
        Assert.Equal(-move.FORWARD_CURVE!.Evaluate(0.5f), heli.forceForward);
        move.Altitude(0.8f);
        // Strafe depends on the altitude input given before it, so the order of these calls
        // matters: 0.8 blocks it, -0.3 lets it through.
        move.Strafe(1f);
        Assert.Equal(0f, heli.forceStrafe);
        move.Altitude(-0.3f);
        move.Strafe(1f);
        Assert.Equal(1f, heli.forceStrafe);

        Config.Step = PlayStep.Paused;
        move.Turn(1f);
        Assert.Equal(0f, heli.forceRight);
    }

    /// <summary>
    /// On plain ground the sink rate decides: 14 m/s lands, 20 m/s crashes. Water and the deadly
    /// layer crash at only 3 m/s, so there the layer decides.
    /// </summary>
    [Theory]
    [InlineData(HelicopterPhysics.GroundLayer, -20f, 0f, true, false)]
    [InlineData(HelicopterPhysics.GroundLayer, -14f, 0f, false, false)]
    [InlineData(HelicopterPhysics.ObstacleLayer, -8f, 30f, true, false)]
    [InlineData(AirplaneLayers.Water, -3f, 0f, true, true)]
    [InlineData(HelicopterPhysics.DeadlyLayer, -3f, 0f, true, false)]
    public void AHardImpactWaterOrADeadlyLayerCrashesAndAGentleOneLands(int layer, float down, float along, bool crashes, bool inWater)
    {
        TestHelicopter.Pad(layer);
        var heli = TestHelicopter.Flying(Host, new Vector3(0f, 6f, 0f));
        var body = heli.GetComponent<Rigidbody>()!;
        // Driven at that speed until it touches: the drag would otherwise soften the impact.
        Host.RunUntil(() =>
        {
            // The velocity is no longer forced once it has crashed, so the wreck moves freely.
            if (!heli.IsCrashing) body.Velocity = new Vector3(0f, down, along);
            return heli.IsCrashing || heli.IsOnGround;
        }, 100);
        Assert.Equal(crashes, heli.IsCrashing);
        Assert.Equal(inWater, heli.CrashWater);
        if (!crashes)
        {
            Assert.True(heli.IsOnGround);
            Assert.Equal(HelicopterPhysics.Engine_IDLEGROUND, heli.EngineStatus);
            // The touch-down thump is as loud as the sink rate was hard.
            Assert.InRange(heli.SoundGroundHit!.Volume, 0.75f, 0.9f);
            return;
        }
        Assert.Equal(HelicopterPhysics.Engine_OFF, heli.EngineStatus);
        Assert.False(heli.SoundPale!.IsPlaying);
        // Detachable parts are hidden on the helicopter and replaced by loose copies, one for one.
        Assert.Equal(heli.DetachDetailObject.Length, heli.DetachDetailObjectClone.Count);
        Assert.All(heli.DetachDetailObject, part => Assert.False(part.ActiveSelf));
        Assert.Equal(!inWater, heli.fireEffect != null);
    }

    [Fact]
    public void ARepairPutsThePartsBackAndStartsCold()
    {
        TestHelicopter.Pad();
        var heli = TestHelicopter.Flying(Host, new Vector3(0f, 6f, 0f));
        heli.setCrash();
        Host.Run(5);
        // Copied before the repair, so the later check still has the old pieces even if the repair
        // empties the list.
        var copies = heli.DetachDetailObjectClone.ToArray();
        heli.GetComponent<PlayerMoveCopter2>()!.Repair();
        Host.Run(1);
        Assert.False(heli.IsCrashing);
        Assert.Equal(HelicopterPhysics.Engine_OFF, heli.EngineStatus);
        Assert.All(heli.DetachDetailObject, part => Assert.True(part.ActiveSelf));
        Assert.All(copies, copy => Assert.False(copy.IsAlive));
        Assert.Null(heli.fireEffect);
    }

    [Fact]
    public void ARotorStrikeThrowsSparksUntilTheContactEnds()
    {
        TestHelicopter.Pad();
        var wall = new GameObject("Wall") { Layer = HelicopterPhysics.ObstacleLayer };
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 40f, 40f);
        // The wall is 1 m thick, so its near face stands at x = 5.5, and it spans heights -10 to
        // 30 around the helicopter's 8 m.
        wall.Transform.Position = new Vector3(6f, 10f, 0f);
        var heli = TestHelicopter.Flying(Host, new Vector3(0f, 8f, 0f));
        heli.GetComponent<Rigidbody>()!.Velocity = new Vector3(3f, 0f, 0f);
        Assert.True(Host.RunUntil(() => heli.IsPaleContact, 100), "the rotor never touched the wall");
        Assert.False(heli.IsCrashing);
        Assert.True(heli.SparksEffects!.GetComponent<AudioSource>()!.IsPlaying);
        // Backing away must end the contact and silence the sparks without a repair.
        heli.GetComponent<Rigidbody>()!.Velocity = new Vector3(-4f, 0f, 0f);
        Assert.True(Host.RunUntil(() => !heli.IsPaleContact, 200), "the strike never ended");
        Assert.False(heli.SparksEffects.GetComponent<AudioSource>()!.IsPlaying);
    }
}
