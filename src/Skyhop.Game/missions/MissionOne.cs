using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One mission spot at an airport: the mission's record as the map holds it, the aircraft parked for it
/// and the state of its floating label. The object's name is the mission's name in the scene.
/// </summary>
public partial class MissionOne : Behaviour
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
    public GameObject?[] HideObject = [];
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
    /// <summary>The label's lines: number, description, distance.</summary>
    public Text? NameUI;
    public Text? DescUI;
    public Text? DistanceUI;
    /// <summary>The label's three stars.</summary>
    public Image? Stars1UI;
    public Image? Stars2UI;
    public Image? Stars3UI;
    /// <summary>Forces the display state to be recomputed on the next frame.</summary>
    public bool forceRefresh;

    /// <summary>Within this many metres of the camera's target the label shows the description instead of the distance.</summary>
    public const float NearDistance = 40f;
    /// <summary>Radius around the spot cleared of left vehicles before a fresh aircraft is parked.</summary>
    public const float ClearRadius = 10f;

    /// <summary>The flight model of the parked aircraft (the first child of <see cref="CurrentAircraft"/>).</summary>
    public AircraftPhysics? ParkedModel => CurrentAircraft?.GetComponentInChildren<AircraftPhysics>(includeInactive: true);

    protected override void Start()
    {
        if (NameUI != null) NameUI.Content = "任务\n<size=200>#" + Id.ToString(CultureInfo.InvariantCulture) + "</size>";
        if (DescUI != null) DescUI.Content = Desc;
    }

    /// <summary>
    /// The label lives on the labels' canvas, not under the spot: when the spots are put away for a mission it
    /// must go with them, and be worked out afresh when they come back.
    /// </summary>
    protected override void OnDisable()
    {
        AllUI?.SetActive(false);
        Step = -1;
    }

    protected override void Update()
    {
        var target = Config.MyCamera?.target;
        if (target == null) return;
        var at = target.Transform.Position;
        if (Config.refreshObjectQuality || forceRefresh)
        {
            forceRefresh = false;
            FastDistance = Utils.DistanceFast(Transform.Position, at);
            if (FastDistance > Config.ObjectDistance)
            {
                if (Step != 0)
                {
                    Step = 0;
                    AllGO?.SetActive(false);
                }
            }
            else if (FastDistance > NearDistance)
            {
                if (Step != 1)
                {
                    Step = 1;
                    AllGO?.SetActive(true);
                    ShowLabel(description: false);
                    if (CurrentAircraft == null) CreateNewAircraft();
                }
                WriteDistance();
            }
            else if (Step != 2)
            {
                Step = 2;
                AllGO?.SetActive(true);
                ShowLabel(description: true);
            }
        }
        if (Step == 0) return;
        RealtimeDistance = Vector3.Distance(Transform.Position, at);
        if (Step == 1) WriteDistance();
    }

    private void ShowLabel(bool description)
    {
        if (!isAvailable) return;
        AllUI?.SetActive(true);
        DescUI?.GameObject.SetActive(description);
        DistanceUI?.GameObject.SetActive(!description);
    }

    private float shownMetres = float.NaN;

    /// <summary>The line changes only when the whole metres do, so that a steady view writes no new text.</summary>
    private void WriteDistance()
    {
        float metres = MathF.Round(RealtimeDistance, MidpointRounding.ToEven);
        if (DistanceUI == null || metres.Equals(shownMetres)) return;
        shownMetres = metres;
        DistanceUI.Content = DistanceLine(RealtimeDistance);
    }

    /// <summary>The distance line: whole metres, halves to the even neighbour.</summary>
    public static string DistanceLine(float metres)
        => MathF.Round(metres, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "m";

    /// <summary>Takes the availability and best result the director worked out and parks the aircraft afresh if none is.</summary>
    public void Reset(bool available, int nbstar)
    {
        isAvailable = available;
        nbStars = nbstar;
        Step = -1;
        if (CurrentAircraft == null) CreateNewAircraft();
        // An aircraft parked before this availability was known (or before a win made the mission available)
        // offers the mission exactly when it is available now.
        else ParkedModel?.SetAirplaneMission(available, this);
        forceRefresh = true;
        AllUI?.SetActive(false);
        if (available) RefreshSars();
        MapMarkerStars?.Invoke(nbstar);
    }

    /// <summary>The map marker's stars; the map screen binds it when it places its marker.</summary>
    public Action<int>? MapMarkerStars;

    /// <summary>Clears the spot of left vehicles and parks a fresh aircraft of the mission's model on it.</summary>
    public void CreateNewAircraft() => Park(Config.MyVehicleManager?.GetAirplaneFromID((int)AircraftID));

    /// <summary>Clears the spot and parks a fresh aircraft of the given model on it (the vehicle selection's preview).</summary>
    public void Park(VehicleOneAirplane? entry)
    {
        ClearSpot();
        Config.MyCharacter?.interaction?.ResetInterraction();
        if (entry?.PrefabGO == null) return;
        var instance = Instantiate(entry.PrefabGO, AllGO?.Transform ?? Transform);
        instance.SetActive(true);
        CurrentAircraft = instance;
        var model = ParkedModel;
        if (model == null) return;
        model.Transform.Position = Transform.Position + Vector3.UnitY * model.SpawnYOffset;
        model.Transform.Rotation = Transform.Rotation;
        model.Name = entry.Name;
        model.Id = (int)entry.Id;
        model.SetAirplaneMission(isAvailable, this);
    }

    /// <summary>Vehicles left on the spot go, except the one the player is flying or driving.</summary>
    private void ClearSpot()
    {
        var bodies = new HashSet<Rigidbody>();
        foreach (var collider in Physics.OverlapSphere(Transform.Position, ClearRadius))
            if (collider.AttachedRigidbody is { } body) bodies.Add(body);
        foreach (var body in bodies)
        {
            if (body.GameObject.GetComponent<AircraftPhysics>() is { } aircraft)
            {
                bool flown = Config.PlayerControl == Config.PlayerControlEnum.Airplane && aircraft == Config.MyAircraft;
                if (!flown) DestroyImmediate(AirplaneMaps.VehicleRoot(aircraft));
            }
            else if (body.GameObject.GetComponent<CarPhysics>() is { } car)
            {
                bool driven = Config.PlayerControl == Config.PlayerControlEnum.Car && car == Config.MyPlayer;
                if (!driven) DestroyImmediate(AirplaneMaps.VehicleRoot(car));
            }
        }
    }

    /// <summary>The label's stars: the lit ones fill from the right.</summary>
    public void RefreshSars()
    {
        var maps = Config.MyAirplaneMaps;
        if (maps == null) return;
        SetStar(Stars1UI, nbStars >= 3, maps);
        SetStar(Stars2UI, nbStars >= 2, maps);
        SetStar(Stars3UI, nbStars >= 1, maps);
    }

    private static void SetStar(Image? star, bool lit, AirplaneMaps maps)
    {
        if (star != null) star.Color = lit ? maps.StarOn : maps.StarOff;
    }

    /// <summary>The player took the parked aircraft away: it is a plain aircraft now and the spot shows nothing until it is parked again.</summary>
    public void DetachAircraft()
    {
        var model = ParkedModel;
        if (model != null)
        {
            model.SetAirplaneMission(false, this);
            model.isDetached = true;
        }
        var container = Config.MyAirplaneMaps?.DetachedVehicleContainer;
        if (CurrentAircraft != null && container != null) CurrentAircraft.Transform.SetParent(container, worldPositionStays: true);
        CurrentAircraft = null;
        AllGO?.SetActive(false);
    }

    /// <summary>The player left the aircraft taken from here: a fresh one is parked and the left one stays where it is.</summary>
    public void GetOutVehicle()
    {
        if (CurrentAircraft != null) return;
        Step = -1;
        CreateNewAircraft();
        forceRefresh = true;
        AllUI?.SetActive(false);
    }
}
