using System.Collections;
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

    // The director parks the spots one per frame from its start; the pilot takes its seat once they all are, so
    // that no spot parks a fresh aircraft under the one taken.
    protected override void Start() => StartCoroutine(SeatWhenParked());

    private IEnumerator SeatWhenParked()
    {
        var director = Config.MyAirplaneMaps;
        int frames = (director?.AllMissions.Length ?? 0) + 1;
        for (int i = 0; i < frames; i++) yield return null;
        var mission = director?.AllMissions.FirstOrDefault(m => m.Id == MissionId);
        if (director != null && mission != null) director.SeatInMission(mission);
        Destroy(GameObject);
    }
}
