using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The banner flight: off the water from the dock towards the beach, through both stars over it, to and fro along
/// the beach while the display time runs, then to the lake and down on it to a stop.
/// </summary>
public sealed class PubMainTactic : MissionTactic<PubMain>
{
    /// <summary>Metres above the beach that the display laps are flown at (the display zone reaches far higher).</summary>
    public const float LapHeight = 100f;
    /// <summary>Share of the display zone's length between the two ends the laps turn at.</summary>
    public const float LapSpan = 0.7f;
    /// <summary>Flat metres from a lap end at which the airplane turns for the other.</summary>
    public const float LapTurnWithin = 150f;
    /// <summary>Seconds in the air after which stars not yet taken are left.</summary>
    public const float MaxStarSeconds = 180f;
    /// <summary>Metres above the higher of the beach and the lake that the flight to the lake keeps.</summary>
    public const float CruiseHeight = 150f;
    /// <summary>Flat metres from the lake's centre at which the approach begins.</summary>
    public const float ApproachFrom = 3000f;
    /// <summary>The stretch of lake landed on, across its middle, and where on it the floats meet the water.</summary>
    public const float LakeRun = 800f;
    public const float LakeTouchDown = -200f;

    private readonly List<OneStar> stars = [];
    private Vector3 beach;
    private Vector3 lapAxis = Vector3.UnitX;
    private float lapHalf = 300f;
    private int lapSide = 1;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private float airborneSeconds;
    private float cruiseAltitude = float.NaN;

    protected override void Attached()
    {
        stars.AddRange(ScriptObject!.GetComponentsInChildren<OneStar>(true));
        if (ScriptObject.GetComponentInChildren<FlyingZone>(true) is { } zone)
        {
            var box = zone.GameObject.GetComponent<BoxCollider>();
            float height = box?.Size.Y ?? 0f;
            beach = zone.Transform.Position - Vector3.UnitY * (height * 0.5f);
            var right = zone.Transform.Right;
            lapAxis = Vector3.Normalize(new Vector3(right.X, 0f, right.Z));
            if (box != null) lapHalf = box.Size.X * 0.5f * LapSpan;
        }
        else if (Script.DestinationPosTourist is { } tourists) beach = tourists.Position;
    }

    private Vector3? Lake => Script.DestinationPos?.Position;

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!pilot.EngineOn)
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(TakeOffRun.LineTowards(pilot, NextStar(s.Position) ?? beach));
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        airborneSeconds += Time.DeltaTime;
        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        if (landing == null && airborneSeconds < MaxStarSeconds && NextStar(s.Position) is { } star)
        {
            Phase = "star " + (Script.NbStars + 1) + " of " + stars.Count;
            pilot.FlyTo(star, pilot.Tuning.CruiseSpeed);
            return;
        }
        if (landing == null && Script.TimeLeft > 0f)
        {
            Phase = "showing the banner";
            pilot.FlyTo(LapEnd(pilot), pilot.Tuning.CruiseSpeed);
            return;
        }
        if (Lake is not { } lake)
        {
            Phase = "no lake";
            return;
        }
        if (landing == null && pilot.FlatDistance(lake) > ApproachFrom)
        {
            Phase = "to the lake";
            if (float.IsNaN(cruiseAltitude)) cruiseAltitude = MathF.Max(beach.Y, lake.Y) + CruiseHeight;
            pilot.FlyTo(lake with { Y = cruiseAltitude }, pilot.Tuning.CruiseSpeed);
            return;
        }
        landing ??= new LandingRun(LakeLine(s.Position, lake), LakeTouchDown);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>The nearest star still hanging; coming round to one flown past is part of it.</summary>
    private Vector3? NextStar(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var star in stars)
        {
            if (!star.GameObject.ActiveSelf) continue;
            float distance = Vector3.DistanceSquared(star.Transform.Position, from);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = star.Transform.Position;
        }
        return best;
    }

    /// <summary>The end of the beach the airplane is heading for, swapped for the other once it is near.</summary>
    private Vector3 LapEnd(Pilot pilot)
    {
        var end = beach + lapAxis * (lapHalf * lapSide) + Vector3.UnitY * LapHeight;
        if (pilot.FlatDistance(end) > LapTurnWithin) return end;
        lapSide = -lapSide;
        return beach + lapAxis * (lapHalf * lapSide) + Vector3.UnitY * LapHeight;
    }

    /// <summary>Across the middle of the lake, the way the airplane comes in from.</summary>
    private static RunwayLine LakeLine(Vector3 from, Vector3 lake)
    {
        var way = new Vector3(lake.X - from.X, 0f, lake.Z - from.Z);
        var direction = way.LengthSquared() > 1f ? Vector3.Normalize(way) : Vector3.UnitZ;
        return new RunwayLine(lake, direction, LakeRun, 80f, lake.Y);
    }
}
