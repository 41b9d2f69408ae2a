/*
 * Puts a parked car on a flat slab under player control, then steers it with keys or lays trigger
 * boxes over it. The constructor hands the car over through the control rig and runs 40 frames
 * with the game in play, so a test begins with a settled, drivable car. Results are read from the
 * car's heading, its parent and platform count, or the kills noted by a recording pilot.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game.Tests.Controls;

namespace Skyhop.Game.Tests.Driving;

/// <summary>The car on flat ground under control: steering, moving platforms and deadly zones.</summary>
public class CarTriggerTests : GameFixture
{
    private readonly CarPhysics car;

    public CarTriggerTests()
    {
        var rig = new ControlRig();
        car = FlatGround.ParkedCar();
        Host.Run(1);
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Car, true, car, null);
        Config.Step = PlayStep.InPlay;
        Host.Run(40);
    }

    /// <summary>
    /// A trigger box centred on the given point, reaching 5 m to either side and 2 m up and down.
    /// The parent is set before the position, so the point holds whatever the parent's own place
    /// is.
    /// </summary>
    private static GameObject Trigger(string tag, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 4f, 10f);
        box.IsTrigger = true;
        return go;
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void SteeringTurnsTheCarTheWayItIsHeld(Key side, float sign)
    {
        Host.Run(60, (_, input) => CarWorld.Keys(input, Key.W));
        float before = car.Transform.EulerAngles.Y;
        Host.Run(60, (_, input) => CarWorld.Keys(input, Key.W, side));
        // The signed difference copes with a heading that passes north: from 350 to 20 degrees is
        // 30, not -330. Multiplied by the sign, a left turn of -20 becomes 20 and passes the same
        // limit as a right turn.
        float turned = Maths.DeltaAngle(before, car.Transform.EulerAngles.Y);
        Assert.True(turned * sign > 15f, $"turned {turned} degrees");
        Assert.True(car.Transform.Up.Y > 0.95f, "the car rolled over");
    }

    [Fact]
    public void PulledAtSpeedTheHandBrakeSwingsTheTailRound()
    {
        // Starts from the same place, heading and 60 km/h (16.7 m/s) on both calls, so the runs
        // can be compared by their hand brake alone. It is let go at the end so that it does not
        // carry over into the next run.
        float Turn(bool handBrake)
        {
            var body = car.thisRigidbody!;
            body.Position = new Vector3(0f, 0.6f, 0f);
            body.Rotation = Quaternion.Identity;
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = new Vector3(0f, 0f, 60f / 3.6f);
            Host.Run(5, (_, input) => CarWorld.Keys(input, Key.W));
            float before = car.Transform.EulerAngles.Y;
            car.InputBreak(handBrake ? 1f : 0f);
            Host.Run(40, (_, input) => CarWorld.Keys(input, Key.D));
            car.InputBreak(0f);
            return Maths.DeltaAngle(before, car.Transform.EulerAngles.Y);
        }
        float steered = Turn(handBrake: false);
        float slid = Turn(handBrake: true);
        Assert.True(slid > steered + 5f, $"steered {steered} degrees, with the hand brake {slid}");
        Assert.True(car.Transform.Up.Y > 0.9f, "the car rolled over");
    }

    [Fact]
    public void AMovingPlatformCarriesTheCarUntilItLeavesTheLastOne()
    {
        var deck = new GameObject("Ferry deck");
        var platform = Trigger(CarPhysics.MovingTag, car.Transform.Position + Vector3.UnitY, deck.Transform);
        Host.Run(3);
        Assert.Same(deck.Transform, car.Transform.Parent);
        Assert.True(car.nbPlatformCol > 0);

        // The box reaches only 5 m from its centre, so 40 m takes it clear of the car. The deck
        // itself stays put.
        platform.Transform.Position += new Vector3(0f, 0f, 40f);
        Host.Run(3);
        Assert.Null(car.Transform.Parent);
        Assert.Equal(0, car.nbPlatformCol);
    }

    [Fact]
    public void ADeadlyZoneThrowsThePilotOut()
    {
        var pilot = new GameObject("Pilot").AddComponent<RecordingPilot>();
        Config.MyCharacter = pilot;
        Trigger(CarPhysics.DeadZoneTag, car.Transform.Position + Vector3.UnitY);
        Host.Run(3);
        Assert.Contains(1f, pilot.Kills);
    }
}
