using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// What the autopilot's hands do this frame, written into the input the way a player's devices write it: the
/// controller's left stick for pitch and roll, its triggers for the throttle, and keys held or tapped for the
/// buttons. Only keys it pressed itself are ever released, so a player's own keys in the window are left alone.
/// </summary>
public sealed class PilotHands
{
    /// <summary>Frames a tapped key waits before it may be tapped again: a switch needs a frame or two to show its new state.</summary>
    public const int TapCooldownFrames = 25;

    private readonly HashSet<Key> heldNow = new();
    private readonly HashSet<Key> heldBefore = new();
    private readonly Dictionary<Key, int> lastTap = new();
    private readonly List<Key> released = new();
    private int frame;

    /// <summary>Roll (right positive) and pitch (nose up positive), -1..1.</summary>
    public float Roll, Pitch;

    /// <summary>The throttle, -1 (reverse) .. 1: the right trigger pulls forward, the left holds back.</summary>
    public float Throttle;

    public void Hold(Key key) => heldNow.Add(key);

    /// <summary>Presses a key for one frame, unless it was tapped only a moment ago; returns whether it pressed.</summary>
    public bool Tap(Key key)
    {
        if (lastTap.TryGetValue(key, out int at) && frame - at < TapCooldownFrames) return false;
        lastTap[key] = frame;
        heldNow.Add(key);
        return true;
    }

    /// <summary>Starts the frame's decisions with the hands at rest.</summary>
    public void Clear()
    {
        heldNow.Clear();
        Roll = Pitch = Throttle = 0f;
    }

    /// <summary>Writes the frame's decisions into the input.</summary>
    public void WriteTo(InputState input, InputAxes axes)
    {
        frame++;
        released.Clear();
        foreach (var key in heldBefore)
            if (!heldNow.Contains(key)) released.Add(key);
        foreach (var key in released)
        {
            input.SetKey(key, false);
            heldBefore.Remove(key);
        }
        foreach (var key in heldNow)
        {
            input.SetKey(key, true);
            heldBefore.Add(key);
        }
        input.Gamepad.Connected = true;
        input.Gamepad.LeftStick = new Vector2(Raw(Roll, axes.Settings("Horizontal").DeadZone), Raw(-Pitch, axes.Settings("Vertical").DeadZone));
        float throttle = Raw(Throttle, axes.Settings("Thrust").DeadZone);
        input.Gamepad.RightTrigger = MathF.Max(0f, throttle);
        input.Gamepad.LeftTrigger = MathF.Max(0f, -throttle);
    }

    /// <summary>Steps of the device values: a hand holds a stick still rather than trembling by a millionth, and a recorded flight stays small.</summary>
    public const float Resolution = 1f / 64f;

    /// <summary>The device value, in steps of <see cref="Resolution"/>, that the input's dead zone turns back into <paramref name="value"/>.</summary>
    public static float Raw(float value, float deadZone)
    {
        value = Maths.Clamp(value, -1f, 1f);
        float magnitude = MathF.Round(MathF.Abs(value) / Resolution) * Resolution;
        if (magnitude == 0f) return 0f;
        float dead = Maths.Clamp(deadZone, 0f, 0.99f);
        return MathF.Sign(value) * MathF.Min(1f, dead + magnitude * (1f - dead) + 1e-4f);
    }
}
