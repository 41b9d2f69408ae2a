/*
 * Builds one WaypointFlight in Attached from the stars and the end zone, which Fly then steps,
 * copying its phase; without a zone or destination, Fly does nothing.
 */
using System.Numerics;

namespace Skyhop.Game;

/// <summary>The star hunts: the passenger aboard, both stars on the way, the landing at the destination.</summary>
public sealed class StarMissionTactic : MissionTactic<StarMission>
{
    private WaypointFlight? flight;

    protected override void Attached()
    {
        var zone = ScriptObject?.GetComponentInChildren<EndMission>(true);
        var destination = Script.DestinationPos;
        if (zone == null || destination == null) return;
        var stars = ScriptObject!.GetComponentsInChildren<OneStar>(true);
        // The closing test holds once the passenger has no current goal, or when there is no
        // passenger.
        flight = new WaypointFlight(stars.Select(StarPoint), WaypointFlight.ZoneLine(zone, destination.Position.Y), null,
            () => Script.myPassanger is not { CurrentGoal: not null });
    }

    /// <summary>
    /// Evaluated at each call, so a star that has gone inactive yields null instead of a stale
    /// position.
    /// </summary>
    private static Func<Vector3?> StarPoint(OneStar star) => () => star.GameObject.ActiveSelf ? star.Transform.Position : null;

    public override void Fly(Pilot pilot)
    {
        if (flight == null) return;
        flight.Fly(pilot);
        Phase = flight.Phase;
    }
}
