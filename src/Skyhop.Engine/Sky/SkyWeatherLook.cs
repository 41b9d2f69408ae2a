namespace Skyhop.Engine;

/// <summary>
/// How one weather code of the sky system looks: the share of the sky under cloud, how much the cloud dims the
/// sun and greys the sky, and how hard it rains or snows (0..1 each).
/// </summary>
public readonly record struct SkyWeatherLook(float CloudCover, float Overcast, float Precipitation)
{
    public static SkyWeatherLook Lerp(SkyWeatherLook a, SkyWeatherLook b, float t) => new(
        Maths.Lerp(a.CloudCover, b.CloudCover, t),
        Maths.Lerp(a.Overcast, b.Overcast, t),
        Maths.Lerp(a.Precipitation, b.Precipitation, t));
}
