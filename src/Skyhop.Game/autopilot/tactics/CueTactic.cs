using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The tactic for a mission no other tactic knows: what the game shows a player is followed. On the ground the
/// engine, the cockpit switches and the checklist, and any passenger walking aboard; then the take-off towards the
/// map's destination, the flight there over whatever stands in the way, and the landing on the runway nearest
/// to it (on the water beside it, for a seaplane), braked to a stop.
/// </summary>
public sealed class CueTactic : MissionTactic
{
    /// <summary>Metres above the higher of the start and the destination that the flight there keeps.</summary>
    public const float CruiseHeight = 150f;
    /// <summary>Flat metres from the destination at which the approach begins.</summary>
    public const float ApproachFrom = 3000f;
    public const float MaxWaitOnStand = 60f;

    private GameObject? script;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private float waited;
    private float cruiseAltitude = float.NaN;

    /// <summary>Left out of the catalogue: it knows no script in particular.</summary>
    public override bool Flies(GameObject scriptObject) => false;

    public override bool TryAttach(GameObject scriptObject)
    {
        script = scriptObject;
        return true;
    }

    private static Vector3? Destination => Config.MyManageDialog?.myMap?.Destination?.Position;

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        var destination = Destination;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            waited += Time.DeltaTime;
            if (destination == null || !ReadyToRoll(pilot))
            {
                Phase = destination == null ? "waiting for a destination" : "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(TakeOffRun.LineTowards(pilot, destination.Value));
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        if (destination is not { } goal)
        {
            // Nothing to fly to (yet): straight and level.
            Phase = "holding";
            pilot.FollowLine(s.Position + s.Forward * 500f, s.Forward, pilot.Tuning.CruiseSpeed);
            return;
        }
        if (landing == null && pilot.FlatDistance(goal) > ApproachFrom)
        {
            Phase = "to the destination";
            if (float.IsNaN(cruiseAltitude)) cruiseAltitude = MathF.Max(s.Altitude, goal.Y) + CruiseHeight;
            pilot.FlyTo(goal with { Y = cruiseAltitude }, pilot.Tuning.CruiseSpeed);
            return;
        }
        landing ??= LandingAt(pilot, goal);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>The runway nearest the destination, flown on from where the airplane comes; a seaplane's own stretch of water.</summary>
    private static LandingRun LandingAt(Pilot pilot, Vector3 goal)
    {
        var s = pilot.State;
        var way = new Vector3(goal.X - s.Position.X, 0f, goal.Z - s.Position.Z);
        var direction = way.LengthSquared() > 1f ? Vector3.Normalize(way) : Vector3.UnitZ;
        if (!pilot.Tuning.Seaplane && RunwayLine.Nearest(goal, goal + direction * 1000f) is { } runway)
            return new LandingRun(runway, runway.Start + runway.Length * 0.2f);
        var water = new RunwayLine(goal, direction, 1200f, 80f, goal.Y);
        return new LandingRun(water, -200f);
    }

    /// <summary>Engine running, passengers aboard, the ground part of any checklist done (or waited for long enough).</summary>
    private bool ReadyToRoll(Pilot pilot)
    {
        if (!pilot.EngineOn) return false;
        if (waited > MaxWaitOnStand) return true;
        if (script == null) return true;
        foreach (var man in script.GetComponentsInChildren<ManBrain>())
            if (man.CurrentGoal != null && man.HideAtDestination) return false;
        var checklist = script.GetComponentInChildren<ChecklistInstruction>();
        return checklist == null || checklist.ChecklistOK || checklist.CurrentCheck >= 4;
    }
}
