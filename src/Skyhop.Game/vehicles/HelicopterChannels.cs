using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The helicopter's smoothed command channels: each follows its input and decays without one, within -1..1.</summary>
public static class HelicopterChannels
{
    /// <summary>
    /// One step of the forward, turn or strafe channel: it grows towards the input while it lies strictly
    /// inside plus or minus the input's size, else (no input, on the ground, or past the input) it decays
    /// towards 0. The decay stops at 0, so an idle channel rests there instead of flickering about it
    /// (a flicker would push the helicopter sideways in a hover).
    /// </summary>
    public static float Follow(float channel, float input, bool onGround, float acc, float att, float dt)
    {
        float size = MathF.Abs(input);
        if (Maths.Approximately(input, 0f) || onGround || !(channel > -size && channel < size))
            return Maths.Clamp(Maths.MoveTowards(channel, 0f, att * dt), -1f, 1f);
        return Maths.Clamp(channel + dt * input * acc, -1f, 1f);
    }

    /// <summary>The altitude channel: as <see cref="Follow"/>, but it reverses twice as fast and also grows on the ground.</summary>
    public static float FollowAltitude(float channel, float input, float acc, float att, float dt)
    {
        float size = MathF.Abs(input);
        if (Maths.Approximately(input, 0f) || !(channel > -size && channel < size))
            return Maths.Clamp(Maths.MoveTowards(channel, 0f, att * dt), -1f, 1f);
        float rate = MathF.Sign(channel) != 0 && MathF.Sign(channel) != MathF.Sign(input) ? 2f * acc : acc;
        return Maths.Clamp(channel + dt * input * rate, -1f, 1f);
    }

    /// <summary>The sign the lift's forward-speed bonus takes: the altitude channel's, positive at 0.</summary>
    public static float SignPositiveAtZero(float value) => value < 0f ? -1f : 1f;
}
