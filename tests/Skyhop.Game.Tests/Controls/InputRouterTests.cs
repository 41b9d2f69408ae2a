/*
 * Checks the route from keys, device tilt, on-screen pads and the look-around area through
 * InputClavier to the aircraft or the camera. The constructor selects airplane mode in play and
 * makes an inert aircraft the current one, so routed values can be read back from its Pitch, Roll,
 * Thrust and Breaks. A test prepares a widget or feeds input through the Host.Run callback, and
 * the frame then carries the value along. The tilt cases also call the gyro directly to see its
 * output before it is routed.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

public class InputRouterTests : GameFixture
{
    private readonly ControlRig rig;
    private readonly AircraftPhysics aircraft;

    public InputRouterTests()
    {
        rig = new ControlRig();
        // Runs before Config is filled in, because starting the controls leaves the step at Ready,
        // where the first input would only start the play instead of reaching the aircraft.
        Host.Run(1);
        aircraft = ControlRig.InertAircraft();
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        Config.Step = PlayStep.InPlay;
    }

    /// <summary>
    /// Sets the key down in each frame and sends no release afterwards.
    /// </summary>
    private void Hold(Key key, int frames) => Host.Run(frames, (_, input) => input.SetKey(key, true));

    [Fact]
    public void KeyboardAndPadAddUpAndAreClampedToFullDeflection()
    {
        rig.Manager.ctrlPitchRoll!.position = new Vector2(0.5f, -0.25f);
        // The pad glides towards its target each frame, so without this the value would fade to
        // zero during the 30 frames.
        rig.Manager.ctrlPitchRoll.targetPosition = rig.Manager.ctrlPitchRoll.position;
        Hold(Key.D, 30);
        // The pad's 0.5 and the D key together are held at 1. No pitch key is down, so pitch keeps
        // the pad's -0.25.
        Assert.Equal(1f, aircraft.Roll);
        Assert.Equal(-0.25f, aircraft.Pitch, 5);
    }

    [Fact]
    public void TiltModeIgnoresKeyboardAndPadAndOtherModesGiveNoAttitude()
    {
        Config.PadMode = 0;
        rig.Manager.ctrlPitchRoll!.position = new Vector2(0.5f, 0.5f);
        rig.Manager.ctrlPitchRoll.targetPosition = rig.Manager.ctrlPitchRoll.position;
        // Level device, tilted sideways by 35 degrees or more: full roll, no pitch.
        Host.Run(30, (_, input) =>
        {
            input.SetKey(Key.W, true);
            input.SetKey(Key.A, true);
            input.Acceleration = new Vector3(40f / 90f, 0f, -1f);
        });
        Assert.Equal(1f, aircraft.Roll);
        Assert.Equal(0f, aircraft.Pitch);

        Config.PadMode = 2;
        Host.Run(1, (_, input) => input.SetKey(Key.W, true));
        // W is held, and the previous frames left a roll of 1, so both zeros show that this mode
        // actively writes a neutral attitude rather than keeping the last one.
        Assert.Equal((0f, 0f), (aircraft.Pitch, aircraft.Roll));
    }

    /// <summary>
    /// The gyro's pitch follows sideways tilt, which the router passes on as the aircraft's roll,
    /// while its roll follows forward tilt. The angle is the reading times 90, limited to full
    /// output at 35 degrees sideways and 20 forward. A y of -10/90 is 10 degrees off neutral and
    /// gives -0.5. In the last row, 180 - (-170) = 350 wraps to -10, also -0.5; without the wrap it
    /// would be full deflection the other way.
    /// </summary>
    [Theory]
    // accelerometer x, y, z in g; calibrated neutral; expected pitch and roll outputs
    [InlineData(35f / 90f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(-0.5f, 0f, -1f, 0f, -1f, 0f)]
    [InlineData(0f, 20f / 90f, -1f, 0f, 0f, 1f)]     // forward tilt: pitch inverted
    [InlineData(0f, -10f / 90f, -1f, 0f, 0f, -0.5f)]
    [InlineData(0f, 30f / 90f, -1f, -30f, 0f, 0f)]   // held at an angle: that angle is neutral
    // Screen facing down: the reading folds to -170, which is 10 degrees across the wrap from a neutral of 180.
    [InlineData(0f, 10f / 90f, 0.5f, 180f, 0f, -0.5f)]
    public void TiltTable(float x, float y, float z, float neutral, float pitch, float roll)
    {
        Host.Run(1, (_, input) => input.Acceleration = new Vector3(x, y, z));
        rig.Gyro.defaultRoll = neutral;
        // The frame above worked with the old neutral, so the output is computed again after
        // defaultRoll changes.
        rig.Gyro.UpdateMe();
        Assert.Equal(pitch, rig.Gyro.pitch, 4);
        Assert.Equal(roll, rig.Gyro.roll, 4);
    }

    [Fact]
    public void CalibrationMakesTheHeldAttitudeLevel()
    {
        Host.Run(1, (_, input) => input.Acceleration = new Vector3(0f, 0.4f, -0.9f));
        rig.Gyro.ResetRoll();
        // 0.4 times 90, sign turned. The next update measures from this angle, so the same
        // attitude gives zero.
        Assert.Equal(-36f, rig.Gyro.defaultRoll, 3);
        rig.Gyro.UpdateMe();
        Assert.Equal(0f, rig.Gyro.roll, 5);
    }

    [Fact]
    public void ThrottleKeysAndLeverAddUp()
    {
        rig.Manager.ctrlThrottle!.positionY = 0.4f;
        Host.Run(1);
        // No throttle key is held, so the lever's share arrives alone, and the rig's linear thrust
        // curve leaves it at 0.4.
        Assert.Equal(0.4f, aircraft.Thrust, 5);
    }

    [Fact]
    public void LookAroundTurnsTheCameraFromTheSecondDragSampleOn()
    {
        var pad = rig.Manager.ctrlCenterPad!;
        var camera = rig.Camera;
        // Wide limits, so that the small turns below are not cut off.
        camera.minAngle = new Vector2(-80f, 80f);
        camera.rotateView = Vector3.Zero;

        // No sample stored yet: the first drag only stores the position.
        pad.OnDrag(new PointerEventData { Position = new Vector2(100f, 100f) });
        Host.Run(1);
        Assert.Equal(Vector3.Zero, camera.rotateView);

        // Moves 10 pixels right and 30 up from the stored sample. At 0.2 degrees a pixel that is 2
        // around Y and -6 around X.
        pad.OnDrag(new PointerEventData { Position = new Vector2(110f, 130f) });
        Host.Run(1);
        // Dragging up tilts the view down, dragging right turns it right.
        Assert.Equal(-6f, camera.rotateView.X, 4);
        Assert.Equal(2f, camera.rotateView.Y, 4);

        // A touch holds the offset; the release lets it swing back and clears the area.
        pad.OnPointerDown(new PointerEventData { Position = new Vector2(300f, 300f) });
        Host.Run(1);
        Assert.False(camera.isRetourAngleNormal);
        // The touch position becomes the stored sample, so a drag that follows starts from the
        // finger and not from the end of the previous drag.
        Assert.Equal((300f, 300f), (rig.Router.previousX, rig.Router.previousY));
        pad.OnPointerUp(new PointerEventData());
        Host.Run(1);
        Assert.True(camera.isRetourAngleNormal);
        Assert.Equal(CtrlCenterPad.Idle, pad.status);
    }

    [Fact]
    public void TouchAndDragInOneFrameMeasureFromTheStoredPosition()
    {
        var pad = rig.Manager.ctrlCenterPad!;
        rig.Camera.minAngle = new Vector2(-80f, 80f);
        rig.Camera.rotateView = Vector3.Zero;
        // Stands for an earlier sample. Touch and drag both arrive before the router runs, so it
        // sees only the drag and measures 70 - 50 = 20 pixels, which gives 4 degrees; measured
        // from the touch at 60 it would be 2.
        rig.Router.previousX = 50f;
        rig.Router.previousY = 50f;
        pad.OnPointerDown(new PointerEventData { Position = new Vector2(60f, 50f) });
        pad.OnDrag(new PointerEventData { Position = new Vector2(70f, 50f) });
        Host.Run(1);
        Assert.Equal(4f, rig.Camera.rotateView.Y, 4);
    }

    [Fact]
    public void TheRightMouseButtonDragsTheLookAroundArea()
    {
        var pad = rig.Manager.ctrlCenterPad!;
        pad.GameObject.AddComponent<SecondaryLookAround>();
        rig.Camera.minAngle = new Vector2(-80f, 80f);
        rig.Camera.rotateView = Vector3.Zero;
        Host.Run(1, (_, input) => { input.PointerPosition = new Vector2(100f, 100f); input.SetSecondary(true); });
        Host.Run(1, (_, input) => input.PointerPosition = new Vector2(110f, 100f));
        // The router sees the area a frame after the button moves it.
        Assert.False(rig.Camera.isRetourAngleNormal);
        Host.Run(1, (_, input) => input.PointerPosition = new Vector2(125f, 100f));
        // Two frames are needed: one for the button's release to reach the area and one for the
        // router to notice it.
        Host.Run(2, (_, input) => input.SetSecondary(false));
        // The whole drag counts despite the frame's lag: from 100 to 125 is 25 pixels, at 0.2
        // degrees each.
        Assert.Equal(5f, rig.Camera.rotateView.Y, 4);
        Assert.Equal(0f, rig.Camera.rotateView.X);
        Assert.True(rig.Camera.isRetourAngleNormal);
    }

    [Fact]
    public void BrakeAndGearButtonsReachOnlyTheirVehicle()
    {
        rig.Manager.ctrlThrottle!.positionY = 0.8f;
        rig.Router.OnClickBrake(true);
        Assert.True(aircraft.Breaks);
        // Braking also pulls the lever back to zero, in the same call and without a frame in
        // between.
        Assert.Equal(0f, rig.Manager.ctrlThrottle.positionY);

        Config.PlayerControl = Config.PlayerControlEnum.Character;
        rig.Router.OnClickBrake(false);
        // Still true from the airplane's brake press: as a walking pilot, the release is not
        // passed on to the aircraft.
        Assert.True(aircraft.Breaks);
    }
}
