using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Which of the day and night cloud colours apply: night hours and dark weather take the night ones.</summary>
public static class CloudPalette
{
    public static bool UsesNight(SkySystem? sky, WeatherChange? weather)
        => (sky != null && WeatherKinds.IsNightHour(sky.Hour)) || (weather != null && WeatherKinds.IsDark(weather.currentWeather));

    public static Color Scaled(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, 1f);
}
