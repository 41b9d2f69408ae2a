using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ManageDialog
{
    /// <summary>Seconds after getting out before a free-flight ride is paid.</summary>
    public const float PayDelay = 1f;

    /// <summary>Seconds after a payment before the coin counter shows the new sum, while the payment panel counts up.</summary>
    public const float CoinCounterDelay = 1.6f;

    public const string FreeFlightAirplaneLabel = "自由\n飞行";
    public const string FreeRoamCarLabel = "自由\n漫游";
    public const string UnknownVehicleName = "VEHICLE";

    /// <summary>The selection screen was opened from the mission button: the vehicle chosen there takes the mission.</summary>
    public bool missionChosen;

    private InteractiveObject? shownInteraction;

    /// <summary>0 hides the get-in and get-out buttons, 1 shows the get-in panel, 2 the get-out button; the clock gives way to the get-out button.</summary>
    public void GetInOutCarUI(int status)
    {
        if (status == currentStatusInterrractCar) return;
        switch (status)
        {
            case CharacterInteraction.ButtonGetOut:
                GetOutCar?.SetActive(true);
                TimeClock?.SetActive(false);
                break;
            case CharacterInteraction.ButtonGetIn:
                GetInCar?.SetActive(true);
                TimeClock?.SetActive(true);
                break;
            default:
                GetInCar?.SetActive(false);
                GetOutCar?.SetActive(false);
                TimeClock?.SetActive(true);
                break;
        }
        currentStatusInterrractCar = status;
        // A mission boards and leaves its vehicles itself.
        if (Config.MissionStep == MissionPhase.None) return;
        GetInCar?.SetActive(false);
        GetOutCar?.SetActive(false);
        TimeClock?.SetActive(true);
    }

    /// <summary>The next <see cref="GetInOutCarUI"/> applies whatever it is asked.</summary>
    public void ResetStatusInterractCar() => currentStatusInterrractCar = -1;

    /// <summary>Fills the get-in panel from the vehicle the pilot stands by.</summary>
    public void GetInCarRefreshUI()
    {
        string name;
        bool mission = false;
        switch (CurrentInteraction())
        {
            case InteractionAirplane airplane:
                name = airplane.thisAircraft?.Name ?? "";
                if (FreeFlight != null) FreeFlight.Content = FreeFlightAirplaneLabel;
                mission = airplane.thisAircraft?.isMission == true;
                if (GetInCarMissionFreeFlightBT != null) GetInCarMissionFreeFlightBT.Interactable = !FirstMissionOnly(airplane.thisAircraft);
                break;
            case InteractionCar car:
                name = car.thisCar?.Name ?? "";
                if (FreeFlight != null) FreeFlight.Content = FreeRoamCarLabel;
                break;
            default:
                name = UnknownVehicleName;
                break;
        }
        if (GetInCarName != null) GetInCarName.Content = name;
        GetInCarSimple?.SetActive(!mission);
        GetInCarMission?.SetActive(mission);
    }

    /// <summary>The first mission's aircraft offers no free flight until that mission has been won once.</summary>
    private static bool FirstMissionOnly(AircraftPhysics? aircraft)
        => aircraft?.CurrentMission is { Id: 1 } && Preferences.GetInt(Config.Keys.Mission(1), 0) == 0;

    /// <summary>The get-in buttons: the vehicle selection opens on a parked vehicle; a vehicle already taken out is boarded at once.</summary>
    public void OnClickGoSelection(bool isMission)
    {
        if (Config.Step is not (PlayStep.InPlay or PlayStep.Ready)) return;
        var interaction = CurrentInteraction();
        bool parked = interaction switch
        {
            InteractionAirplane => true,
            InteractionCar { thisCar: { } car } => !car.isDetached,
            _ => false,
        };
        // Without a selection screen the pilot boards the parked vehicle itself, as chosen.
        if (parked && CanvasSelection != null && (mySelectionUI == null || SelectionUI.Offers(interaction)))
        {
            missionChosen = isMission;
            Config.Step = PlayStep.VehicleSelection;
            showSelectionUI(true);
            return;
        }
        if (parked) ChooseVehicle(isMission, interaction);
        else SetRideCounter(Config.MissionStep != MissionPhase.None ? -1f : 0f);
        GoGetInCar();
    }

    /// <summary>The selection screen closes; with <paramref name="GO"/> a vehicle was chosen and the pilot gets in.</summary>
    public void HideSelection(bool GO)
    {
        Config.Step = PlayStep.Ready;
        showSelectionUI(false);
        if (!GO) return;
        ChooseVehicle(missionChosen, CurrentInteraction());
        GoGetInCar();
    }

    private static void ChooseVehicle(bool isMission, InteractiveObject? interaction)
    {
        if (isMission && interaction is InteractionAirplane { thisAircraft: { } aircraft })
        {
            aircraft.chooseMission = true;
            SetRideCounter(-1f);
        }
        else SetRideCounter(0f);
    }

    public void GoGetInCar()
    {
        ShowControls(false);
        Config.MyCharacter?.InputInteraction(true);
        GetInOutCarUI(0);
    }

    /// <summary>The get-out button: leaves the vehicle (or stops the walk to it) and pays a free-flight ride of a kilometre or more.</summary>
    public void OnClickGetOutCar()
    {
        ShowControls(true);
        // An airplane afloat cannot be stepped out of: the pilot appears at the nearest spot instead.
        if (Config.PlayerControl == Config.PlayerControlEnum.Airplane && Config.MyAircraft is { Status: AircraftPhysics.StatusEnum.Water })
            Config.myMissionManager?.Respawn(false, false);
        else Config.MyCharacter?.InputInteraction(false);
        GetInOutCarUI(0);
        if (CurrentInteraction() is InteractionAirplane { thisAircraft: { } aircraft }) aircraft.chooseMission = false;
        if (Config.MyAirplaneMaps is not { } maps) return;
        if (maps.FreeflightVehicleDistance >= 1f) Invoke(AddFreeFlightCoins, PayDelay);
        else maps.FreeflightVehicleDistance = -1f;
    }

    public void AddFreeFlightCoins()
    {
        if (Config.MyAirplaneMaps is not { } maps) return;
        float distance = maps.FreeflightVehicleDistance;
        // A counter stopped in the meantime pays nothing.
        if (distance < 1f) return;
        int coins = (int)MathF.Floor(distance * maps.FreeflightCashPrice);
        Config.COINS += coins;
        Preferences.SetInt(Config.Keys.Coins, Config.COINS);
        Preferences.Commit();
        if (goAddCoins != null && CanvasIngame != null)
        {
            var panel = Instantiate(goAddCoins, CanvasIngame.Transform);
            panel.SetActive(true);
            panel.GetComponent<GiveFreeflightCoins>()?.SetParameters(coins, distance);
        }
        Invoke(RefreshCoinUI, CoinCounterDelay);
        maps.FreeflightVehicleDistance = -1f;
    }

    private static void SetRideCounter(float value)
    {
        if (Config.MyAirplaneMaps != null) Config.MyAirplaneMaps.FreeflightVehicleDistance = value;
    }

    private static InteractiveObject? CurrentInteraction() => Config.MyCharacter?.interaction?.currentInteractiveObject;

    /// <summary>Shows the button the pilot's boarding state allows, and refills the get-in panel when the nearest vehicle changes.</summary>
    private void FollowBoarding()
    {
        var interaction = CurrentInteraction();
        if (interaction != shownInteraction)
        {
            shownInteraction = interaction;
            GetInCarRefreshUI();
        }
        GetInOutCarUI(BoardingStatus.Current());
    }
}
