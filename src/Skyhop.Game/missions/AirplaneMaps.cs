using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The map's mission director: it gathers the mission spots, places the player when the scene starts, turns the
/// boarding of a mission aircraft into a mission launch, restores the map after every mission and holds the result
/// record that the running mission fills and the win dialog reads.
/// </summary>
public partial class AirplaneMaps : Behaviour
{
    /// <summary>Stars earned by the mission that just ended, 0 to 3; written by its script before the win.</summary>
    public int winFinalStar;
    /// <summary>Mission stars collected during the mission.</summary>
    public int winGetStar;
    /// <summary>The cockpit checklist was completed.</summary>
    public bool winChecklist;
    /// <summary>The mission's gauge criterion was kept (satisfied passengers, close following, low flying; meaning per script).</summary>
    public bool winProgressbar;
    /// <summary>Seconds left on the clock in missions against time.</summary>
    public float winScore;

    /// <summary>Every mission spot under the director, in scene order: mission N is at position N-1.</summary>
    public MissionOne[] AllMissions = [];
    /// <summary>Every road-vehicle spawn of the map, in scene order.</summary>
    public CarSpawnOne[] AllCarSpawn = [];
    public MissionOne? CurrentMission;
    /// <summary>The running instance of the current mission's script object.</summary>
    public GameObject? CurrentMissionPrefab;

    /// <summary>Why the last mission or flight was lost, as the loss dialog shows it; every loss path writes it first.</summary>
    public string? LostExplication;
    /// <summary>Set by missions that end where the pilot cannot simply get out: continuing after the win respawns the pilot.</summary>
    public bool MissionMustRepawn;

    /// <summary>With the debug flag: the mission the player is seated in at once.</summary>
    public MissionOne? DEBUGMission;
    /// <summary>With the debug flag: the win shows 4 s after the start.</summary>
    public bool WinDirectly;

    /// <summary>
    /// How the player starts: in <see cref="initCar"/>, on foot, or in <see cref="initAircraft"/>; with None, in
    /// <see cref="initHelicopter"/> when one is given (it flies by its own controls, so boarding it hands the
    /// control manager no body); any other value leaves the pilot where respawned.
    /// </summary>
    public Config.PlayerControlEnum InitPlayerControl = Config.PlayerControlEnum.None;
    public AircraftPhysics? initAircraft;
    public CarPhysics? initCar;
    public HelicopterPhysics? initHelicopter;
    /// <summary>Where the pilot first appears, in place of the spot nearest the last saved position; a map without spots respawns there too.</summary>
    public SpawnPoint? initSpawn;

    /// <summary>How many missions not yet won each airport offers at once.</summary>
    public int NbShowMissionPerAirport = 2;

    /// <summary>Whether the time of day runs by itself after a reset.</summary>
    public bool initAutoTime = true;
    /// <summary>After a reset: true holds <see cref="initWeather"/>, false lets the weather change by itself.</summary>
    public bool SpecificWeather;
    public Config.WeatherEnum initWeather = Config.WeatherEnum.Sunny;

    /// <summary>Parent of the water surfaces, which a fall into the water turns into pass-through triggers.</summary>
    public GameObject? WaterContainer;
    public Collider[] AllWater = [];
    /// <summary>Parent of the vehicles the player has taken away from their spots.</summary>
    public Transform? DetachedVehicleContainer;
    /// <summary>Parent of all mission spots; hidden while a mission runs.</summary>
    public GameObject? MissionContainer;
    /// <summary>Parent of all road-vehicle spawns; hidden while a mission runs.</summary>
    public GameObject? SpawnCarContainer;
    public WeatherChange? myWeather;
    /// <summary>The hidden bonus stars; hidden while a mission runs.</summary>
    public StarsMain? HiddenStars;

    /// <summary>Lit and unlit star of the spot labels.</summary>
    public Color StarOn = new(1f, 0.82f, 0.15f, 1f);
    public Color StarOff = new(0.3f, 0.3f, 0.34f, 0.85f);

    /// <summary>The shared mission sounds: success, failure, star collected. Mission scripts play them.</summary>
    public AudioSource? audioOK;
    public AudioSource? audioKO;
    public AudioSource? audioLink;

    /// <summary>Seconds after the debug start before the direct win.</summary>
    public const float DebugWinDelay = 4f;

    protected override void Awake()
    {
        Config.MyAirplaneMaps = this;
        AllMissions = GetComponentsInChildren<MissionOne>(includeInactive: true);
        if (WaterContainer != null) AllWater = WaterContainer.GetComponentsInChildren<Collider>(includeInactive: true);
    }

    protected override void Start()
    {
        Config.isRestarting = true;
        Config.myMissionManager?.Respawn(false, true);
        if (Config.DEBUG && DEBUGMission != null) SeatInMission(DEBUGMission);
        else
        {
            switch (InitPlayerControl)
            {
                case Config.PlayerControlEnum.Car when initCar != null:
                    Config.MyPlayer = initCar;
                    Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Car, true, initCar, null);
                    // As at the start of any map: the hand brake holds the car until the first throttle.
                    initCar.InputBreak(1f);
                    SeatPilot(initCar.GameObject);
                    break;
                case Config.PlayerControlEnum.Airplane when initAircraft != null:
                    Config.MyAircraft = initAircraft;
                    Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Airplane, true, null, initAircraft);
                    SeatPilot(initAircraft.GameObject);
                    break;
                case Config.PlayerControlEnum.Character:
                    Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
                    break;
                case Config.PlayerControlEnum.None when initHelicopter != null:
                    Config.MyControl?.ChangeControl(Config.PlayerControlEnum.None, true, null, null);
                    SeatPilot(initHelicopter.GameObject);
                    break;
            }
        }
        Config.isRestarting = false;
    }

    /// <summary>Seats the pilot in a mission's parked aircraft, by default with the mission chosen so that boarding launches it.</summary>
    public void SeatInMission(MissionOne mission, bool chooseMission = true)
    {
        // A spot far from the pilot keeps its aircraft hidden and not yet woken; it wakes before it is taken, or
        // its first wake-up would park it again under the pilot.
        mission.AllGO?.SetActive(true);
        if (mission.CurrentAircraft == null) mission.CreateNewAircraft();
        var aircraft = mission.ParkedModel;
        if (aircraft == null) return;
        Config.MyAircraft = aircraft;
        aircraft.SetAirplaneMission(true, mission);
        aircraft.chooseMission = chooseMission;
        SeatPilot(aircraft.GameObject);
        if (Config.DEBUG && WinDirectly) Invoke(ShowWin, DebugWinDelay);
    }

    /// <summary>The pilot takes its seat at once through the vehicle's boarding point.</summary>
    private static void SeatPilot(GameObject vehicle)
    {
        var boarding = vehicle.GetComponentInChildren<InteractiveObject>(includeInactive: true);
        if (boarding != null) Config.MyCharacter?.ForceCharacterPos(boarding);
    }

    public void ShowWin() => Config.myMissionManager?.WinMission();
}
