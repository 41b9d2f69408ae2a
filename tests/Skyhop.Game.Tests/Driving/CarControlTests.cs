/*
 * Tests the chain from input to car kit. The constructor parks a car on flat ground, hands it to
 * the player and sets the step to in play. The tests then act through keys, zone positions, the
 * router's button or CarPhysics itself, and read the result from the kit and the rigid body. Zone
 * values and keys only reach the kit when a frame runs, while the boost button and the control
 * changes are checked straight after the call.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game.Tests.Controls;

namespace Skyhop.Game.Tests.Driving;

/// <summary>The car's side of the controls: the input router's mapping onto the kit, taking and releasing control, the boost and the motor rules.</summary>
public class CarControlTests : GameFixture
{
    private readonly ControlRig rig;
    private readonly CarPhysics car;
    /// <summary>
    /// Looked up through the car on each use; the car must have its kit before the first use.
    /// </summary>
    private CarController Kit => car.carController!;

    public CarControlTests()
    {
        rig = new ControlRig();
        car = FlatGround.ParkedCar();
        Host.Run(1);
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Car, true, car, null);
        // The motor rule for the drag depends on the step: with Lost, InputMotor leaves the drag
        // alone, so the drag checks need this value.
        Config.Step = PlayStep.InPlay;
    }

    /// <summary>
    /// Runs one frame with just these keys held. Keys not named are let go, so Frame() means hands
    /// off the keyboard.
    /// </summary>
    private void Frame(params Key[] keys) => Host.Run(1, (_, input) => CarWorld.Keys(input, keys));

    [Fact]
    public void TheRouterDrivesTheKitFromKeysAndZones()
    {
        // Full key throttle: gas, no brake, the driving drag.
        for (int i = 0; i < 20; i++) Frame(Key.W);
        Assert.Equal((1f, 0f), (Kit.GasInput, Kit.BrakeInput));
        Assert.Equal(CarPhysics.DriveDrag, car.thisRigidbody!.Drag);
        // The key and the gas zone add up and are clamped: W and the lower half cancel out to coasting.
        rig.Manager.ctrlGazCar!.position = -1f;
        for (int i = 0; i < 20; i++) Frame(Key.W);
        Assert.Equal((0f, 0f), (Kit.GasInput, Kit.BrakeInput));
        Assert.Equal(CarPhysics.CoastDrag, car.thisRigidbody.Drag);
        // The lower half alone: reverse gas with the brake on.
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal((-1f, 1f), (Kit.GasInput, Kit.BrakeInput));
        rig.Manager.ctrlGazCar.position = 0f;

        // Steering on the pad mode's scale: A and the right half of the zone, summed and clamped.
        for (int i = 0; i < 20; i++) Frame(Key.A);
        // Full deflection reaches the kit as 0.7, not 1. D together with half the zone would be
        // more than full and must still give 0.7.
        Assert.Equal(-0.7f, Kit.SteerInput, 4);
        rig.Manager.ctrlTurnCar!.position = 0.5f;
        for (int i = 0; i < 20; i++) Frame(Key.D);
        // A steering zone that nobody holds runs back to zero within a few frames, so the half is
        // set again just before the frame that is checked.
        rig.Manager.ctrlTurnCar.position = 0.5f;
        Frame(Key.D);
        Assert.Equal(0.7f, Kit.SteerInput, 4);
        Assert.Equal(0.7f, car.goalSteer, 4);
        Assert.True(car.currentSteer > 0.5f, "the wheel model follows the steering");
        // The wheel turns 110 degrees per unit of steering, in the opposite sense. DeltaAngle
        // folds the Euler angle into the signed range: at 0.6 the wheel is at -66 degrees, which
        // may be read as 294.
        Assert.Equal(-110f * car.currentSteer, Maths.DeltaAngle(0f, car.SteerModel!.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void TheBrakeButtonOfTheCarSetIsTheBoost()
    {
        rig.Router.OnClickBrake(true);
        Assert.True(rig.Move.isUsingNos);
        Assert.Equal(CarPhysics.BoostedInput, Kit.BoostInput);
        // No key is held here, so the full gas comes from the boost itself.
        Assert.Equal(1f, Kit.GasInput);
        Assert.Equal(car.maximumBrideSpeed * CarPhysics.COEF_BOOST_SPEED, car.goalMaxSpeed, 3);
        // With the engine running the boost burns in the exhausts and roars.
        Host.Run(40, (_, input) => CarWorld.Keys(input, Key.W));
        Assert.True(Kit.FlameBurning && Kit.ExhaustFlame!.GameObject.ActiveSelf && Kit.BoostSound!.IsPlaying);
        rig.Router.OnClickBrake(false);
        Host.Run(10, (_, input) => CarWorld.Keys(input, Key.W));
        Assert.False(Kit.FlameBurning || Kit.ExhaustFlame.GameObject.ActiveSelf || Kit.BoostSound.IsPlaying);
        Assert.Equal(CarPhysics.NormalBoostInput, Kit.BoostInput);
        Assert.Equal(car.maximumBrideSpeed, car.goalMaxSpeed);

        // A car whose boost is switched off in its data gets none.
        car.Nos = 0f;
        car.InputNos(true);
        // The wish is recorded even when the car has no boost, while the boost input and the speed
        // limit stay normal.
        Assert.True(car.wantToUseNos);
        Assert.Equal(CarPhysics.NormalBoostInput, Kit.BoostInput);
        Assert.Equal(car.maximumBrideSpeed, car.goalMaxSpeed);
    }

    [Fact]
    public void TakingControlCranksTheEngineAndReleasingParksTheCarAfterAMoment()
    {
        Assert.True(Kit.EngineStarting);
        Assert.Equal(0f, Kit.HandBrakeInput);
        Assert.False(car.thisRigidbody!.IsKinematic);
        Assert.True(car.thisOmbre!.Enabled, "the shadow does not follow the car in use");
        Assert.True(Kit.StarterSound!.IsPlaying);
        Host.Run(40);
        Assert.True(Kit.EngineRunning);
        Assert.True(Kit.EngineSound!.IsPlaying && !Kit.StarterSound.IsPlaying);

        // Releasing stops the engine and sets the handbrake at once, but the components are
        // switched off later, between 70 and 80 frames (1.4 to 1.6 s) after it.
        rig.Manager.ChangeControl(Config.PlayerControlEnum.None, true, null, null);
        Assert.False(Kit.EngineRunning);
        Assert.Equal(1f, Kit.HandBrakeInput);
        Host.Run(70);
        Assert.True(car.Enabled && Kit.Enabled && car.thisOmbre.Enabled);
        Host.Run(10);
        Assert.False(car.Enabled || Kit.Enabled || car.flipHelper!.Enabled || car.thisOmbre.Enabled);
        Assert.True(car.thisRigidbody.IsKinematic);

        // Taken again before the delay runs out, nothing switches it off.
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Car, true, car, null);
        rig.Manager.ChangeControl(Config.PlayerControlEnum.None, true, null, null);
        // 50 frames fall short of that delay, but 50 + 60 = 110 are well past it. Taking the car
        // again must therefore cancel the pending switch-off, not just postpone the check.
        Host.Run(50);
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Car, true, car, null);
        Host.Run(60);
        Assert.True(car.Enabled && Kit.Enabled && !car.thisRigidbody.IsKinematic);
    }

    [Fact]
    public void AResetLetsGoOfEverythingAndAStartedMissionKeepsItsDrag()
    {
        for (int i = 0; i < 40; i++) Frame(Key.W);
        rig.Manager.ResetPlayerInput();
        Assert.Equal((0f, 0f, 1f), (Kit.GasInput, Kit.BrakeInput, Kit.HandBrakeInput));
        // The reset leaves a steering of 0.05 to one side or the other, not zero, so only its size
        // is compared.
        Assert.Equal(0.05f, MathF.Abs(Kit.SteerInput), 5);
        Assert.False(Kit.EngineRunning || Kit.EngineStarting);

        Config.Step = PlayStep.Lost;
        car.thisRigidbody!.Drag = 3f;
        car.InputMotor(1f);
        Assert.Equal(3f, car.thisRigidbody.Drag);
    }

    [Fact]
    public void ACustomLimitAboveTheKitsTopSpeedRaisesItToo()
    {
        // The real top speed is the larger of the custom limit and KitTopSpeed: 150 leaves it
        // alone and 260 raises it. Going back to the default must undo the raise as well.
        car.SetCustomMaxspeed(150f);
        Assert.Equal((150f, 150f, CarPhysics.KitTopSpeed), (car.goalMaxSpeed, car.maximumBrideSpeed, car.GetRealMaxspeed()));
        car.SetCustomMaxspeed(260f);
        Assert.Equal((260f, 260f, 260f), (car.goalMaxSpeed, car.maximumBrideSpeed, car.GetRealMaxspeed()));
        car.SetDefaultMaxspeed();
        Assert.Equal((Kit.DefaultSpeedLimit, CarPhysics.KitTopSpeed), (car.goalMaxSpeed, car.GetRealMaxspeed()));
    }

    [Fact]
    public void TheGetOutButtonIsOfferedAtWalkingPaceAndHiddenAtSpeed()
    {
        Frame();
        Assert.True(car.GetOutOffered);
        // The order of the speeds matters. At 30 km/h the button keeps its last state, shown on
        // the way up and hidden on the way down, so it does not flicker around one threshold.
        foreach (var (kmh, offered) in new[] { (30f, true), (34f, false), (30f, false), (26f, true) })
        {
            car.thisRigidbody!.Velocity = car.Transform.Forward * kmh / 3.6f;
            Frame();
            Assert.True(offered == car.GetOutOffered, $"at {kmh} km/h");
        }
    }
}
