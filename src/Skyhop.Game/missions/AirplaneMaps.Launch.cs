using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AirplaneMaps
{
    /// <summary>The hour of day, as a fraction of the day, that every mission starts at.</summary>
    public const float MissionTimeOfDay = 0.5f;

    /// <summary>The player boards an aircraft that still belongs to a spot: the chosen mission launches, else free flight begins.</summary>
    public void GetInVehicle(bool chooseMission, MissionOne mission)
    {
        CurrentMission = mission;
        if (chooseMission) LaunchMission();
        else Config.myMissionManager?.BeginFreeflight();
    }

    public void GetOutVehicle(MissionOne mission) => mission.GetOutVehicle();

    /// <summary>
    /// Clears the result record, puts the free-roaming content away, opens the loading dialog and creates the
    /// mission's script, which waits for the mission to begin before it does anything.
    /// </summary>
    public void LaunchMission()
    {
        winScore = 0f;
        winFinalStar = 0;
        winGetStar = 0;
        winChecklist = false;
        winProgressbar = false;

        MissionContainer?.SetActive(false);
        // The spots' floating labels live on a canvas of their own: they go with the spots.
        foreach (var spot in AllMissions) spot?.AllUI?.SetActive(false);
        SpawnCarContainer?.SetActive(false);
        OnMissionMode?.Invoke(true);
        HiddenStars?.ActiveAllStars(false);
        DestroyDetachedVehicles(keep: Config.MyAircraft);

        Config.myMissionManager?.LaunchLoadingMission();

        var mission = CurrentMission;
        if (mission == null) return;
        CurrentMissionPrefab = null;
        if (mission.MissionPrefab != null)
        {
            var placed = Config.DEBUG ? GameObject.Find(mission.MissionPrefab.Name) : null;
            CurrentMissionPrefab = placed ?? Instantiate(mission.MissionPrefab);
            CurrentMissionPrefab.SetActive(true);
        }
        foreach (var hidden in mission.HideObject) hidden?.SetActive(false);
        if (mission.MaxSpeed != 0f) Config.MyAircraft?.SetMaxSpeed(mission.MaxSpeed);
        MissionDialogServices.Screen("Mission " + mission.Id);
    }

    /// <summary>The player confirmed the briefing: every mission flies at midday.</summary>
    public void LaunchMissionAfterLoading() => myWeather?.SetSpecificTime(MissionTimeOfDay);

    /// <summary>
    /// Back to free roaming: water solid again, the mission's hidden objects back and its script gone, the spots
    /// parked afresh one per frame, the weather and the screens out of mission mode.
    /// </summary>
    public void ResetMap()
    {
        foreach (var water in AllWater)
            if (water != null) water.IsTrigger = false;

        if (CurrentMission != null)
        {
            foreach (var hidden in CurrentMission.HideObject) hidden?.SetActive(true);
            if (CurrentMissionPrefab != null) DestroyImmediate(CurrentMissionPrefab);
            CurrentMissionPrefab = null;
            CurrentMission = null;
            Config.MyAircraft?.SetMaxSpeedInit();
        }

        StartCoroutine(ResetMissionsOverFrames());
        MissionContainer?.SetActive(true);
        HiddenStars?.ActiveAllStars(true);
        StartCoroutine(ResetCarsOverFrames());
        SpawnCarContainer?.SetActive(true);

        if (myWeather != null)
        {
            if (SpecificWeather) myWeather.SetSpecificWeather((int)initWeather);
            else myWeather.StartStopWeatherAuto(true);
            myWeather.StartStopTimeAuto(initAutoTime);
            if (Config.Quality >= 0 && myWeather.CloudsContainer is { ActiveSelf: false } clouds) clouds.SetActive(true);
        }

        OnMissionMode?.Invoke(false);
        Config.MyControl?.HideTuto();
        Config.MyManageDialog?.ResetStatusInterractCar();
        MissionDialogServices.Screen("Freeflight");
    }

    /// <summary>Which missions are offered: every won one, and the first unwon ones of each airport; one spot per frame.</summary>
    public System.Collections.IEnumerator ResetMissionsOverFrames()
    {
        var missions = AllMissions;
        var results = missions.Select(m => (m.Airport, Stars: MissionResult.SavedStars(m.Id))).ToArray();
        var available = MissionAvailability.Compute(results, NbShowMissionPerAirport);
        for (int i = 0; i < missions.Length; i++)
        {
            yield return null;
            if (missions[i] != null) missions[i].Reset(available[i], results[i].Stars);
        }
    }

    /// <summary>The road spawns park their cars afresh, one per frame.</summary>
    public System.Collections.IEnumerator ResetCarsOverFrames()
    {
        foreach (var spawn in AllCarSpawn)
        {
            yield return null;
            if (spawn != null) spawn.Reset();
        }
    }

    /// <summary>Removes the vehicles the player took away from their spots, except the one given.</summary>
    public void DestroyDetachedVehicles(AircraftPhysics? keep = null)
    {
        if (DetachedVehicleContainer == null) return;
        var keepRoot = keep == null ? null : VehicleRoot(keep);
        foreach (var child in DetachedVehicleContainer.Children.ToArray())
            if (child.GameObject != keepRoot) DestroyImmediate(child.GameObject);
    }

    /// <summary>The object a vehicle's physics sits under: its parent, or its own object at the top.</summary>
    public static GameObject VehicleRoot(Component vehicle) => vehicle.Transform.Parent?.GameObject ?? vehicle.GameObject;

    /// <summary>
    /// Switches the screens that change with a mission (the map's markers, the mission panel, the hidden stars)
    /// in or out of mission mode; those screens subscribe as they are built.
    /// </summary>
    public event Action<bool>? OnMissionMode;
}
