using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Starts the world's weather when no map director does it: the developer's fixed weather and hour when given
/// (the hour then holds still, so that pictures of a kind can be taken), else the automatic changes.
/// </summary>
public sealed class WeatherStart : Behaviour
{
    /// <summary>A fixed weather kind for the world, from the --weather option.</summary>
    public static Config.WeatherEnum? Kind { get; set; }

    /// <summary>A fixed hour of day (0..24) for the world, from the --time option.</summary>
    public static float? Hour { get; set; }

    /// <summary>The nuclear plant's smoke, coloured again once the first weather is known.</summary>
    public CloudNuclearPlant? Smoke;

    protected override void Start()
    {
        var weather = GetComponent<WeatherChange>();
        // A map director restores the weather of its map itself.
        if (weather == null || Config.MyAirplaneMaps != null) return;
        if (Kind is { } kind) weather.SetSpecificWeather((int)kind);
        else weather.StartStopWeatherAuto(true);
        if (Hour is { } hour)
        {
            weather.SetSpecificTime(hour / 24f);
            weather.StartStopTimeAuto(false);
        }
        if (Smoke != null && Smoke.Enabled)
        {
            Smoke.Enabled = false;
            Smoke.Enabled = true;
        }
    }
}
