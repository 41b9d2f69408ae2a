/*
 * Drives PilotHands directly against the engine's input, without running the host. A test sets
 * stick, taps or holds, calls WriteTo, and then reads back through InputAxes or the key state, as
 * the game would. Clear drops the wishes of the last frame, so it comes before the new ones and
 * WriteTo comes after them.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Autopilot;

/// <summary>The autopilot's hands reach the game through the input's own axes, dead zones and keys.</summary>
public sealed class PilotHandsTests : GameFixture
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.05f, -0.05f, 0.05f)]
    [InlineData(0.4f, 0.7f, 0.3f)]
    [InlineData(-1f, -1f, -1f)]
    [InlineData(1f, 1f, 1f)]
    public void Stick_and_throttle_arrive_on_the_axes_as_decided(float roll, float pitch, float throttle)
    {
        var hands = new PilotHands { Roll = roll, Pitch = pitch, Throttle = throttle };
        var input = Runtime.Input;
        var axes = Runtime.GetSystem<InputAxes>();
        hands.WriteTo(input, axes);

        // Resolution is the error allowed on an axis, so small values such as 0.05 must survive
        // the dead zone.
        float step = PilotHands.Resolution;
        Assert.Equal(roll, axes.GetAxisRaw("Horizontal", input), step);
        // Pitch up is the stick pulled back.
        Assert.Equal(-pitch, axes.GetAxisRaw("Vertical", input), step);
        Assert.Equal(throttle, axes.GetAxisRaw("Thrust", input), step);
    }

    [Fact]
    public void A_tapped_key_is_pressed_for_one_frame_and_not_again_until_the_switch_has_had_time()
    {
        var hands = new PilotHands();
        var input = Runtime.Input;
        var axes = Runtime.GetSystem<InputAxes>();
        var presses = new List<int>();
        // Two frames beyond the cooldown are enough to see the second press, at frame
        // TapCooldownFrames, and to show that the frame after it brings no third.
        for (int frame = 0; frame < PilotHands.TapCooldownFrames + 2; frame++)
        {
            input.BeginFrame();
            hands.Clear();
            hands.Tap(Key.O);
            hands.WriteTo(input, axes);
            if (input.GetKeyDown(Key.O)) presses.Add(frame);
        }
        Assert.Equal([0, PilotHands.TapCooldownFrames], presses);
    }

    [Fact]
    public void Keys_it_never_pressed_are_left_alone()
    {
        var hands = new PilotHands();
        var input = Runtime.Input;
        // W is set on the input itself, as a person would press it. The second WriteTo must
        // release Space, which the hands held, and leave W down.
        input.SetKey(Key.W, true);
        hands.Hold(Key.Space);
        hands.WriteTo(input, Runtime.GetSystem<InputAxes>());
        hands.Clear();
        hands.WriteTo(input, Runtime.GetSystem<InputAxes>());
        Assert.True(input.GetKey(Key.W));
        Assert.False(input.GetKey(Key.Space));
    }
}
