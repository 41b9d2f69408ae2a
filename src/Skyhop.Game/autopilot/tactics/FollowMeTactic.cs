using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The escort: engine and cabin on the stand while the passengers board, then taxiing after the guide at a
/// little distance, lining up behind it where it waits on its runway, taking off behind it on the same runway
/// once it has gone past on its roll, keeping station behind it in the air, and when it breaks away, the
/// landing to a stop in the end zone.
/// </summary>
public sealed class FollowMeTactic : MissionTactic<FollowMe>
{
    /// <summary>Metres kept behind the guide on the ground and in the air.</summary>
    public const float TaxiGap = 45f;
    public const float AirGap = 70f;
    public const float StationSide = 30f;
    public const float StationAbove = 15f;
    /// <summary>Seconds on the stand after which the checklist is left to finish in the air.</summary>
    public const float MaxWaitOnStand = 60f;
    /// <summary>The guide's speed at which it counts as rolling for take-off.</summary>
    public const float GuideRolling = 12f;
    /// <summary>
    /// Lining up behind the guide that waits on its runway: the point to go round to (metres behind it and to the
    /// side, far enough out for the slow turn back), and the band behind it in which the airplane stops lined up.
    /// </summary>
    public const float RoundBehind = 50f;
    public const float RoundSide = 45f;
    public const float LinedUpNear = 15f;
    public const float LinedUpFar = 120f;

    private RunwayLine zoneLine;
    private float zoneLength;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private float taxiThrottle;
    private RunwayLine? finalLine;
    private float waited;
    private float lineUpSide;
    private bool roundedBehind;

    protected override void Attached()
    {

        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            zoneLine = RunwayLine.OfZone(zone.Transform, box);
            zoneLength = box.Size.Z;
        }
    }

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        var guide = Script.myAi1;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            waited += Time.DeltaTime;
            bool boarded = Script.myPassanger1 is not { CurrentGoal: not null };
            // The guide waits for the first roll: the ground part of the checklist is done before it (the gear comes up in the air).
            var checklist = Script.myCheckList;
            bool ready = checklist == null || checklist.ChecklistOK || checklist.CurrentCheck >= 4 || waited > MaxWaitOnStand;
            if (!pilot.EngineOn || !boarded || !ready || guide == null)
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            var g = guide.Transform;
            if (takeOff == null && WaitsOnRunway(guide) is { } waitLine)
            {
                LineUpBehind(pilot, waitLine, g.Position);
                return;
            }
            // Taxiing after the guide until it rolls on its runway, past the airplane: then the take-off, behind it.
            if (takeOff == null && !(guide.CURRENTMAXSPEED > GuideRolling && RunwayLine.Nearest(g.Position, g.Position + g.Forward) is { } runway
                                     && MathF.Abs(runway.Across(g.Position)) < 8f && runway.Along(g.Position) > runway.Along(s.Position) + 30f))
            {
                Phase = "taxiing after the guide";
                TaxiAfter(pilot, g.Position);
                return;
            }
            takeOff ??= new TakeOffRun(RunwayLine.Nearest(s.Position, g.Position + g.Forward * 500f) ?? zoneLine);
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (Script.stepFollowing < 2 && guide != null && guide.GameObject.ActiveInHierarchy)
        {
            if (pilot.Tuning.RetractsGear) pilot.Gear(down: false);
            Phase = "following";
            var g = guide.Transform;
            var ahead = g.Forward with { Y = 0f };
            ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : s.Forward;
            // The station lies behind the guide, a little to its right and above it, so that catching up never
            // means flying into it.
            var side = new Vector3(ahead.Z, 0f, -ahead.X);
            var station = g.Position - ahead * AirGap + side * StationSide + Vector3.UnitY * StationAbove;
            float gap = Vector3.Dot(station - s.Position, ahead);
            float speed = Maths.Clamp(guide.CURRENTMAXSPEED + gap * 0.3f, pilot.Tuning.ApproachSpeed, pilot.Tuning.TopSpeed);
            pilot.Controller.Steer(s, pilot.Hands, station + ahead * 200f - s.Position);
            pilot.Controller.HoldAltitude(s, pilot.Hands, station.Y);
            pilot.Controller.HoldSpeed(s, pilot.Hands, speed);
            return;
        }

        // The guide has left the final: the zone's line, flown the way the approach comes in.
        finalLine ??= Vector3.Dot(zoneLine.Centre - s.Position, zoneLine.Direction) >= 0f ? zoneLine : zoneLine.Reversed;
        landing ??= new LandingRun(finalLine.Value, -zoneLength * 0.25f);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>The guide standing lined up on a runway, waiting for its follower: that runway, the way it faces.</summary>
    private static RunwayLine? WaitsOnRunway(AircraftAI guide)
    {
        var g = guide.Transform;
        var forward = g.Forward with { Y = 0f };
        if (guide.CURRENTMAXSPEED > 1f || forward.LengthSquared() < 1e-4f) return null;
        if (RunwayLine.Nearest(g.Position, g.Position + g.Forward) is not { } runway) return null;
        bool onIt = MathF.Abs(runway.Across(g.Position)) < 8f && Vector3.Dot(runway.Direction, Vector3.Normalize(forward)) > 0.97f;
        return onIt ? runway : null;
    }

    /// <summary>
    /// The guide rolls only once its follower stands lined up behind it. From wherever the taxi after it ended (often
    /// beside or ahead of it, where it turned at the runway's end), the airplane goes round to a point behind it and to
    /// its side, turns back towards its track and stops as soon as it faces the way the take-off goes.
    /// </summary>
    private void LineUpBehind(Pilot pilot, RunwayLine runway, Vector3 guide)
    {
        var s = pilot.State;
        float guideAlong = runway.Along(guide);
        float guideAcross = runway.Across(guide);
        float along = runway.Along(s.Position);
        float behind = guideAlong - along;
        var forward = s.Forward with { Y = 0f };
        bool lined = forward.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(forward), runway.Direction) > 0.97f;
        if (lined && behind > LinedUpNear && behind < LinedUpFar)
        {
            Phase = "lined up behind the guide";
            pilot.Hands.Roll = 0f;
            pilot.Hands.Throttle = 0f;
            pilot.Hands.Hold(Key.Space);
            return;
        }
        if (lineUpSide == 0f) lineUpSide = runway.Across(s.Position) >= guideAcross ? 1f : -1f;
        // Come round again when the turn back ended too close to the guide, or ahead of it.
        if (roundedBehind && behind < LinedUpNear * 0.5f) roundedBehind = false;
        if (!roundedBehind)
        {
            Phase = "going round behind the guide";
            var point = runway.At(guideAlong - RoundBehind) + runway.Right * (guideAcross + lineUpSide * RoundSide);
            Taxi(pilot, point, TakeOffRun.TaxiSpeed);
            // Judged by the distance behind, not by reaching the point: a point inside the turning circle is never
            // reached. The turn back ends about as far behind as it starts.
            if (behind > LinedUpNear * 2f) roundedBehind = true;
            return;
        }
        // The turn back towards the guide's track: it stops as soon as it faces the take-off's way, wherever aside.
        Phase = "lining up behind the guide";
        Taxi(pilot, runway.At(along + 20f) + runway.Right * guideAcross, TakeOffRun.TaxiSpeed * 0.85f);
    }

    /// <summary>Nose-wheel steering at a point at a taxi speed.</summary>
    private void Taxi(Pilot pilot, Vector3 point, float wanted)
    {
        var s = pilot.State;
        var hands = pilot.Hands;
        hands.Roll = Maths.Clamp(s.BearingTo(point) / 25f, -1f, 1f);
        taxiThrottle = Maths.Clamp(taxiThrottle + (wanted - s.Speed) * 0.05f * Time.DeltaTime, 0f, 1f);
        hands.Throttle = taxiThrottle;
        if (s.Speed > wanted + 2f) hands.Hold(Key.Space);
    }

    /// <summary>Nose-wheel steering at the guide, and a crawl that keeps the gap: faster when it pulls away, the brakes when too close.</summary>
    private void TaxiAfter(Pilot pilot, Vector3 guide)
    {
        var s = pilot.State;
        var hands = pilot.Hands;
        float gap = pilot.FlatDistance(guide);
        float turn = s.BearingTo(guide);
        hands.Roll = Maths.Clamp(turn / 25f, -1f, 1f);
        float wanted = Maths.Clamp((gap - TaxiGap) * 0.25f, 0f, TakeOffRun.TaxiSpeed * 1.4f);
        if (MathF.Abs(turn) > 40f) wanted = MathF.Min(wanted, TakeOffRun.TaxiSpeed * 0.5f);
        // The guide waits for the player to roll: a first push gets it going.
        if (Script.stepFollowing == 0) wanted = 3f;
        taxiThrottle = Maths.Clamp(taxiThrottle + (wanted - s.Speed) * 0.05f * Time.DeltaTime, 0f, 1f);
        hands.Throttle = wanted <= 0.1f ? 0f : taxiThrottle;
        if (s.Speed > wanted + 2f) hands.Hold(Key.Space);
    }
}
