/*
 * Checks the touch widgets against worked numbers. The static drag and step functions are tested
 * with tables, while the components are driven by calling their pointer handlers and running
 * frames of 0.02 s in between. Some effects must show at once after a handler and others only
 * after a frame, so where Host.Run stands is part of what is tested. Rectangles come from Area
 * without a canvas, which keeps one unit equal to one pixel.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

public class WidgetTests : GameFixture
{
    /// <summary>A screen rectangle at one pixel per unit: its lower left corner at (x, y).</summary>
    private static RectTransform Area(string name, float x, float y, float width, float height)
    {
        // Anchoring at zero makes the offset a plain screen position, so expected values can be
        // worked out directly from the arguments.
        var rect = RectTransform.Create(name);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    [Theory]
    // point, expected value, expected knob, around a centre (200, 200) with radius 100
    [InlineData(200f, 200f, 0f, 0f, 200f, 200f)]
    [InlineData(250f, 150f, 0.5f, -0.5f, 250f, 150f)]
    [InlineData(400f, 200f, 1f, 0f, 300f, 200f)]
    // The corner of the square gives full deflection on both axes; the knob stays on the circle at 45 degrees.
    [InlineData(300f, 300f, 1f, 1f, 270.7107f, 270.7107f)]
    [InlineData(0f, 500f, -1f, 1f, 129.2893f, 270.7107f)]
    public void JoystickDragGivesTheSquareValueAndTheCircleKnob(float px, float py, float vx, float vy, float kx, float ky)
    {
        // The value is the offset divided by the radius, with each axis clamped on its own. The
        // knob then follows the clamped value, not the raw point: (0, 500) is off by (-200, 300),
        // which clamps to (-1, 1), so the knob sits at 45 degrees, 70.7107 from the centre on each
        // axis.
        var (value, knob) = CtrlPadXY.DragTarget(new Vector2(px, py), new Vector2(200f, 200f), 100f);
        Assert.Equal(vx, value.X, 4);
        Assert.Equal(vy, value.Y, 4);
        Assert.Equal(kx, knob.X, 3);
        Assert.Equal(ky, knob.Y, 3);
    }

    [Fact]
    public void JoystickCentreComesFromTheAreaWidthAndTheValueGlidesBackAfterRelease()
    {
        var go = new GameObject("pad");
        var pad = go.AddComponent<CtrlPadXY>();
        // A tall area: its height is ignored, the centre sits half a width above the bottom.
        pad.SliderArea = Area("area", 100f, 50f, 200f, 300f);
        Host.Run(1);
        // Half the width is 100, so the centre is (100 + 100, 50 + 100). Using the height of 300
        // would put it at y = 200.
        Assert.Equal(new Vector2(200f, 150f), pad.zeroPosition);
        Assert.Equal(100f, pad.sizePadDiv2);

        pad.OnPointerDown(new PointerEventData { Position = new Vector2(300f, 250f) });
        Assert.Equal(1, pad.status);
        Assert.Equal(new Vector2(1f, 1f), pad.targetPosition);
        Host.Run(200);
        Assert.Equal(1f, pad.position.X, 3);

        pad.OnPointerUp(new PointerEventData { Position = new Vector2(300f, 250f) });
        Assert.Equal(0, pad.status);
        Assert.Equal(Vector2.Zero, pad.targetPosition);
        var before = pad.position;
        Host.Run(1);
        // Each frame covers 0.02 * 15 = 0.3 of the distance left to the target, so one frame after
        // the release 0.7 of the old value remains.
        float factor = Maths.Clamp01(0.02f * 15f);
        Assert.Equal(before.X * (1f - factor), pad.position.X, 5);

        // Once the summed distance is at most 0.0001 the value stops changing.
        Host.Run(200);
        var settled = pad.position;
        Assert.True(MathF.Abs(settled.X) + MathF.Abs(settled.Y) <= 0.0001f);
        // The glide stops just short of its target, so a released pad rests at a tiny value and
        // not at exact zero. Code that reads the position must not compare it with zero.
        Assert.NotEqual(Vector2.Zero, settled);
        Host.Run(10);
        Assert.Equal(settled, pad.position);
    }

    /// <summary>
    /// The tilt about X is 30 times the vertical value and the tilt about Z is -25 times the
    /// horizontal one. The first point gives the value (0.5, 0.5), hence 15 and -12.5 degrees.
    /// </summary>
    [Theory]
    // drag point around the centre (200, 150) with radius 100, whether the knob tilts, its settled tilt in degrees
    [InlineData(250f, 200f, true, 15f, -12.5f)]
    [InlineData(100f, 250f, true, 30f, 25f)]
    [InlineData(300f, 50f, true, -30f, -25f)]
    [InlineData(300f, 250f, false, 0f, 0f)]
    public void TheKnobTiltsThirtyDegreesWithPitchAndTwentyFiveAgainstRoll(float px, float py, bool rotate, float tiltX, float tiltZ)
    {
        var go = new GameObject("pad");
        var pad = go.AddComponent<CtrlPadXY>();
        pad.SliderArea = Area("area", 100f, 50f, 200f, 300f);
        pad.Pad = Area("knob", 180f, 130f, 40f, 40f);
        pad.RotatePad = rotate;
        Host.Run(1);

        pad.OnPointerDown(new PointerEventData { Position = new Vector2(px, py) });
        Host.Run(300);

        var expected = Maths.FromEuler(tiltX, 0f, tiltZ);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts. Above 0.99999 the two rotations differ by about half a degree at most.
        float alignment = MathF.Abs(Quaternion.Dot(expected, pad.Pad.Transform.LocalRotation));
        Assert.True(alignment > 0.99999f, $"knob at {pad.Pad.Transform.LocalEulerAngles}, value {pad.position}");
    }

    [Theory]
    // y, value, lever; zero at 100, 200 pixels above it and 50 below
    [InlineData(100f, 0f, 100f)]
    [InlineData(200f, 0.5f, 200f)]
    [InlineData(900f, 1f, 300f)]
    [InlineData(75f, -0.5f, 75f)]
    [InlineData(-20f, -1f, 50f)]
    public void ThrottleDragTable(float y, float value, float lever)
    {
        // The two sides have their own scale: 200 is 100 / 200 = 0.5 above zero, and 75 is 25 / 50
        // = 0.5 below it. Points beyond either end are clamped, value and lever alike.
        var (v, l) = CtrlThrottle.DragTarget(y, 100f, 200f, 50f);
        Assert.Equal(value, v, 5);
        Assert.Equal(lever, l, 3);
    }

    /// <summary>
    /// Builds a throttle whose travel runs from 50 to 300 with zero at 100, so there are 200 pixels
    /// forward and 50 in reverse. The frame at the end lets it take these measurements before a
    /// test uses them.
    /// </summary>
    private CtrlThrottle Throttle()
    {
        var go = new GameObject("throttle");
        var throttle = go.AddComponent<CtrlThrottle>();
        throttle.SliderArea = Area("travel", 0f, 50f, 60f, 250f);
        var zero = Area("zero", 0f, 100f, 60f, 1f);
        throttle.ZeroArea = zero;
        Host.Run(1);
        return throttle;
    }

    [Fact]
    public void ThrottleKeepsAForwardSettingButSpringsBackFromReverse()
    {
        var throttle = Throttle();
        Assert.Equal(100f, throttle.zeroPositionY, 3);
        Assert.Equal(200f, throttle.positiveSizeY, 3);
        Assert.Equal(50f, throttle.negativeSizeY, 3);

        throttle.OnPointerDown(new PointerEventData { Position = new Vector2(30f, 200f) });
        // The release event is given no position, and the setting must still hold at 0.5.
        throttle.OnPointerUp(new PointerEventData());
        Host.Run(3);
        Assert.Equal(0.5f, throttle.positionY, 4);

        throttle.OnPointerDown(new PointerEventData { Position = new Vector2(30f, 75f) });
        Host.Run(2);
        Assert.Equal(-0.5f, throttle.positionY, 4);
        throttle.OnPointerUp(new PointerEventData());
        // The release alone does not change a reverse setting; the next frame sets it to zero.
        // Reading the value between the two therefore still gives -0.5.
        Assert.Equal(-0.5f, throttle.positionY, 4);
        Host.Run(1);
        Assert.Equal(0f, throttle.positionY);
        Assert.Equal(throttle.zeroPositionY, throttle.targetPadY);
    }

    /// <summary>
    /// The step is set before the object is hidden and no frame runs afterwards, so the choice
    /// between keeping and clearing the setting is made during the deactivation itself. The height
    /// 200 stands for the setting 0.5.
    /// </summary>
    [Theory]
    [InlineData(PlayStep.Paused, 0.5f)]
    [InlineData(PlayStep.LowFrameRateDialog, 0.5f)]
    [InlineData(PlayStep.Shop, 0.5f)]
    [InlineData(PlayStep.InPlay, 0f)]
    [InlineData(PlayStep.Lost, 0f)]
    public void ThrottleHiddenKeepsItsSettingOnlyUnderThePauseDialogs(int step, float expected)
    {
        var throttle = Throttle();
        throttle.SetPosition(200f);
        Config.Step = step;
        throttle.GameObject.SetActive(false);
        Assert.Equal(expected, throttle.positionY, 4);
    }

    [Fact]
    public void ThrottleKeysMoveTheLeverWhichStaysWhereTheKeysLeaveIt()
    {
        var throttle = Throttle();
        throttle.GameObject.AddComponent<ThrottleKeys>();
        // The keys move the lever by 0.01 a frame: 40 frames give 0.4. From there, 100 frames of
        // the reverse key lead through zero to -0.6.
        Host.Run(40, (_, input) => input.SetKey(Key.LeftShift, true));
        Assert.Equal(1, throttle.status);
        Assert.Equal(0.4f, throttle.positionY, 2);
        Host.Run(10, (_, input) => input.SetKey(Key.LeftShift, false));
        Assert.Equal((0, 0.4f), (throttle.status, MathF.Round(throttle.positionY, 2)));

        // Held back into reverse, the lever holds there; let go, it springs back to zero.
        Host.Run(100, (_, input) => input.SetKey(Key.PageDown, true));
        Assert.Equal(-0.6f, throttle.positionY, 2);
        Host.Run(2, (_, input) => input.SetKey(Key.PageDown, false));
        Assert.Equal(0f, throttle.positionY);
    }

    [Fact]
    public void SteeringBuildsUpSwitchesSidesThroughTheCentreAndReturnsQuickly()
    {
        var go = new GameObject("turn");
        var turn = go.AddComponent<CtrlPadCarX>();
        turn.ZeroArea = Area("split", 640f, 0f, 80f, 10f);
        Host.Run(1);
        Assert.Equal(640f, turn.zeroPosition);

        turn.OnPointerDown(new PointerEventData { Position = new Vector2(900f, 10f) });
        // Steering builds up by 0.044 a frame, so 22 frames give 0.968. The next one would give
        // 1.012 and is cut to 1.
        Host.Run(22); // 0.44 s
        Assert.InRange(turn.position, 0.95f, 0.99f);
        Host.Run(1); // 0.46 s
        Assert.Equal(1f, turn.position);

        // Crossing the split drops the old deflection to zero at once, before any frame runs.
        // Without that, the car would go on steering right while the value ran down.
        turn.OnDrag(new PointerEventData { Position = new Vector2(100f, 10f) });
        Assert.Equal(0f, turn.position);
        Host.Run(50);
        Assert.Equal(-1f, turn.position);

        turn.OnPointerUp(new PointerEventData());
        // The way back is 0.2 a frame, so five frames take 1 to zero within rounding. The sixth
        // must land on exact zero.
        Host.Run(5); // 0.1 s
        Assert.Equal(0f, turn.position, 5);
        Host.Run(1);
        Assert.Equal(0f, turn.position);
    }

    /// <summary>
    /// With status 1 the value moves towards the held side and stops at full deflection. With
    /// status 0 it returns by 0.2 a frame and must not swing past the centre: 0.15 becomes 0, not
    /// -0.05.
    /// </summary>
    [Theory]
    // position, side held, status, expected after one 0.02 s frame
    [InlineData(0f, 0f, 0, 0f)]
    [InlineData(0.5f, 1f, 0, 0.3f)]
    [InlineData(0.15f, 1f, 0, 0f)]
    [InlineData(-0.5f, -1f, 0, -0.3f)]
    [InlineData(0f, 1f, 1, 0.044f)]
    [InlineData(0.99f, 1f, 1, 1f)]
    [InlineData(-1f, -1f, 1, -1f)]
    public void SteeringStepTable(float position, float target, int status, float expected)
        => Assert.Equal(expected, CtrlPadCarX.Step(position, target, status, 0.02f), 5);

    [Fact]
    public void GasZoneJumpsByHalves()
    {
        var go = new GameObject("gas");
        var gas = go.AddComponent<CtrlPadCarY>();
        gas.ZeroArea = Area("split", 0f, 300f, 10f, 10f);
        Host.Run(1);
        // Unlike the steering, the gas has no build-up: no frame runs between the event and the
        // check. The split is at 300, so 310 is full gas and 200 full reverse.
        gas.OnPointerDown(new PointerEventData { Position = new Vector2(0f, 310f) });
        Assert.Equal(1f, gas.position);
        gas.OnDrag(new PointerEventData { Position = new Vector2(0f, 200f) });
        Assert.Equal(-1f, gas.position);
        gas.OnPointerUp(new PointerEventData());
        Assert.Equal((0f, 0), (gas.position, gas.status));
    }

    [Fact]
    public void ToggleMirroringIsSilentButStillRaisesItsEvent()
    {
        var go = new GameObject("gear");
        var sound = go.AddComponent<AudioSource>();
        var button = go.AddComponent<CtrlButton>();
        button.audioOn = new AudioClip("on", new float[800], 1, 8000);
        button.audioOff = new AudioClip("off", new float[800], 1, 8000);
        var seen = new List<bool>();
        button.OnClick.AddListener(seen.Add);

        // The listener hears this change as well, so code that mirrors a state into the button
        // must expect its own event back.
        button.SetState(true, fromPC: true);
        Assert.False(sound.IsPlaying);
        // The press flips the state left by SetState, so it switches off and gives the second
        // event, false.
        button.OnPointerDown(new PointerEventData());
        Assert.True(sound.IsPlaying);
        Assert.Equal([true, false], seen);
        Assert.False(button.onOff);
    }

    [Fact]
    public void HoldButtonPlaysOnlyWithBothSounds()
    {
        var go = new GameObject("brake");
        var sound = go.AddComponent<AudioSource>();
        var button = go.AddComponent<CtrlButtonPush>();
        button.audioOn = new AudioClip("on", new float[800], 1, 8000);
        var seen = new List<bool>();
        button.OnClick.AddListener(seen.Add);
        // The press still raises its event when one clip is missing; only the sound is left out.
        button.OnPointerDown(new PointerEventData());
        Assert.False(sound.IsPlaying);
        button.audioOff = new AudioClip("off", new float[800], 1, 8000);
        button.OnPointerUp(new PointerEventData());
        Assert.True(sound.IsPlaying);
        // Reset raises false again although the button is already released, so listeners must cope
        // with a repeated false.
        button.Reset();
        Assert.Equal([true, false, false], seen);
    }

    [Fact]
    public void HoldToConfirmActsOnlyAfterASecond()
    {
        var go = new GameObject("confirm");
        // The object stays inactive until the fill and the listener are in place, so the button
        // does not become active with its fields unset.
        go.SetActive(false);
        var button = go.AddComponent<LongClickButton>();
        var fill = new GameObject("fill");
        button.fillGo = fill;
        button.fillImage = fill.AddComponent<Image>();
        int clicks = 0;
        button.onLongClick.AddListener(() => clicks++);
        go.SetActive(true);
        Host.Run(1);
        Assert.False(fill.ActiveSelf);

        button.OnPointerDown(new PointerEventData());
        Host.Run(25); // 0.5 s
        Assert.Equal(0.5f, button.fillImage.FillAmount, 3);
        Assert.Equal(LongClickButton.red, button.fillImage.Color);
        // A release after half a second must raise no click and empty the fill, so the next hold
        // starts from nothing.
        button.OnPointerUp(new PointerEventData());
        Assert.Equal(0, clicks);
        Assert.Equal(0f, button.fillImage.FillAmount);

        button.OnPointerDown(new PointerEventData());
        // 51 frames are 1.02 s, one frame past the full second, so rounding in the summed time
        // cannot decide the result.
        Host.Run(51);
        Assert.Equal(LongClickButton.green, button.fillImage.Color);
        button.OnPointerUp(new PointerEventData());
        Assert.Equal(1, clicks);
        Assert.False(fill.ActiveSelf);
    }
}
