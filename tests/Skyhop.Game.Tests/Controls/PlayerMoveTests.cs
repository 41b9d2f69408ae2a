/*
 * Checks the rules by which PlayerMove lets control values through to the aircraft, the car and
 * the camera, calling its methods directly without the router. Config.Step is the gate that most
 * cases turn on: Ready lets a suitable input start the play, InPlay passes values on, and Paused
 * drops them. A test therefore sets the step and the current aircraft before it calls. The car's
 * motor and steering formulas are static and are checked as tables.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

public class PlayerMoveTests : GameFixture
{
    private readonly ControlRig rig;

    public PlayerMoveTests()
    {
        rig = new ControlRig();
        Host.Run(1);
    }

    [Fact]
    public void TheFirstInputAfterAStartOnlyStartsThePlay()
    {
        var aircraft = ControlRig.InertAircraft();
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        Assert.Equal(PlayStep.Ready, Config.Step);

        // Zero does not count as an input, so a lever at rest leaves the step at Ready.
        rig.Move.AIRPLANE_Thrust(0f);
        Assert.Equal(PlayStep.Ready, Config.Step);
        rig.Move.AIRPLANE_Thrust(0.6f);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        // The value that starts the play is used up by doing so; the same 0.6 has to arrive a
        // second time to reach the aircraft.
        Assert.Equal(0f, aircraft.Thrust);
        rig.Move.AIRPLANE_Thrust(0.6f);
        Assert.Equal(0.6f, aircraft.Thrust, 5);

        // In any other step the value is dropped.
        Config.Step = PlayStep.Paused;
        rig.Move.AIRPLANE_Pitch(1f);
        Assert.Equal((PlayStep.Paused, 0f), (Config.Step, aircraft.Pitch));
    }

    [Fact]
    public void ThrottleReleasesTheParkingBrakeOnlyWithTheEngineRunning()
    {
        Config.Step = PlayStep.InPlay;
        foreach (bool running in new[] { false, true })
        {
            // A new aircraft for each pass, so that a brake released in one cannot affect the
            // other.
            var aircraft = ControlRig.InertAircraft(engineOn: running);
            aircraft.AutoHandBrake = true;
            Config.MyAircraft = aircraft;
            // Too small to release the brake, with the engine running or not. The -0.5 below is
            // enough, so the size of the thrust decides and reverse counts too.
            rig.Move.AIRPLANE_Thrust(0.005f);
            Assert.True(aircraft.AutoHandBrake);
            rig.Move.AIRPLANE_Thrust(-0.5f);
            // Reverse passes unshaped.
            Assert.Equal(-0.5f, aircraft.Thrust);
            Assert.Equal(!running, aircraft.AutoHandBrake);
        }
    }

    [Fact]
    public void RollIsClampedBeforeItIsShapedButPitchIsNot()
    {
        Config.Step = PlayStep.InPlay;
        var aircraft = ControlRig.InertAircraft();
        Config.MyAircraft = aircraft;
        // These curves pass values up to 2 unchanged, so any cut at 1 must come from PlayerMove.
        // Pitch keeps -1.5, while roll is reduced to -1 before the curve sees it.
        rig.Settings.AIRPLANE_PITCH_INPUT = ResponseCurve.Linear(0f, 0f, 2f, 2f);
        rig.Settings.AIRPLANE_ROLL_INPUT = ResponseCurve.Linear(0f, 0f, 2f, 2f);
        rig.Move.AIRPLANE_Pitch(-1.5f);
        rig.Move.AIRPLANE_Roll(-1.5f);
        Assert.Equal(-1.5f, aircraft.Pitch, 5);
        Assert.Equal(-1f, aircraft.Roll, 5);
    }

    /// <summary>
    /// The motor takes only the direction of the force: -0.2 becomes -1. A force as small as 1e-40
    /// counts as none, and boost drives at 1 even without any force.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    [InlineData(1e-40f, false, 0f)]
    // A tiny throttle counts as full throttle in play.
    [InlineData(0.00001f, false, 1f)]
    [InlineData(-0.2f, false, -1f)]
    public void CarMotorTable(float force, bool nos, float motor) => Assert.Equal(motor, PlayerMove.CarMotor(force, nos));

    /// <summary>
    /// Pad mode 1 scales steering by 0.7, so 0.5 becomes 0.35; mode 0 passes -1 in full.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.35f)]
    [InlineData(1, -1f, -0.7f)]
    [InlineData(0, -1f, -1f)]
    [InlineData(2, 0f, 0f)]
    public void CarSteeringTable(int padMode, float force, float steer)
    {
        Config.PadMode = padMode;
        Assert.Equal(steer, PlayerMove.CarSteer(force), 5);
    }

    [Fact]
    public void CarThrottleAndBoostStartThePlayButSteeringNever()
    {
        rig.Move.CAR_Turn(1f);
        Assert.Equal(PlayStep.Ready, Config.Step);
        rig.Move.CAR_Forward(0.00001f);
        Assert.Equal(PlayStep.InPlay, Config.Step);

        Config.Step = PlayStep.Ready;
        rig.Move.CAR_Breaks(false);
        Assert.Equal(PlayStep.Ready, Config.Step);
        rig.Move.CAR_Breaks(true);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        // Unlike the aircraft's first thrust, the boost press that starts the play also takes
        // effect at once.
        Assert.True(rig.Move.isUsingNos);

        Config.Step = PlayStep.Paused;
        rig.Move.CAR_Breaks(false);
        // The release came while paused and was dropped, so the boost is still on.
        Assert.True(rig.Move.isUsingNos);
    }

    [Fact]
    public void LookAroundPassesOnlyWhileReadyOrPlaying()
    {
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        rig.Camera.minAngle = new(-80f, 80f);
        rig.Camera.rotateView = default;
        foreach (int step in new[] { PlayStep.Lost, PlayStep.Paused, PlayStep.Ready, PlayStep.InPlay })
        {
            Config.Step = step;
            rig.Move.RotateView(0f, 1f);
            rig.Move.ResetView(false);
        }
        // Each accepted call adds 1 degree, so 2 means that just the Ready and InPlay passes came
        // through; four accepted calls would give 4.
        Assert.Equal(2f, rig.Camera.rotateView.Y);
        Assert.False(rig.Camera.isRetourAngleNormal);
    }
}
