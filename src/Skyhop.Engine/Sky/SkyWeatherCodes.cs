namespace Skyhop.Engine;

/// <summary>
/// The looks of the sky system's weather codes. Codes not listed are a clear sky. Precipitation falls as snow
/// when the temperature is below <see cref="SnowBelow"/>.
/// </summary>
public static class SkyWeatherCodes
{
    public const float SnowBelow = 15f;

    public static readonly SkyWeatherLook Clear = new(0f, 0f, 0f);

    private static readonly Dictionary<int, SkyWeatherLook> Looks = new()
    {
        [1] = new(0.55f, 0.55f, 0f),   // fog
        [2] = new(0.95f, 0.75f, 1f),   // rain, or snow in the cold
        [3] = new(0.85f, 0.6f, 0.45f), // showers
        [4] = new(0.45f, 0.15f, 0f),   // partly cloudy
        [7] = new(0.2f, 0.05f, 0f),    // mostly clear
        [8] = Clear,                   // sunny
        [11] = new(0.75f, 0.4f, 0f),   // mostly cloudy
    };

    public static SkyWeatherLook For(int code) => Looks.TryGetValue(code, out var look) ? look : Clear;
}
