namespace Skyhop.Game;

/// <summary>
/// The pulse shared by the colour and glow lerps: the count runs at <c>Hz</c> radians a second, back to 0 beyond
/// a turn, and the blend is the clamped fast sine of it, so it rests at the first value half of each cycle.
/// </summary>
public static class ColorPulse
{
    public static float Step(ref float count, float hz, float dt)
    {
        count += dt * hz;
        if (count > Config.TwoPi) count = 0f;
        return Math.Clamp(CosSinFast.Sine(count), 0f, 1f);
    }
}
