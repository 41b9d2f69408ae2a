namespace Skyhop.Game;

/// <summary>The rescue against the clock: the checklist while it costs little, straight to the field, and down beside the survivor.</summary>
public sealed class RescueTactic : MissionTactic<TimeleftMain>
{
    private WaypointFlight? flight;

    protected override void Attached()
    {
        var zone = ScriptObject?.GetComponentInChildren<EndMission>(true);
        var destination = Script.DestinationPos;
        if (zone == null || destination == null) return;
        flight = new WaypointFlight([], WaypointFlight.ZoneLine(zone, destination.Position.Y), Script.myCheckList);
    }

    public override void Fly(Pilot pilot)
    {
        if (flight == null) return;
        flight.Fly(pilot);
        Phase = flight.Phase;
    }
}
