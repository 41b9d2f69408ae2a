/*
 * Checks how keys, sticks and triggers become named axis values between -1 and 1. Each test
 * changes the input inside Host.Run, whose frames last 0.02 s, and then reads the axis by name.
 * Keys ramp at a set speed, while controller values act at once.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Input;

public class InputAxesTests : EngineFixture
{
    public InputAxesTests()
    {
        // The axes step from the start of every frame once they exist.
        Runtime.GetSystem<InputAxes>();
    }

    private static float Axis(string name) => Engine.Input.GetAxis(name);

    [Fact]
    public void AHeldKeyRampsUpAndFallsBackAndTheOppositeKeySnapsThroughZero()
    {
        // A key stays down until it is set up again, so the later run without a callback goes on
        // ramping to 1.
        Host.Run(5, (_, input) => input.SetKey(Key.D, true));
        Assert.Equal(0.3f, Axis("Horizontal"), 4); // 3 units a second for 0.1 s
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        Host.Run(20);
        Assert.Equal(1f, Axis("Horizontal"));

        // Three frames are 0.06 s, and at 3 units a second the value falls by 0.18.
        Host.Run(3, (_, input) => input.SetKey(Key.D, false));
        Assert.Equal(1f - 0.18f, Axis("Horizontal"), 4);

        // The value was 0.82. It drops to 0 first and then takes one step of 3 x 0.02 the other
        // way, giving -0.06.
        Host.Run(1, (_, input) => input.SetKey(Key.Left, true));
        Assert.Equal(-0.06f, Axis("Horizontal"), 4);
    }

    [Fact]
    public void KeysRampInRealTimeWhileTheGameIsPaused()
    {
        Runtime.Clock.TimeScale = 0f;
        Host.Run(5, (_, input) => input.SetKey(Key.W, true));
        Assert.Equal(0.3f, Axis("Vertical"), 4);
    }

    /// <summary>
    /// The expected 0.41176 is (0.5 - 0.15) / (1 - 0.15), so the range left above a dead zone of
    /// 0.15 is stretched to reach 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.41176f)]   // the stick alone, past its dead zone, rescaled
    [InlineData(false, 0.1f, 0f)]         // inside the dead zone
    [InlineData(true, 0.5f, 1f)]          // a full key plus a stick the same way clamps to full
    [InlineData(true, -1f, 0f)]           // a full key against a full stick cancels
    public void KeyboardAndControllerAddAndClamp(bool keyHeld, float stick, float expected)
    {
        // 40 frames are 0.8 s, well over the third of a second a key needs to reach full.
        Host.Run(40, (_, input) =>
        {
            input.SetKey(Key.Up, keyHeld);
            input.Gamepad.Connected = true;
            input.Gamepad.LeftStick = new Vector2(0f, stick);
        });
        Assert.Equal(expected, Axis("Vertical"), 4);
    }

    [Fact]
    public void ThrustFollowsTheTriggersAndTheControllerCountsOnlyWhenConnected()
    {
        Host.Run(1, (_, input) =>
        {
            input.Gamepad.Connected = true;
            input.Gamepad.RightTrigger = 1f;
        });
        Assert.Equal(1f, Axis("Thrust"));
        Host.Run(1, (_, input) => input.Gamepad.LeftTrigger = 1f);
        Assert.Equal(0f, Axis("Thrust"));
        Host.Run(1, (_, input) =>
        {
            input.Gamepad.LeftTrigger = 0f;
            // The right trigger stays at 1 and the left is cleared, so only the lost connection
            // can explain the 0.
            input.Gamepad.Connected = false;
        });
        Assert.Equal(0f, Axis("Thrust"));
    }

    [Fact]
    public void AnUnknownAxisNameIsAClearError()
    {
        var error = Assert.Throws<ArgumentException>(() => Axis("Throttle"));
        Assert.Contains("\"Throttle\"", error.Message);
    }

    [Fact]
    public void BindingsAreDataThatCanBeReplaced()
    {
        var axes = Runtime.GetSystem<InputAxes>();
        // Defining an existing name replaces its keys and its controller binding. At 10 units a
        // second, six frames would give 1.2, which is held at 1.
        axes.Define(new AxisSettings("Thrust", [Key.T], [Key.G], GamepadAxis.None) { Sensitivity = 10f });
        Host.Run(6, (_, input) => input.SetKey(Key.T, true));
        Assert.Equal(1f, Axis("Thrust"));
        Host.Run(1, (_, input) => input.SetKey(Key.LeftShift, true));
        // After the reset the axis must read 0 one frame after T is let go, with no ramp down from
        // 1.
        Engine.Input.ResetInputAxes();
        Host.Run(1, (_, input) => input.SetKey(Key.T, false));
        Assert.Equal(0f, Axis("Thrust"));
    }
}
