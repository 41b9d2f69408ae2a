using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The world's own start: the camera, the controls and the pilot's blood, the playable vehicle catalogue, and the
/// "Missions" object with the mission director, the mission flow and a spot per mission of the table, each with its
/// floating label. The director then places the pilot on foot and parks an aircraft at every spot.
/// </summary>
public static class MissionDirectorScene
{
    public const string DirectorName = "Missions";
    public const string SpotsName = "MissionContainer";
    public const string DetachedName = "DetachedVehicleContainer";
    public const string LabelsName = "MissionLabels";
    /// <summary>The developer's mission buttons, there in debug mode only.</summary>
    public const string DebugToolsName = "Debug mission";
    /// <summary>Below the display and its dialogs, so that a label never covers a button.</summary>
    public const int LabelSortOrder = 5;
    /// <summary>Metres above the spot the label floats at: over the cabin of a light airplane.</summary>
    public const float LabelHeight = 5f;
    /// <summary>The paint of a stand lies this far above its ground.</summary>
    public const float StandPaint = 0.12f;
    /// <summary>The resource name under which the script template of a kind is found, once it is built.</summary>
    public static string ScriptResource(MissionScript script) => "missions/" + script;

    public static AirplaneMaps Build(WorldLayout world, WorldScene.Built built)
    {
        BuildPlayer();
        AddAirplanes(built.Root);
        if (built.Root.GetComponentInChildren<VehicleManager>(includeInactive: true) is { } catalogue) VehiclePictures.ShootCatalogue(catalogue);
        var root = BuildDirector(built, out var director);
        // The road spots are the world's; the director hides them during a mission.
        director.AllCarSpawn = built.Root.GetComponentsInChildren<CarSpawnOne>(includeInactive: true);
        director.SpawnCarContainer = director.AllCarSpawn.FirstOrDefault()?.Transform.Parent?.GameObject;
        var spots = Child(root, SpotsName);
        director.MissionContainer = spots;

        var labels = RectTransform.Create(LabelsName);
        labels.GameObject.AddComponent<Canvas>().SortOrder = LabelSortOrder;
        foreach (var record in MissionTable.All) BuildSpot(world, record, spots, labels, director);

        root.SetActive(true);
        return director;
    }

    /// <summary>
    /// The director of a developer start: the flow and the pilot's placement, without the mission spots and the
    /// road spots, so that the start's own vehicles have the place to themselves. The caller then says what the
    /// player starts in (<see cref="AirplaneMaps.InitPlayerControl"/>) and where the pilot appears.
    /// </summary>
    public static AirplaneMaps BuildForDeveloperStart(WorldScene.Built built)
    {
        BuildPlayer();
        var root = BuildDirector(built, out var director);
        root.SetActive(true);
        return director;
    }

    /// <summary>The game camera, the controls and the blood of the chosen pilot figure.</summary>
    private static void BuildPlayer()
    {
        FreeFlightStart.BuildCamera();
        FreeFlightStart.BuildControls();
        CharacterFit.Blood(CharacterCatalogue.All[Math.Clamp(Config.CHARACTER, 0, CharacterCatalogue.Count - 1)].IsMale);
    }

    /// <summary>The "Missions" object with the director and the flow, inactive.</summary>
    private static GameObject BuildDirector(WorldScene.Built built, out AirplaneMaps director)
    {
        var root = new GameObject(DirectorName);
        root.SetActive(false);
        director = root.AddComponent<AirplaneMaps>();
        root.AddComponent<ManageMission>();
        director.audioOK = Sound(root, MissionSounds.Success());
        director.audioKO = Sound(root, MissionSounds.Failure());
        director.audioLink = Sound(root, MissionSounds.Star());
        director.WaterContainer = built.Water;
        director.myWeather = built.Root.GetComponentInChildren<WeatherChange>(includeInactive: true);
        ApplyDeveloperWeather(director);
        director.DetachedVehicleContainer = Child(root, DetachedName).Transform;
        // The hidden stars are the world's too, hidden during a mission.
        director.HiddenStars = built.Root.GetComponentInChildren<StarsMain>(includeInactive: true);
        var tools = Child(root, DebugToolsName);
        tools.AddComponent<DebugMission>().lastMission = MissionTable.All.Count;
        tools.AddComponent<ActiveInDebug>();
        return root;
    }

    /// <summary>The world's vehicle catalogue gains a playable template of every airplane, for the spots to park.</summary>
    private static void AddAirplanes(GameObject world)
    {
        var manager = world.GetComponentInChildren<VehicleManager>(includeInactive: true);
        if (manager == null) return;
        manager.AllAircrafts = VehicleCatalogue.AirplaneEntries(manager.Transform, playable: true).Airplanes;
    }

    /// <summary>The developer's fixed weather and hour hold through every reset of the map.</summary>
    private static void ApplyDeveloperWeather(AirplaneMaps director)
    {
        if (WeatherStart.Kind is { } kind)
        {
            director.SpecificWeather = true;
            director.initWeather = kind;
        }
        if (WeatherStart.Hour is { } hour)
        {
            director.initAutoTime = false;
            director.myWeather?.SetSpecificTime(hour / 24f);
        }
    }

    private static void BuildSpot(WorldLayout world, MissionRecord record, GameObject spots, RectTransform labels, AirplaneMaps director)
    {
        var spot = record.SpotIn(world);
        var go = Child(spots, $"Mission {record.Id} ({spot.Name})");
        go.SetActive(false);
        go.Transform.Position = spot.Position + Vector3.UnitY * (spot.OnWater ? 0f : StandPaint);
        go.Transform.Rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        var mission = go.AddComponent<MissionOne>();
        mission.Id = record.Id;
        mission.CashPrice = record.CashPrice;
        mission.Type = record.Type;
        mission.Desc = record.Desc;
        mission.MaxSpeed = record.MaxSpeed;
        mission.Palier3Stars = record.Palier3Stars;
        mission.Airport = record.Airport;
        mission.AircraftID = record.AircraftID;
        mission.RecommendedAircraft = [.. record.RecommendedAircraft];
        mission.BlackListAircraft = [.. record.BlackListAircraft];
        mission.IsWaterMission = record.IsWaterMission;
        mission.SpawnCharacter = new SpawnPoint(spot.PilotSpawn, FacingTheAircraft(spot));
        mission.SpawnMapUI = new Vector3(spot.MapMarker.X, spot.Position.Y, spot.MapMarker.Y);
        mission.HideObject = [.. record.HideObject.Select(GameObject.Find)];
        // A mission with a course of its own (the ring courses) has its own template; the others share their kind's.
        string script = Resources.IsRegistered(CheckMainTemplate.ResourceName(record.Id)) ? CheckMainTemplate.ResourceName(record.Id) : ScriptResource(record.Script);
        mission.MissionPrefab = Resources.IsRegistered(script) ? Resources.Load<GameObject>(script) : null;
        mission.AllGO = Child(go, "AllGO");
        SpotMarker.Build(mission.AllGO);
        SpotLabelLayout.Build(mission, labels, go.Transform.Position + Vector3.UnitY * LabelHeight, director);
        go.SetActive(true);
    }

    /// <summary>The pilot appears turned towards the aircraft it came for, so that the aircraft and its label are in view.</summary>
    private static Quaternion FacingTheAircraft(ParkingSpot spot)
    {
        var towards = spot.Position - spot.PilotSpawn;
        towards.Y = 0f;
        return towards.LengthSquared() > 0.01f ? Maths.LookRotation(Vector3.Normalize(towards)) : Maths.FromEuler(0f, spot.PilotHeading, 0f);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 0f;
        return source;
    }
}
