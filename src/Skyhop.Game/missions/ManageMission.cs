using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The mission flow: it moves the step of play and the mission step through the life of a mission, opens the
/// loading, win and loss dialogs, and places the pilot on foot in the world whenever the player respawns.
/// </summary>
public partial class ManageMission : Behaviour, IMissionLoss
{
    /// <summary>The resource name of pilot figure N is this followed by N.</summary>
    public const string CharacterResource = "character/Character";
    public const string CharacterObjectName = "Character";
    public const int LastCharacter = 5;
    /// <summary>Seconds after continuing from a win before the pilot gets out of the aircraft.</summary>
    public const float GetOutDelay = 1f;

    private readonly Action getOutCar;

    public ManageMission() => getOutCar = GetOutCar;

    protected override void Awake() => Config.myMissionManager = this;

    /// <summary>A mission was chosen: its briefing opens, and the player lets go of every control.</summary>
    public void LaunchLoadingMission()
    {
        MissionStepRules.LaunchLoading();
        Config.MyManageDialog?.myLoadingGui?.showLoadingMission(true);
        Config.MyControl?.ResetPlayerInput();
    }

    /// <summary>The briefing's start button: the mission runs from the player's first input.</summary>
    public void BeginMission()
    {
        MissionStepRules.BeginMission();
        Config.MyManageDialog?.GetInOutCarUI(0);
        Config.MyAirplaneMaps?.LaunchMissionAfterLoading();
    }

    public void BeginFreeflight() => MissionStepRules.BeginFreeRoam();

    public void WinMission()
    {
        MissionStepRules.Win();
        Config.MyManageDialog?.myWinGui?.showWin(true);
        Config.MyControl?.ResetPlayerInput();
    }

    /// <summary>Ends play as lost; a loss after a win, or a second loss, changes nothing.</summary>
    public void LostMission()
    {
        if (!MissionStepRules.TryLose(out bool wasMission)) return;
        Config.MyManageDialog?.myLostGui?.showLost(true, wasMission);
        Config.MyControl?.ResetPlayerInput();
    }

    /// <summary>The win dialog's continue: free roaming again, on foot where the mission ended or at the nearest spawn.</summary>
    public void Continue()
    {
        MissionStepRules.BeginFreeRoam();
        var maps = Config.MyAirplaneMaps;
        if (maps != null && maps.MissionMustRepawn)
        {
            maps.MissionMustRepawn = false;
            Respawn(false, false);
            return;
        }
        if (Config.MyAircraft != null) Invoke(getOutCar, GetOutDelay);
        maps?.ResetMap();
    }

    public void GetOutCar()
    {
        if (Config.MyAircraft == null && Config.MyPlayer == null) return;
        Config.MyManageDialog?.OnClickGetOutCar();
    }

    /// <summary>
    /// A fresh pilot on foot: at the spot of the mission being retried, at the map's start place or the spot nearest
    /// the last saved position when the scene starts, else at the spot nearest the camera. Vehicles taken away go, the
    /// map is reset.
    /// </summary>
    public void Respawn(bool retryMission, bool init)
    {
        MissionStepRules.BeginFreeRoam();
        if (Config.MyCharacterGO != null) DestroyImmediate(Config.MyCharacterGO);
        Config.MyCharacterGO = null;
        Config.MyCharacter = null;
        int figure = Math.Clamp(Config.CHARACTER, 0, LastCharacter);

        var maps = Config.MyAirplaneMaps;
        var spawn = SpawnFor(maps, retryMission, init);
        var template = Resources.Load<GameObject>(CharacterResource + figure);
        if (template != null)
        {
            var pilot = Instantiate(template, spawn.Position, spawn.Rotation);
            pilot.Name = CharacterObjectName;
            pilot.SetActive(true);
        }

        maps?.DestroyDetachedVehicles();
        maps?.ResetMap();
        Config.MyAircraft = null;
        Config.MyPlayer = null;
        Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
    }

    private SpawnPoint SpawnFor(AirplaneMaps? maps, bool retryMission, bool init)
    {
        if (maps == null) return new SpawnPoint(Vector3.Zero, Quaternion.Identity);
        if (init && maps.initSpawn is { } start) return start;
        if (maps.AllMissions.Length == 0) return maps.initSpawn ?? new SpawnPoint(Vector3.Zero, Quaternion.Identity);
        if (retryMission)
        {
            int index = Math.Clamp((maps.CurrentMission?.Id ?? 1) - 1, 0, maps.AllMissions.Length - 1);
            return maps.AllMissions[index].SpawnCharacter;
        }
        if (init)
        {
            var last = LastSavedPosition.Read();
            return last == Vector3.Zero ? maps.AllMissions[0].SpawnCharacter : FindClosestSpawnFromPos(last);
        }
        var camera = Config.MyCamera;
        return FindClosestSpawnFromPos(camera != null ? camera.Transform.Position : Vector3.Zero);
    }

    /// <summary>The pilot's spawn of the spot nearest to a point (by the fast distance); the first spot wins ties.</summary>
    public SpawnPoint FindClosestSpawnFromPos(Vector3 pos)
    {
        var maps = Config.MyAirplaneMaps;
        if (maps == null || maps.AllMissions.Length == 0) return new SpawnPoint(pos, Quaternion.Identity);
        var best = maps.AllMissions[0];
        float bestDistance = Utils.DistanceFast(pos, best.Transform.Position);
        var spawn = best.SpawnCharacter;
        foreach (var mission in maps.AllMissions)
        {
            float distance = Utils.DistanceFast(pos, mission.Transform.Position);
            if (distance < bestDistance)
            {
                spawn = mission.SpawnCharacter;
                bestDistance = distance;
            }
        }
        foreach (var road in maps.AllCarSpawn)
        {
            if (road == null) continue;
            float distance = Utils.DistanceFast(pos, road.Transform.Position);
            if (distance < bestDistance)
            {
                var at = road.SpawnCharacter ?? road.Transform;
                spawn = new SpawnPoint(at.Position, at.Rotation);
                bestDistance = distance;
            }
        }
        return spawn;
    }
}
