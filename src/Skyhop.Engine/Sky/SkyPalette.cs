using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The colours of the sky and of the light by the sun's height (the sine of its elevation, -1..1), from
/// deep night through twilight and the golden hour to full day, with the keys between them blended.
/// </summary>
public static class SkyPalette
{
    /// <summary>One key: the sky's zenith and horizon, the sun's light, the ambient light and its strength.</summary>
    public readonly record struct Key(float SunHeight, Color Zenith, Color Horizon, Color SunLight, Color Ambient, float AmbientIntensity);

    private static readonly Key[] Keys =
    [
        new(-0.30f, new(0.010f, 0.016f, 0.045f), new(0.035f, 0.045f, 0.085f), new(0f, 0f, 0f), new(0.30f, 0.36f, 0.55f), 0.16f),
        new(-0.10f, new(0.05f, 0.07f, 0.18f), new(0.30f, 0.22f, 0.30f), new(0f, 0f, 0f), new(0.36f, 0.38f, 0.55f), 0.22f),
        new(0.02f, new(0.20f, 0.28f, 0.52f), new(0.95f, 0.55f, 0.32f), new(0.95f, 0.45f, 0.22f), new(0.62f, 0.55f, 0.55f), 0.34f),
        new(0.20f, new(0.26f, 0.44f, 0.76f), new(0.86f, 0.78f, 0.70f), new(1f, 0.86f, 0.68f), new(0.62f, 0.66f, 0.76f), 0.48f),
        new(0.45f, new(0.29f, 0.50f, 0.82f), new(0.74f, 0.83f, 0.92f), new(1f, 0.96f, 0.88f), new(0.62f, 0.70f, 0.82f), 0.55f),
    ];

    public static Key At(float sunHeight)
    {
        if (sunHeight <= Keys[0].SunHeight) return Keys[0];
        for (int i = 1; i < Keys.Length; i++)
        {
            if (sunHeight > Keys[i].SunHeight) continue;
            var a = Keys[i - 1];
            var b = Keys[i];
            float t = (sunHeight - a.SunHeight) / (b.SunHeight - a.SunHeight);
            return new Key(sunHeight, Color.Lerp(a.Zenith, b.Zenith, t), Color.Lerp(a.Horizon, b.Horizon, t),
                Color.Lerp(a.SunLight, b.SunLight, t), Color.Lerp(a.Ambient, b.Ambient, t), Maths.Lerp(a.AmbientIntensity, b.AmbientIntensity, t));
        }
        return Keys[^1];
    }

    /// <summary>
    /// The direction towards the sun at an hour (0..24): it rises in the east at 6, stands high in the south at
    /// noon and sets in the west at 18; at midnight it is as deep below the northern horizon.
    /// </summary>
    public static Vector3 TowardsSun(float hour)
    {
        float a = (hour - 6f) / 24f * MathF.Tau;
        return Vector3.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.86f, -MathF.Sin(a) * 0.5f));
    }

    /// <summary>The moon stands roughly opposite the sun, a little off the sun's path so that both are not in line.</summary>
    public static Vector3 TowardsMoon(float hour)
    {
        var opposite = -TowardsSun(hour);
        return Vector3.Normalize(opposite + new Vector3(0f, 0.25f, 0.15f));
    }

    /// <summary>A colour greyed to its own brightness by <paramref name="amount"/> (0 keeps it, 1 is all grey).</summary>
    public static Color Greyed(Color c, float amount)
    {
        float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        return Color.Lerp(c, new Color(grey, grey, grey, c.A), amount);
    }
}
