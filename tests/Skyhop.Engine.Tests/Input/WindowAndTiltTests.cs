/*
 * Checks two things that imitate a phone on a desktop: pause and focus messages driven by the
 * window state, and a tilt vector made from the pointer or a controller stick. The first test runs
 * frames and logs what a behaviour receives. The others call MouseYoke directly and need no
 * frames.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Input;

public class WindowAndTiltTests : EngineFixture
{
    private sealed class PauseRecorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");
    }

    [Fact]
    public void FocusLossAndMinimisingPauseTheApplicationOnceEach()
    {
        // Asking for the relay creates it, so it is in place before the window flags change.
        Runtime.GetSystem<WindowPauseRelay>();
        var recorder = new GameObject("r").AddComponent<PauseRecorder>();
        Host.Run(2);
        Host.Run(2, (_, input) => input.WindowFocused = false);
        Host.Run(2, (_, input) => input.WindowMinimised = true);
        Host.Run(2, (_, input) => input.WindowFocused = true);   // still minimised: still paused
        Host.Run(2, (_, input) => input.WindowMinimised = false);
        // Each state lasts two frames and the whole list is compared, so a message repeated on the
        // second frame would fail.
        Assert.Equal(["focus False", "pause True", "focus True", "pause False"], recorder.Calls);
    }

    /// <summary>The angle a tilt reader sees: 90 x degrees sideways, 90 y degrees forward.</summary>
    private static (float Sideways, float Forward) Degrees(Vector3 acceleration) => (90f * acceleration.X, 90f * acceleration.Y);

    /// <summary>
    /// Full tilt is 45 degrees, reached at the window's edges. In a 1280 wide window x = 320 is
    /// halfway to the left edge, hence -22.5. Pixel y grows downwards, so y = 0 is forward.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(1280f, 360f, 45f, 0f)]     // right edge: full right tilt
    [InlineData(320f, 360f, -22.5f, 0f)]
    [InlineData(640f, 0f, 0f, 45f)]        // top edge: pushed forward
    [InlineData(-500f, 2000f, -45f, -45f)] // outside the window: held at full tilt
    public void ThePointerOffsetFromTheCentreIsTheTilt(float x, float y, float sideways, float forward)
    {
        var tilt = MouseYoke.FromPointer(new Vector2(x, y), new Vector2(1280f, 720f));
        var (s, f) = Degrees(tilt);
        Assert.Equal(sideways, s, 3);
        Assert.Equal(forward, f, 3);
        Assert.True(tilt.Z < 0f, "the screen faces up, as a phone held in front of the player");
        // Taking the larger of the length and 1 lets shorter vectors pass and fails only those
        // longer than 1.
        Assert.Equal(1f, Math.Max(tilt.Length(), 1f), 3);
    }

    [Fact]
    public void APushedControllerStickTakesOverFromThePointer()
    {
        var state = new InputState { PointerPosition = new Vector2(1280f, 360f), ScreenSize = new Vector2(1280f, 720f) };
        state.Gamepad.Connected = true;
        // A push this small is ignored, so the pointer at the right edge still decides the tilt.
        state.Gamepad.LeftStick = new Vector2(0.05f, 0f);
        Assert.Equal(45f, Degrees(MouseYoke.Acceleration(state)).Sideways, 3);
        // The stick replaces the pointer on both axes: the 45 degrees sideways are gone as well.
        state.Gamepad.LeftStick = new Vector2(0f, -1f);
        Assert.Equal((0f, -45f), Degrees(MouseYoke.Acceleration(state)));
    }
}
