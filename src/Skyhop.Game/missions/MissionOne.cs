using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One mission spot at an airport: the mission's record as the map holds it, the aircraft parked for it
/// and the state of its floating label. The object's name is the mission's name in the scene.
/// </summary>
public class MissionOne : Behaviour
{
    /// <summary>The aircraft object parked on the spot; null once the player has taken it away.</summary>
    public GameObject? CurrentAircraft;
    /// <summary>Approximate distance from the camera's target, refreshed on quality ticks.</summary>
    public float FastDistance;
    /// <summary>Exact distance from the camera's target, refreshed every frame while the spot is shown.</summary>
    public float RealtimeDistance;
    /// <summary>Display state: -1 to be computed, 0 hidden, 1 far, 2 near.</summary>
    public int Step = -1;
    /// <summary>The mission can be played now.</summary>
    public bool isAvailable;
    /// <summary>Best result saved for the mission, 0 to 3 stars.</summary>
    public int nbStars;

    /// <summary>Mission number, 1 to <see cref="Config.NbMission"/>; its result is saved under "mission_" and this number.</summary>
    public int Id;
    /// <summary>Base coin reward.</summary>
    public int CashPrice;
    public Config.MissionTypeEnum Type;
    public string Desc = "";
    /// <summary>When not 0, replaces the player aircraft's maximum speed during the mission.</summary>
    public float MaxSpeed;
    /// <summary>The measured criterion's three-star threshold: seconds left, metres to the guide or metres of height.</summary>
    public float Palier3Stars;
    public float Palier2Stars;
    /// <summary>Switched off while this mission runs, on again at the reset.</summary>
    public GameObject[] HideObject = [];
    /// <summary>The mission script object instantiated at launch; without one the mission launches with only its loading dialog.</summary>
    public GameObject? MissionPrefab;
    public Config.AirportEnum Airport;
    /// <summary>The aircraft model parked for the mission.</summary>
    public Config.AircraftEnum AircraftID;
    public Config.AircraftEnum[] RecommendedAircraft = [];
    public Config.AircraftEnum[] BlackListAircraft = [];
    public bool IsWaterMission;
    public SpawnPoint SpawnCharacter;
    /// <summary>Ground position of the map marker.</summary>
    public Vector3 SpawnMapUI;
    /// <summary>Container of everything shown at the spot; the parked aircraft is created inside it.</summary>
    public GameObject? AllGO;
    /// <summary>The floating label.</summary>
    public GameObject? AllUI;
    /// <summary>Forces the display state to be recomputed on the next frame.</summary>
    public bool forceRefresh;
}
