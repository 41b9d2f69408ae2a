using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A flight from the stand to a landing zone by way of a few points: engine and cockpit switches on the stand
/// (the checklist, when the mission has one, done there as far as it goes on the ground), the take-off from the
/// runway nearest the stand, each point in turn at cruise speed, and the landing to a stop along the zone.
/// </summary>
public sealed class WaypointFlight
{
    /// <summary>Seconds on the stand after which the checklist is left to finish in the air.</summary>
    public const float MaxWaitOnStand = 40f;
    /// <summary>A point left behind within this many metres counts as flown past.</summary>
    public const float PassedWithin = 120f;
    /// <summary>Passes at a point before it is given up.</summary>
    public const int MaxPasses = 3;
    /// <summary>Metres of water a seaplane's take-off run is given.</summary>
    public const float WaterRun = 1200f;

    private readonly List<Func<Vector3?>> points;
    private readonly RunwayLine zone;
    private readonly float touchDown;
    private readonly ChecklistInstruction? checklist;
    private readonly Func<bool>? passengerAboard;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private int next;
    private int passes;
    private bool wasBehind;
    private float waited;

    /// <param name="points">Where to fly through, in order; a point that gives null is done (a star already found).</param>
    /// <param name="zone">The landing zone's centre line, flown either way.</param>
    public WaypointFlight(IEnumerable<Func<Vector3?>> points, RunwayLine zone, ChecklistInstruction? checklist, Func<bool>? passengerAboard = null)
    {
        this.points = [.. points];
        this.zone = zone;
        touchDown = -zone.Length * 0.25f;
        this.checklist = checklist;
        this.passengerAboard = passengerAboard;
    }

    public string Phase { get; private set; } = "start";

    public void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!ReadyToRoll(pilot))
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(TakeOffLine(pilot));
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        while (next < points.Count && points[next]() is not { } _) NextPoint();
        if (landing == null && next < points.Count && points[next]() is { } point)
        {
            Phase = "point " + (next + 1) + " of " + points.Count + (passes > 0 ? " (again)" : "");
            pilot.FlyTo(point, pilot.Tuning.CruiseSpeed);
            // A point is done when its star is taken; one flown past is come round to, a few times at most.
            bool behind = Vector3.Dot(point - s.Position, s.Forward) < 0f;
            if (behind && !wasBehind && pilot.FlatDistance(point) < PassedWithin && ++passes >= MaxPasses) NextPoint();
            wasBehind = behind;
            return;
        }

        landing ??= new LandingRun(LandingLine(s.Position), touchDown);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    private void NextPoint()
    {
        next++;
        passes = 0;
        wasBehind = false;
    }

    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        if (passengerAboard != null && !passengerAboard()) return waited > MaxWaitOnStand * 2f;
        if (checklist == null || checklist.ChecklistOK || waited > MaxWaitOnStand) return true;
        return pilot.StandChecksDone(checklist);
    }

    private Vector3 FirstGoal(Vector3 from) => points.Select(p => p()).FirstOrDefault(p => p != null) ?? zone.Centre + (zone.Centre - from);

    /// <summary>
    /// The runway nearest the stand, flown the way towards the first point; afloat at a dock, straight out the way
    /// the seaplane is moored, which the docks face towards open water.
    /// </summary>
    private RunwayLine TakeOffLine(Pilot pilot)
    {
        var s = pilot.State;
        if (pilot.Aircraft.Status == AircraftPhysics.StatusEnum.Water)
        {
            var outwards = Vector3.Normalize(new Vector3(s.Forward.X, 0f, s.Forward.Z));
            return new RunwayLine(s.Position + outwards * WaterRun * 0.5f, outwards, WaterRun, 60f, s.Position.Y);
        }
        return RunwayLine.Nearest(s.Position, FirstGoal(s.Position)) ?? zone;
    }

    /// <summary>The zone flown the way that needs the least turning from where the airplane comes in.</summary>
    private RunwayLine LandingLine(Vector3 from)
    {
        var fromZone = new Vector3(zone.Centre.X - from.X, 0f, zone.Centre.Z - from.Z);
        return Vector3.Dot(fromZone, zone.Direction) >= 0f ? zone : zone.Reversed;
    }

    /// <summary>The centre line of a landing zone whose surface is at <paramref name="surface"/> (its box reaches a little below).</summary>
    public static RunwayLine ZoneLine(EndMission zone, float surface)
    {
        var box = zone.GetComponent<BoxCollider>();
        var line = box != null ? RunwayLine.OfZone(zone.Transform, box) : new RunwayLine(zone.Transform.Position, Vector3.UnitZ, 300f, 40f, surface);
        return line with { Centre = line.Centre with { Y = surface }, Elevation = surface };
    }
}
