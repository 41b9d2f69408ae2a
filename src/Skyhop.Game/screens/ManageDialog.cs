using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The in-game dialog manager: the head-up display (speed, coins, stars, clock, distance and flight time), the
/// get-in and get-out buttons of the pilot, the panels that interrupt play, the coin shop and the vehicle selection.
/// </summary>
public partial class ManageDialog : Behaviour
{
    public GameObject? CanvasUI;
    /// <summary>The full-screen dialog layer.</summary>
    public GameObject? CanvasMenu;
    /// <summary>The head-up display layer.</summary>
    public GameObject? CanvasIngame;
    public GameObject? PauseUI;
    public GameObject? LostUI;
    public GameObject? WinUI;
    public GameObject? LoadingMission;
    public GameObject? PauseLowFpsUI;
    public GameObject? CanvasShop;
    public GameObject? CanvasSelection;
    /// <summary>The corner map.</summary>
    public MapGui? myMap;
    /// <summary>The vehicle selection on <see cref="CanvasSelection"/>.</summary>
    public SelectionUI? mySelectionUI;

    /// <summary>True while the achievement fireworks are on screen.</summary>
    public bool activeAchievement;

    public Text? SpeedText;

    /// <summary>The get-in panel with its free-only and free-or-mission variants, the get-out button and the clock.</summary>
    public GameObject? GetInCar;
    public GameObject? GetInCarSimple;
    public GameObject? GetInCarMission;
    public GameObject? GetOutCar;
    public GameObject? TimeClock;
    public Button? GetInCarMissionFreeFlightBT;
    /// <summary>The label of the free-flight button.</summary>
    public Text? FreeFlight;
    /// <summary>The vehicle's name on the get-in panel.</summary>
    public Text? GetInCarName;

    public Text? txtStarsMenu;
    public Text? txtCashMenu;

    /// <summary>The button into the Garage.</summary>
    public GameObject? GarageBT;

    /// <summary>The free-flight payment panel, created under the display when a ride is paid.</summary>
    public GameObject? goAddCoins;

    /// <summary>The last state shown by <see cref="GetInOutCarUI"/>; -1 makes the next call apply.</summary>
    public int currentStatusInterrractCar = -1;

    /// <summary>The clock's text, which the world's weather fills with the time of day.</summary>
    public Text? txtClock;

    /// <summary>The travelled distance and the time flown, as the statistics line of the display shows them.</summary>
    public Text? DistanceText;
    public Text? FlightTimeText;

    private readonly HudReadouts readouts = new();

    protected override void Awake() => Config.MyManageDialog = this;

    protected override void Start()
    {
        ShowControls(false);
        CanvasUI?.SetActive(true);
        CanvasIngame?.SetActive(true);
        CanvasMenu?.SetActive(false);
        CanvasShop?.SetActive(false);
        CanvasSelection?.SetActive(false);
        if (Config.MyAirplaneMaps != null) Config.MyAirplaneMaps.FreeflightVehicleDistance = -1f;
        GetInOutCarUI(0);
        RefreshCoinUI();
        if (GameObject.FindObjectOfType<WeatherChange>() is { } weather) weather.ClockTime = txtClock;
        readouts.ShowStatistics(DistanceText, FlightTimeText);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (Config.PlayerControl)
        {
            case Config.PlayerControlEnum.Car when Config.MyPlayer is { } car:
                readouts.ShowSpeed(SpeedText, car.Speed * Config.SpeedAdjust);
                AddDistance(MathF.Abs(car.Speed) * dt * HudReadouts.KilometresPerSpeedSecond, counts: true);
                break;
            case Config.PlayerControlEnum.Character when Config.MyCharacter is { } pilot:
                readouts.ShowSpeed(SpeedText, pilot.Speed * HudReadouts.PilotSpeedFactor);
                AddDistance(MathF.Abs(pilot.Speed) * dt * HudReadouts.KilometresPerSpeedSecond, counts: false);
                break;
            case Config.PlayerControlEnum.Airplane when Config.MyAircraft is { } aircraft:
                readouts.ShowSpeed(SpeedText, readouts.AirplaneSpeed(aircraft, dt));
                AddDistance(MathF.Abs(aircraft.vitesseSpeed) * dt * HudReadouts.KilometresPerSpeedSecond, counts: true);
                if (aircraft.Status == AircraftPhysics.StatusEnum.Fly) Config.StatTimeflight += dt;
                break;
        }
        readouts.ShowStatistics(DistanceText, FlightTimeText);
        FollowBoarding();
        ShowGarageButton();
    }

    /// <summary>Adds a distance step to the statistics and, for a vehicle while the ride counts, to the free-flight counter.</summary>
    private static void AddDistance(float kilometres, bool counts)
    {
        Config.StatDistance += kilometres;
        if (counts && Config.MyAirplaneMaps is { FreeflightVehicleDistance: >= 0f } maps) maps.FreeflightVehicleDistance += kilometres;
    }

    private static void ShowControls(bool on) => Config.MyControl?.CanvasAllControl?.SetActive(on);
}
