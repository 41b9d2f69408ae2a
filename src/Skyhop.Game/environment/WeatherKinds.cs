namespace Skyhop.Game;

/// <summary>What each weather kind of the game asks of the sky system, and the fog it brings.</summary>
public static class WeatherKinds
{
    public readonly record struct Applied(float FogDensity, int SkyCode, float SkyTemperature);

    /// <summary>Indexed by <see cref="Config.WeatherEnum"/>.</summary>
    public static readonly Applied[] Table =
    [
        new(0.0004f, 1, 35f),  // Foggy
        new(0.0005f, 2, 35f),  // LightRain
        new(0.0006f, 2, 10f),  // LightSnow
        new(0.0003f, 4, 35f),  // PartlyCloudy
        new(0.0003f, 11, 35f), // MostlyCloudy
        new(0.0003f, 8, 35f),  // Sunny
        new(0.0003f, 7, 35f),  // MostlyClear
        new(0.0003f, 4, 35f),  // PartlyCloudy2
    ];

    public static int Count => Table.Length;

    /// <summary>Fog, rain and snow: the kinds under which clouds and smoke take their night colours.</summary>
    public static bool IsDark(int kind) => kind is >= 0 and <= 2;

    /// <summary>Night for the cloud colours: before 6 or after 22 o'clock.</summary>
    public static bool IsNightHour(float hour) => hour < 6f || hour > 22f;
}
