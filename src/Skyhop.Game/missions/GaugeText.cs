namespace Skyhop.Game;

/// <summary>
/// The three-digit readouts of the altimeter and the airspeed indicator, padded with zeros. Each readout has a
/// key (the number shown and its padding) so that a gauge can tell without building a string that its text stays.
/// </summary>
public static class GaugeText
{
    private static readonly string[] Prefixes = ["", "0", "00", "-", "-0"];

    /// <summary>The altitude readout: up to 999, "00" before one digit and "0" before two.</summary>
    public static string Altitude(float height) => Format(AltitudeKey(height));

    /// <summary>The speed readout: padded to three places forward, "-0" or "-" before a speed backward.</summary>
    public static string Speed(float speed) => Format(SpeedKey(speed));

    public static int AltitudeKey(float height)
    {
        float hc = Math.Clamp(height, 0f, 9999f);
        int shown = (int)MathF.Round(Math.Clamp(height, 0f, 999f));
        int prefix = hc <= 9f ? 2 : hc <= 99f ? 1 : 0;
        return shown * Prefixes.Length + prefix;
    }

    public static int SpeedKey(float speed)
    {
        int shown = (int)MathF.Round(MathF.Min(MathF.Abs(speed), int.MaxValue / 8f));
        int prefix;
        if (speed >= -0.5f) prefix = speed <= 9f ? 2 : speed <= 99f ? 1 : 0;
        else prefix = speed >= -9f ? 4 : speed >= -99f ? 3 : 0;
        return shown * Prefixes.Length + prefix;
    }

    public static string Format(int key) => Prefixes[key % Prefixes.Length] + (key / Prefixes.Length);
}
