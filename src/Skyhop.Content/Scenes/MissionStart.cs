using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A developer start: the pilot, once the director has placed it, takes its seat in mission N's parked aircraft with
/// the mission chosen, so that the briefing opens as if the player had walked up and picked it.
/// </summary>
public sealed class MissionStart : Behaviour
{
    public int MissionId;

    public static void Seat(int id)
    {
        var go = new GameObject("Mission start");
        go.SetActive(false);
        go.AddComponent<MissionStart>().MissionId = id;
        go.SetActive(true);
    }

    // Runs after the director's start, which placed the pilot and parked the spots.
    protected override void Start()
    {
        var director = Config.MyAirplaneMaps;
        var mission = director?.AllMissions.FirstOrDefault(m => m.Id == MissionId);
        if (director != null && mission != null) director.SeatInMission(mission);
        Destroy(GameObject);
    }
}
