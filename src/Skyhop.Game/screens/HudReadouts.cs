using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The numbers of the head-up display. Each text is rebuilt only when the number it shows changes, so that a
/// steady frame allocates nothing.
/// </summary>
public sealed class HudReadouts
{
    /// <summary>Kilometres added to the statistics per unit of speed and second.</summary>
    public const float KilometresPerSpeedSecond = 0.003f;

    /// <summary>Factor from the pilot's walking speed to the number shown.</summary>
    public const float PilotSpeedFactor = 3f;

    /// <summary>How fast the airplane's shown speed closes on its true speed, as the cockpit's speed gauge does: share of the gap per second.</summary>
    public const float AirplaneSpeedFollow = 2f;

    private int shownSpeed = int.MinValue;
    private double shownDistance = double.NaN;
    private long shownMinutes = long.MinValue;
    private float airplaneSpeed;
    private AircraftPhysics? smoothedAircraft;

    /// <summary>The speed with no decimals; a value that rounds to zero shows as 0, never as -0.</summary>
    public void ShowSpeed(Text? text, float speed)
    {
        int rounded = (int)MathF.Round(speed, MidpointRounding.AwayFromZero);
        if (text == null || rounded == shownSpeed) return;
        shownSpeed = rounded;
        text.Content = SpeedText(rounded);
    }

    /// <summary>Speeds shown so far, kept: a readout that goes back and forth between a few numbers allocates nothing.</summary>
    private static readonly string?[] speedTexts = new string?[FastestShown - SlowestShown + 1];
    private const int SlowestShown = -500, FastestShown = 3000;

    private static string SpeedText(int speed)
    {
        if (speed < SlowestShown || speed > FastestShown) return speed.ToString(CultureInfo.InvariantCulture);
        ref string? text = ref speedTexts[speed - SlowestShown];
        return text ??= speed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The airplane's speed as its cockpit gauge shows it: following the true speed smoothly, from zero for a new airplane.</summary>
    public float AirplaneSpeed(AircraftPhysics aircraft, float dt)
    {
        if (aircraft != smoothedAircraft)
        {
            smoothedAircraft = aircraft;
            airplaneSpeed = 0f;
        }
        float goal = aircraft.vitesseSpeed * aircraft.coefRealVitesse;
        airplaneSpeed += (goal - airplaneSpeed) * Maths.Clamp01(AirplaneSpeedFollow * dt);
        return airplaneSpeed;
    }

    /// <summary>The distance with one decimal and the time flown in hours and minutes.</summary>
    public void ShowStatistics(Text? distance, Text? flightTime)
    {
        double km = Math.Round((double)Config.StatDistance, 1, MidpointRounding.AwayFromZero);
        if (distance != null && km != shownDistance)
        {
            shownDistance = km;
            distance.Content = DistanceLine(km);
        }
        long minutes = Config.StatTimeflight > 0f ? (long)Config.StatTimeflight / 60 : 0L;
        if (flightTime != null && minutes != shownMinutes)
        {
            shownMinutes = minutes;
            flightTime.Content = FlightTimeLine(Config.StatTimeflight);
        }
    }

    public static string DistanceLine(double km) => "距离：<color=orange>" + km.ToString("F1", CultureInfo.InvariantCulture) + " km</color>";

    public static string FlightTimeLine(float seconds) => "飞行时间：<color=orange>" + Utils.FormatSecondsHM(seconds) + "</color>";
}
