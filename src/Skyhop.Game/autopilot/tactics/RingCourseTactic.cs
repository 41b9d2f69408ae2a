using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The ring courses: engine and cockpit checklist on the stand while the passenger walks aboard, the take-off
/// towards the first ring, each blinking ring flown through along its own axis, the mission star picked up on
/// the way when it lies near the course, and the landing to a stop in the end zone.
/// </summary>
public sealed class RingCourseTactic : MissionTactic<CheckMain>
{
    /// <summary>Metres ahead on a ring's axis the airplane steers at, so that it meets the ring square on.</summary>
    public const float RingLead = 260f;
    /// <summary>The furthest detour, in metres, the mission star is worth.</summary>
    public const float StarDetour = 900f;

    private readonly List<CheckOne> rings = [];
    private RunwayLine zoneLine;
    private float zoneLength;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private CheckOne? starAfter;
    private bool starTaken;
    private Vector3 starAt;
    private float waited;
    private CheckOne? comingBackTo;
    private Vector3 legStart;

    protected override void Attached()
    {
        for (var ring = Script.FirstCheck; ring != null && !rings.Contains(ring); ring = ring.nextCheck) rings.Add(ring);
        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            zoneLine = RunwayLine.OfZone(zone.Transform, box);
            zoneLength = box.Size.Z;
        }
        else
        {
            zoneLine = new RunwayLine(Script.DestinationPos, Vector3.UnitZ, 400f, 60f, Script.DestinationPos.Y);
            zoneLength = 400f;
        }
        starAt = Script.Star1Pos;
        // A course rated by its rings gives nothing for the star: it is left where it is.
        if (Config.MyAirplaneMaps?.CurrentMission?.Type != Config.MissionTypeEnum.ChecklistRings) starAfter = StarLeg();
    }

    public override void Fly(Pilot pilot)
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
            takeOff ??= new TakeOffRun(TakeOffRun.LineTowards(pilot, rings.Count > 0 ? rings[0].Transform.Position : zoneLine.At(zoneLine.End)));
            airborne = takeOff.Fly(pilot);
            legStart = s.Position;
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        var current = Script.CurrentCheck;
        if (current != null && !Script.isMissionOK)
        {
            if (!starTaken && Script.NbStars > 0) starTaken = true;
            if (!starTaken && starAfter != null && rings.IndexOf(current) == rings.IndexOf(starAfter) + 1)
            {
                Phase = "star";
                pilot.FlyTo(starAt, pilot.Tuning.CruiseSpeed);
                if (pilot.FlatDistance(starAt) < 15f || Vector3.Dot(starAt - s.Position, s.Forward) < 0f) starTaken = true;
                return;
            }
            Phase = "ring " + (rings.IndexOf(current) + 1) + " of " + rings.Count;
            FlyThrough(pilot, current);
            return;
        }

        landing ??= new LandingRun(LandingLine(s), -zoneLength * 0.5f + zoneLength * 0.25f);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>Engine running, the passenger aboard, the ground part of the checklist done (or waited for long enough).</summary>
    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        if (Script.myPassanger is { CurrentGoal: not null }) return waited > Pilot.MaxWaitOnStand * 2f;
        return pilot.StandReady(Script.myCheckList, waited);
    }

    /// <summary>The zone flown the way the airplane comes in after the last ring.</summary>
    private RunwayLine LandingLine(in FlightState s)
    {
        var last = rings.Count > 0 ? rings[^1].Transform.Forward : s.Forward;
        return Vector3.Dot(last, zoneLine.Direction) >= 0f ? zoneLine : zoneLine.Reversed;
    }

    /// <summary>
    /// Flies the leg from the last ring (or the climb-out) to this one, reaching the ring's height a little before
    /// it. A ring that is about to be missed is come back to: out to a point well back on the leg, then in again.
    /// </summary>
    private void FlyThrough(Pilot pilot, CheckOne ring)
    {
        var s = pilot.State;
        var at = ring.Transform.Position;
        int index = rings.IndexOf(ring);
        var from = index > 0 ? rings[index - 1].Transform.Position : legStart;
        var leg = new Vector3(at.X - from.X, 0f, at.Z - from.Z);
        float length = MathF.Max(leg.Length(), 1f);
        var axis = leg / length;
        bool sharp = SharpTurnAfter(index, axis);
        if (sharp) axis = MeetingAxis(ring, axis);
        var right = new Vector3(axis.Z, 0f, -axis.X);
        float before = Vector3.Dot(at - s.Position, axis);
        float off = MathF.Abs(Vector3.Dot(s.Position - at, right));
        float back = pilot.Tuning.TurnRadius * 3f + RingLead;
        if (!ReferenceEquals(comingBackTo, ring) && before < 30f && (off > 8f || before < -20f)) comingBackTo = ring;
        if (ReferenceEquals(comingBackTo, ring))
        {
            var point = at - axis * back;
            if (pilot.FlatDistance(point) < 150f) comingBackTo = null;
            else
            {
                Phase += " (coming back)";
                pilot.FlyTo(new Vector3(point.X, at.Y, point.Z), pilot.Tuning.CruiseSpeed);
                return;
            }
        }
        // The height changes over the leg and is the ring's own for its last stretch.
        float share = Maths.Clamp01((before - RingLead) / MathF.Max(length - RingLead, 1f));
        var aim = new Vector3(at.X, at.Y + (from.Y - at.Y) * share, at.Z);
        bool slow = (before < RingLead + pilot.Tuning.TurnRadius && sharp)
                    || MathF.Abs(s.TurnTo(axis)) > StillTurning;
        pilot.FollowLine(aim, axis, slow ? pilot.Tuning.ApproachSpeed : pilot.Tuning.CruiseSpeed);
    }

    /// <summary>Degrees of turn onto the next leg above which a ring is met slowly, for a tighter turn after it.</summary>
    public const float SharpTurn = 60f;
    /// <summary>Degrees off the leg's heading while the turn onto it lasts, flown slowly too.</summary>
    public const float StillTurning = 30f;

    /// <summary>
    /// The way into a ring before a sharp turn: half-way between the leg and the ring's own axis (which faces from
    /// the ring before to the ring after), so that part of the turn is flown before the ring.
    /// </summary>
    private static Vector3 MeetingAxis(CheckOne ring, Vector3 legAxis)
    {
        var facing = ring.Transform.Forward with { Y = 0f };
        if (facing.LengthSquared() < 1e-4f || Vector3.Dot(facing, legAxis) <= 0f) return legAxis;
        return Vector3.Normalize(legAxis + Vector3.Normalize(facing));
    }

    /// <summary>
    /// Whether the leg after this ring turns sharply away: the turn is flown tight, at the approach speed, so that
    /// it does not swing out over what lies beyond the ring (a ring before a hillside).
    /// </summary>
    private bool SharpTurnAfter(int index, Vector3 axis)
    {
        if (index + 1 >= rings.Count) return false;
        var next = rings[index + 1].Transform.Position - rings[index].Transform.Position;
        next.Y = 0f;
        if (next.LengthSquared() < 1f) return false;
        return Vector3.Dot(Vector3.Normalize(next), axis) < MathF.Cos(SharpTurn * Maths.Deg2Rad);
    }

    /// <summary>The ring after which the star is fetched, on the leg it lengthens least; null when no leg is worth it.</summary>
    private CheckOne? StarLeg()
    {
        CheckOne? best = null;
        float bestDetour = StarDetour;
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            var a = rings[i].Transform.Position;
            var b = rings[i + 1].Transform.Position;
            float detour = Vector3.Distance(a, starAt) + Vector3.Distance(starAt, b) - Vector3.Distance(a, b);
            if (detour < bestDetour)
            {
                bestDetour = detour;
                best = rings[i];
            }
        }
        return best;
    }
}
