namespace Skyhop.Game;

public partial class AircraftPhysics
{
    /// <summary>Parked at an available mission spot: walking up to it offers the mission.</summary>
    public bool isMission;
    /// <summary>The spot this airplane was parked at, kept after the player takes it away.</summary>
    public MissionOne? CurrentMission;
    /// <summary>The player has taken the airplane away from its spot.</summary>
    public bool isDetached;

    public void SetAirplaneMission(bool ismission, MissionOne mission)
    {
        CurrentMission = mission;
        chooseMission = false;
        isMission = ismission;
    }

    /// <summary>The first boarding of a spot's airplane launches its mission (when chosen) or free flight, and frees the spot.</summary>
    private void BoardFromMissionSpot()
    {
        if (CurrentMission == null || isDetached) return;
        Config.MyAirplaneMaps?.GetInVehicle(chooseMission, CurrentMission);
        CurrentMission.DetachAircraft();
        chooseMission = false;
        isDetached = true;
    }

    /// <summary>Leaving an airplane taken from a spot lets the spot park a fresh one.</summary>
    private void LeaveMissionAircraft()
    {
        if (CurrentMission != null && isDetached) Config.MyAirplaneMaps?.GetOutVehicle(CurrentMission);
    }
}
