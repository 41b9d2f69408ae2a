using System.Numerics;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A ring course as a designer lays it out, in the frame of its airport's main runway: rings and the star as
/// (across the runway, right positive; along it from its centre, toward the take-off direction; height above the
/// ground below), in metres, in the order they are flown; the landing zone by its stretch along the runway.
/// A water course is laid out in a frame on the water instead (its width is the landing zone's), and ends on it.
/// </summary>
public sealed record RingCourse(
    int MissionId,
    Config.AirportEnum Airport,
    IReadOnlyList<Vector3> Rings,
    Vector3 Star,
    float ZoneFrom,
    float ZoneTo,
    Config.AircraftEnum? Traffic = null,
    Footprint? Water = null);

public static class RingCourses
{
    /// <summary>
    /// Mission 2: off City's main runway to the south-east, a right turn back over the skyline of the big city,
    /// a wide turn round to line up with the runway again and the landing on its first half. An airliner flies
    /// the airport's circuit meanwhile.
    /// </summary>
    public static readonly RingCourse City = new(2, Config.AirportEnum.City,
    [
        new(0f, 1650f, 70f),
        new(650f, 2250f, 120f),
        new(1350f, 1500f, 150f),
        new(1400f, 450f, 160f),
        new(1250f, -700f, 150f),
        new(900f, -2300f, 130f),
        new(300f, -3100f, 110f),
        new(-150f, -2700f, 90f),
        new(0f, -1900f, 55f),
    ],
        Star: new(1650f, -150f, 175f),
        ZoneFrom: -1150f, ZoneTo: -150f,
        Traffic: Config.AircraftEnum.B777);

    /// <summary>Mission 11: a loop over the hills on the church's side of the grass strip and back onto it.</summary>
    public static readonly RingCourse Church = new(11, Config.AirportEnum.Church,
    [
        new(0f, 600f, 50f),
        new(-450f, 1000f, 90f),
        new(-900f, 400f, 110f),
        new(-800f, -500f, 100f),
        new(-400f, -1400f, 80f),
        new(-80f, -1100f, 60f),
        new(0f, -700f, 40f),
    ],
        Star: new(-1000f, -50f, 120f),
        ZoneFrom: -380f, ZoneTo: 200f);

    /// <summary>
    /// Mission 5: off the Lake dock eastward across the water, a wide loop to the left round the hills north of
    /// the lake and the village, back past the lakeside strip and down onto the southern half of the lake, flying
    /// east, clear of the pier.
    /// </summary>
    public static readonly RingCourse Lake = new(5, Config.AirportEnum.Lake,
    [
        new(-200f, 750f, 60f),
        new(-900f, 1100f, 100f),
        new(-1600f, 500f, 120f),
        new(-1500f, -500f, 110f),
        new(-800f, -1100f, 90f),
        new(0f, -1250f, 60f),
        new(0f, -750f, 40f),
    ],
        Star: new(-1900f, -100f, 140f),
        ZoneFrom: -300f, ZoneTo: 300f,
        Water: Footprint.FromSize(WorldGeography.LakeCentre + new Vector2(0f, -200f), 120f, 900f, 90f));

    public static IReadOnlyList<RingCourse> All { get; } = [City, Church, Lake];
}
