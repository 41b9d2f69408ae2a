using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The escort: engine and cabin on the stand while the passengers board, then taxiing after the guide at a
/// little distance, lining up behind it where it waits on its runway (turning round there with the help of the
/// reverse thrust), taking off behind it on the same runway as soon as it goes, a gap behind it, keeping station
/// behind it in the air, and when it breaks away, the landing to a stop in the end zone.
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
    /// <summary>The band behind the guide waiting on its runway in which the airplane stops lined up.</summary>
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
    private LineUpStep lineUp;
    private float lineUpTurn;
    private RunwayLine? heldOn;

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
                heldOn = waitLine;
                LineUpBehind(pilot, waitLine, g.Position);
                return;
            }
            // The guide that waited for its follower goes once it is lined up (or has waited long enough): the take-off
            // follows it at once on the same runway, and rolls a gap behind it.
            if (takeOff == null && heldOn is { } held) takeOff = new TakeOffRun(held);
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
            KeepClearBehind(pilot, takeOff.Runway, guide);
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
    /// The guide rolls only once its follower stands lined up behind it (or once it has waited long enough). From
    /// wherever the taxi after it ended (often beside or ahead of it, where it turned at the runway's end), the
    /// airplane joins the guide's track behind it going the other way, out to a little way back, then turns round
    /// on the track with a three-point turn: backwards a quarter turn at full lock, towards the guide, then forwards
    /// a quarter turn at the other lock. That leaves it on the track facing the take-off's way, some two turning
    /// radii nearer the guide; a U-turn on the nose wheel alone would need far more room across, and more time than
    /// the guide waits.
    /// </summary>
    private void LineUpBehind(Pilot pilot, RunwayLine runway, Vector3 guide)
    {
        var s = pilot.State;
        var hands = pilot.Hands;
        float guideAlong = runway.Along(guide);
        float guideAcross = runway.Across(guide);
        float along = runway.Along(s.Position);
        float across = runway.Across(s.Position) - guideAcross;
        float behind = guideAlong - along;
        float towardTakeOff = s.TurnTo(runway.Direction);
        if (MathF.Abs(towardTakeOff) < LinedUpWithin && behind > LinedUpNear && behind < LinedUpFar)
        {
            Phase = "lined up behind the guide";
            hands.Roll = 0f;
            hands.Throttle = 0f;
            hands.Hold(Key.Space);
            return;
        }
        switch (lineUp)
        {
            case LineUpStep.Joining:
            {
                Phase = "joining the guide's track behind it";
                // A point on the track well back, never nearer the guide than the clearance: the airplane joins the
                // track going back, clear of the guide as it passes it, out to where the turn round begins.
                var carrot = runway.At(MathF.Min(along, guideAlong - GuideClearance) - JoinLead) + runway.Right * guideAcross;
                Taxi(pilot, carrot, TakeOffRun.TaxiSpeed);
                bool goingBack = MathF.Abs(Maths.DeltaAngle(towardTakeOff, 180f)) < JoinedWithin;
                if (goingBack && MathF.Abs(across) < JoinedOff && behind > TurnRoundBehind)
                {
                    lineUp = LineUpStep.Back;
                    lineUpTurn = across >= 0f ? -1f : 1f;
                }
                return;
            }
            case LineUpStep.Back:
                // Backing towards the guide at full lock until square across the track.
                Phase = "turning round: back";
                hands.Roll = lineUpTurn;
                Crawl(pilot, -BackSpeed);
                if (MathF.Abs(towardTakeOff) < 90f || behind < LinedUpNear) lineUp = LineUpStep.Forward;
                return;
            default:
                // Forwards at the other lock, round onto the take-off's way.
                Phase = "turning round: forward";
                hands.Roll = Maths.Clamp(towardTakeOff / 25f, -1f, 1f);
                Crawl(pilot, TurnRoundSpeed);
                // Come too near the guide, or past it: out and round once more.
                if (behind < LinedUpNear * 0.5f) lineUp = LineUpStep.Joining;
                return;
        }
    }

    private enum LineUpStep { Joining, Back, Forward }

    /// <summary>Degrees off the take-off's way within which the airplane counts as lined up.</summary>
    public const float LinedUpWithin = 10f;
    /// <summary>Joining the track: how far back on it the airplane steers, the metres kept clear of the guide, and when it has joined.</summary>
    public const float JoinLead = 35f;
    public const float GuideClearance = 25f;
    public const float JoinedWithin = 25f;
    public const float JoinedOff = 6f;
    /// <summary>Metres behind the guide where the turn round begins: the turn brings the airplane about twice its turning radius nearer.</summary>
    public const float TurnRoundBehind = 70f;
    /// <summary>The crawl of the turn round, forwards and back (metres per second; backwards the airplane goes no faster than 5).</summary>
    public const float TurnRoundSpeed = 4f;
    public const float BackSpeed = 4.5f;

    /// <summary>Holds a crawl, forwards or (negative) backwards, with the throttle and the brakes.</summary>
    private static void Crawl(Pilot pilot, float wanted)
    {
        var s = pilot.State;
        float moving = Vector3.Dot(s.Velocity, s.Forward);
        // Rolling the wrong way (just after the change of direction), or too fast: the brakes.
        if ((MathF.Sign(moving) == -MathF.Sign(wanted) && MathF.Abs(moving) > 0.5f) || MathF.Abs(moving) > MathF.Abs(wanted) + 1.5f)
        {
            pilot.Hands.Throttle = 0f;
            pilot.Hands.Hold(Key.Space);
            return;
        }
        pilot.Hands.Throttle = Maths.Clamp(MathF.Sign(wanted) * CrawlThrottle + (wanted - moving) * 0.15f, -1f, 1f);
    }

    /// <summary>The throttle that about holds a crawl, either way.</summary>
    public const float CrawlThrottle = 0.3f;

    /// <summary>
    /// Behind the guide on its track, the take-off keeps a gap: the follower accelerates harder than the guide, so
    /// while the gap is short and the guide no faster, the throttle comes off on the runway (the brakes too when very
    /// close), and once up the climb-out holds the guide's speed rather than overrunning it as it lifts off.
    /// </summary>
    private static void KeepClearBehind(Pilot pilot, RunwayLine runway, AircraftAI guide)
    {
        var s = pilot.State;
        var g = guide.Transform.Position;
        float guideSpeed = guide.CURRENTMAXSPEED;
        if (guideSpeed >= s.Speed) return;
        float ahead = runway.Along(g) - runway.Along(s.Position);
        bool onItsTrack = MathF.Abs(runway.Across(s.Position) - runway.Across(g)) < TrackHalfWidth;
        if (!onItsTrack || ahead < 0f || ahead > RollGap) return;
        if (s.Flying)
        {
            pilot.Controller.HoldSpeed(s, pilot.Hands, MathF.Max(guideSpeed, pilot.Tuning.TakeOffSpeed * ClimbOutMargin));
            return;
        }
        pilot.Hands.Throttle = 0f;
        if (ahead < RollGap * 0.5f) pilot.Hands.Hold(Key.Space);
    }

    /// <summary>The slowest climb-out behind the guide, as a share of the take-off speed.</summary>
    public const float ClimbOutMargin = 1.15f;

    /// <summary>The gap kept behind the guide on the runway, and the half width of its track.</summary>
    public const float RollGap = 60f;
    public const float TrackHalfWidth = 15f;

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
