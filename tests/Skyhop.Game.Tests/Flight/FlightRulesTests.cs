using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class FlightRulesTests
{
    [Theory]
    // throttle, climb coefficient, expected limit (maximum 26, ascension share 10 % = 2.6 m/s, minimum 0.53)
    [InlineData(1f, 0f, 26f)]
    [InlineData(1f, 1f, 28.6f)]     // a dive raises the limit
    [InlineData(1f, -1f, 23.4f)]    // a climb lowers it
    [InlineData(0f, 0f, 13.78f)]    // engine off: the minimum flying speed
    [InlineData(0f, -1f, 13.78f)]   // never below it, even climbing
    [InlineData(0.6f, -1f, 13.78f)]
    public void AirSpeedLimitFollowsThrottleAndNoseAndKeepsMinimum(float thrust, float coef, float expected)
        => Assert.Equal(expected, FlightRules.AirSpeedLimit(26f, thrust, 2.6f, coef, 0.53f), 3);

    [Theory]
    // thrust acceleration, runway acceleration, drag, speed, expected push
    [InlineData(84f, 14f, 1.4f, 30f, 56f)]    // just after lift-off: gains 14 m/s² net, not 42
    [InlineData(84f, 14f, 1.4f, 55f, 84f)]    // faster than the limit would need: the full push
    [InlineData(84f, 14f, 0f, 0f, 14f)]
    public void ThePushInFlightGainsNoFasterThanOnTheRunway(float thrust, float runway, float drag, float speed, float expected)
        => Assert.Equal(expected, FlightRules.AirPush(thrust, runway, drag, speed), 3);

    [Theory]
    // resting angle, body pitch (negative nose up), expected model tilt
    [InlineData(-10f, 0f, -10f)]
    [InlineData(-10f, -4f, -6f)]     // the body rotates for take-off: the model gives way, the tail stays down
    [InlineData(-10f, -15f, 0f)]     // never tilted the other way
    [InlineData(-10f, 3f, -10f)]     // nose down on the runway: no further back than at rest
    [InlineData(0f, -5f, 0f)]
    public void TheModelSitsBackByTheRestingAngleLessTheTakeOffRotation(float resting, float body, float expected)
        => Assert.Equal(expected, FlightRules.RestingModelTilt(resting, body), 4);

    [Fact]
    public void CappingKeepsTheDirectionAndAShortVelocityBecomesZero()
    {
        var capped = FlightRules.CapSpeed(new Vector3(30f, 0f, 40f), 10f);
        Assert.Equal(new Vector3(6f, 0f, 8f), capped);
        Assert.Equal(new Vector3(1f, 2f, 2f), FlightRules.CapSpeed(new Vector3(1f, 2f, 2f), 3.5f));
        // A limit below zero with a velocity too short to have a direction.
        Assert.Equal(Vector3.Zero, FlightRules.CapSpeed(new Vector3(0.000005f, 0f, 0f), -5f));
        Assert.Equal(new Vector3(-5f, 0f, 0f), FlightRules.CapSpeed(new Vector3(2f, 0f, 0f), -5f));
    }

    [Theory]
    [InlineData(0.5f, 13f, 5f)]
    [InlineData(0f, 0f, 5f)]
    [InlineData(-0.2f, -5f, 5f)]
    public void GroundSpeedLimitIsThrottleShareForwardAndReverseLimitBack(float cmd, float expected, float back)
        => Assert.Equal(expected, FlightRules.GroundSpeedLimit(cmd, 26f, back), 4);

    [Theory]
    // current Euler, goal, expected step (divisor 50, at most 1 degree, half of it towards level)
    [InlineData(0f, 25f, 0.5f)]
    [InlineData(0f, 100f, 1f)]
    [InlineData(350f, 0f, 0.2f)]      // across 360: the short way, 10/50
    [InlineData(340f, 0f, 0.4f)]
    [InlineData(300f, 0f, 0.5f)]      // towards level: at most half a degree
    [InlineData(10f, 10.0005f, 0f)]   // inside the dead band
    [InlineData(20f, -30f, -1f)]
    public void EasyApproachStepIsLimited(float current, float goal, float expected)
        => Assert.Equal(expected, FlightRules.EasyApproachStep(current, goal, 50f, 1f), 4);

    [Fact]
    public void EasyGoalPitchDropsTheNoseInTurnsAndStalls()
    {
        Assert.Equal(-25f, FlightRules.EasyGoalPitch(0f, 0f, -1f, 1f, 6f, 30f, 25f), 4);
        Assert.Equal(-6f, FlightRules.EasyGoalPitch(30f, 0f, 0f, 1f, 6f, 30f, 25f), 4);
        Assert.Equal(160f, FlightRules.EasyGoalPitch(0f, 1f, 0f, 0f, 6f, 30f, 25f), 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.05f)]     // 5 % of the way
    [InlineData(0f, 10f, 0.3f, 0.3f)]     // limited
    [InlineData(0f, -10f, 0.3f, -0.3f)]
    [InlineData(0.5f, 0.5f, 0.3f, 0.5f)]  // already there
    public void HardCommandStepSmoothsAndLimits(float cmd, float goal, float max, float expected)
        => Assert.Equal(expected, FlightRules.HardCommandStep(cmd, goal, max), 5);

    [Theory]
    // Euler z, roll input, easy roll, expected levelling
    [InlineData(20f, 0f, true, -0.4f)]    // left wing down 20: back towards 0
    [InlineData(340f, 0f, true, 0.4f)]
    [InlineData(160f, 0f, true, 0.4f)]    // more than 90 banked: towards 180
    [InlineData(200f, 0f, true, -0.4f)]
    [InlineData(20f, 0.5f, true, 0f)]     // stick held: no levelling
    [InlineData(20f, 0f, false, 0f)]      // levelling switched off
    public void AutoLevelGoesToTheNearestLevelAttitude(float eulerZ, float roll, bool easyRoll, float expected)
        => Assert.Equal(expected, FlightRules.AutoLevel(eulerZ, roll, easyRoll), 4);

    [Theory]
    // bank (-180..180], roll input, expected heading turn
    [InlineData(40f, 0f, -0.3f)]          // strongest at 40, no stick: k 0.3, turns left
    [InlineData(-40f, 1f, 0.3f)]          // right bank with full stick: k 0.3, turns right
    [InlineData(-40f, 0.5f, 0.7f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(80f, 0f, 0f)]
    [InlineData(20f, 0f, -0.15f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(140f, 0f, 0.25f)]         // inverted mirror of 40
    [InlineData(140f, 1f, 0.25f)]
    public void TurnFromBankPeaksAtFortyDegrees(float bank, float roll, float expected)
        => Assert.Equal(expected, FlightRules.TurnFromBank(bank, roll), 4);

    [Theory]
    [InlineData(90f, -0.25f, 0f)]
    [InlineData(-90f, 0.25f, 0f)]
    [InlineData(35f, 0f, 0f)]
    [InlineData(62.5f, -0.125f, 0f)]
    [InlineData(180f, 0f, -0.15f)]
    [InlineData(165f, 0f, -0.1f)]
    [InlineData(150f, 0f, 0f)]
    public void KnifeEdgeAndInvertedDrops(float bank, float knife, float inverted)
    {
        Assert.Equal(knife, FlightRules.KnifeEdgeDrop(bank), 4);
        Assert.Equal(inverted, FlightRules.InvertedDrop(bank), 4);
    }

    [Theory]
    // Euler x (positive nose down), expected coefficient with a linear curve 0..1 over 0..1 and divisor 25
    [InlineData(0f, 0f)]
    [InlineData(12.5f, 0.5f)]   // nose down: positive
    [InlineData(347.5f, -0.5f)] // nose up 12.5: negative
    [InlineData(335f, -1f)]
    public void ClimbCoefficientSignFollowsTheNose(float eulerX, float expected)
        => Assert.Equal(expected, FlightRules.ClimbCoefficient(eulerX, 25f, ResponseCurve.Linear(0f, 0f, 1f, 1f)), 4);

    [Theory]
    // forward, down, on water, water airplane -> outcome; limits 23.4 forward and 6.5 down (maximum 26)
    [InlineData(20f, 3f, false, false, TouchDownOutcome.Land)]
    [InlineData(23.3f, 6.4f, false, false, TouchDownOutcome.Land)]
    [InlineData(23.4f, 3f, false, false, TouchDownOutcome.CrashViolent)]
    [InlineData(20f, 6.5f, false, false, TouchDownOutcome.CrashViolent)]
    [InlineData(20f, 3f, false, true, TouchDownOutcome.CrashRolling)]   // seaplane on a runway
    [InlineData(20f, 3f, true, true, TouchDownOutcome.LandOnWater)]
    [InlineData(20f, 3f, true, false, TouchDownOutcome.CrashInWater)]   // land airplane on water
    [InlineData(25f, 3f, true, true, TouchDownOutcome.CrashInWater)]
    public void TouchDownJudgement(float fwd, float down, bool water, bool seaplane, TouchDownOutcome expected)
        => Assert.Equal(expected, FlightRules.JudgeTouchDown(fwd, down, water, seaplane, 23.4f, 6.5f));

    [Theory]
    // flying, other is water, forward speed, gear down -> outcome; rolling limit 13 (maximum 26)
    [InlineData(false, false, 12.9f, true, TouchDownOutcome.Nothing)]
    [InlineData(false, false, 13f, true, TouchDownOutcome.CrashRolling)]
    [InlineData(false, false, 2f, false, TouchDownOutcome.CrashRolling)]
    [InlineData(true, false, 2f, true, TouchDownOutcome.CrashViolent)]
    [InlineData(false, true, 1f, true, TouchDownOutcome.CrashInWater)]
    [InlineData(true, true, 1f, true, TouchDownOutcome.CrashInWater)]
    public void CollisionJudgement(bool flying, bool water, float fwd, bool gear, TouchDownOutcome expected)
        => Assert.Equal(expected, FlightRules.JudgeCollision(flying, water, fwd, 13f, gear));

    [Fact]
    public void GroundNoseRisesOnlyAfterTheLockWhilePullingAtTakeOffSpeed()
    {
        // Pulling at take-off speed after the lock: a hundredth of the way to 10 degrees nose up.
        var (progress, error, divisor) = FlightRules.GroundNose(19f, 18.2f, 0f, -1f, false, 0.5f, 0f);
        Assert.Equal(0.51f, progress, 4);
        Assert.Equal(-5.1f, error, 4);
        Assert.Equal(5f, divisor);
        // During the lock the nose is levelled with divisor 5; afterwards with 15.
        Assert.Equal((0f, -3f, 5f), FlightRules.GroundNose(19f, 18.2f, 0.5f, -1f, false, 0.5f, 3f));
        Assert.Equal((0f, -3f, 15f), FlightRules.GroundNose(10f, 18.2f, 0f, -1f, false, 0.5f, 3f));
        Assert.Equal((0f, -3f, 15f), FlightRules.GroundNose(19f, 18.2f, 0f, -1f, true, 0.5f, 3f));
        Assert.Equal((0f, -3f, 15f), FlightRules.GroundNose(19f, 18.2f, 0f, -0.1f, false, 0.5f, 3f));
    }

    [Theory]
    [InlineData(18.3f, false, 0f, false, true)]
    [InlineData(18.2f, false, 0f, false, false)]   // must exceed the take-off speed
    [InlineData(19f, true, 0f, false, false)]      // nose wheel still on the ground
    [InlineData(19f, false, 0.1f, false, false)]   // touch-down lock
    [InlineData(19f, false, 0f, true, false)]
    public void TakeOffRule(float speed, bool wheelDown, float wait, bool disableFly, bool expected)
        => Assert.Equal(expected, FlightRules.CanTakeOff(speed, 18.2f, wheelDown, wait, disableFly));

    [Fact]
    public void SoundsAndSprayFollowTheirInputs()
    {
        Assert.Equal((0.5f, 1f), FlightRules.WindSound(0f, 0f));
        Assert.Equal((1f, 1.4f), FlightRules.WindSound(-1f, -1f));
        Assert.Equal((0.8f, 1f), FlightRules.WheelSound(968f));
        Assert.Equal((0.4f, 0.85f), FlightRules.WheelSound(242f));
        Assert.Equal(0f, FlightRules.SprayRate(0.04f));
        Assert.Equal(25f, FlightRules.SprayRate(0.1f));
        Assert.Equal(40f, FlightRules.SprayRate(0.8f));
        Assert.Equal(50f, FlightRules.SprayRate(1.5f));
        Assert.Equal(18f, FlightRules.GroundDragTarget(true, true, 0.2f, 1.2f), 4);
        Assert.Equal(1.2f, FlightRules.GroundDragTarget(false, true, 0.2f, 1.2f));
        Assert.Equal(0.2f, FlightRules.GroundDragTarget(false, false, 0.2f, 1.2f));
    }

    [Fact]
    public void MovingPartsTakeATenthPerSixtiethOfASecond()
    {
        Assert.Equal(3f, FlightRules.PartStep(0f, 30f, 1f / 60f), 4);
        Assert.Equal(6f, FlightRules.PartStep(0f, 30f, 2f / 60f), 4);
        Assert.Equal(-1f, FlightRules.PartStep(5f, 355f, 1f / 60f), 4);
        Assert.Equal(0f, FlightRules.PartStep(5f, 5.0005f, 1f / 60f));
    }
}
