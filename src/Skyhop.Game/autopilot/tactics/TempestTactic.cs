using System.Numerics;

namespace Skyhop.Game;

/// <summary>
/// The storm flights: the checklist on the stand when there is one, out to the stars (past the first ring, whose
/// nearness already brings the approach), and down in the end zone on the runway or the water.
/// </summary>
public sealed class TempestTactic : MissionTactic<TempestMain>
{
    private WaypointFlight? flight;

    protected override void Attached()
    {
        var zone = ScriptObject?.GetComponentInChildren<EndMission>(true);
        var destination = Script.DestinationPos;
        if (zone == null || destination == null) return;
        var points = new List<Func<Vector3?>>();
        if (Script.FirstCheck is { } ring) points.Add(() => Script.isMissionOK ? null : ring.Transform.Position);
        foreach (var star in ScriptObject!.GetComponentsInChildren<OneStar>(true))
            points.Add(() => star.GameObject.ActiveSelf ? star.Transform.Position : null);
        flight = new WaypointFlight(points, WaypointFlight.ZoneLine(zone, destination.Position.Y), Script.myCheckList);
    }

    public override void Fly(Pilot pilot)
    {
        if (flight == null) return;
        flight.Fly(pilot);
        Phase = flight.Phase;
    }
}
