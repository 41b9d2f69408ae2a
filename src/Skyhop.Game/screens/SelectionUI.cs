/*
 * Opens the vehicle selection, builds its list and follows the cursor through it. showSelection
 * finds the vehicle the pilot is interacting with, takes over the controls and camera, then calls
 * BuildList to choose the models and RefreshList to draw them; one frame later the first item is
 * selected. From then on SetCurrentSelecton is the centre: it updates the cursor, shows or hides
 * the lock panel, places the model as a preview and starts the camera move. VehicleListSorted and
 * allRectSelection share one index, which is also the cursor's position and an input to the unlock
 * check, so their order must stay in step.
 */
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The vehicle selection at a mission spot: a horizontal list of the aircraft allowed there, each with its lock
/// state; the cursor's model replaces the one on the spot as a preview, and the camera swings round to it. Locked
/// models say how they unlock (stars, coins, days since the first launch, watched adverts); coins and adverts can
/// be paid here. "Go" puts the last unlocked choice back on the spot, and the pilot gets in.
/// </summary>
public partial class SelectionUI : Behaviour
{
    public const float ItemWidth = 237f;
    public const float ListMargin = 40f;
    public const float MinListWidth = 1280f;

    /// <summary>
    /// Makes the "Go" text show the mission number when an aircraft spot is known, instead of free
    /// flight or free roaming.
    /// </summary>
    public bool SelectionIsMission;
    public Config.VehicleTypeEnum VehcileType;
    public MissionOne? CurrentAircraftSpawn;
    public AircraftPhysics? CurrentAircraft;
    public CarPhysics? CurrentCar;
    public CarSpawnOne? CurrentCarSpawn;
    /// <summary>
    /// 1 lets the view be dragged and the camera be moved; 0 holds both still.
    /// </summary>
    public int Step = 1;
    public readonly List<VehicleOne> VehicleListSorted = [];
    /// <summary>
    /// The last unlocked model the cursor rested on; "Go" falls back to it when the cursor is on a
    /// locked one.
    /// </summary>
    public VehicleOne? CurrentVehicleValid;
    public VehicleOne? CurrentVehicle;
    public int CurrentVehiclePosUi;
    public bool isShow;
    public float distanceCam = 15f;
    public Vector3 targetCam;
    public Transform? myCamera;
    public RectTransform? ScrollContent, ScrollContentSize;
    public GameObject? VehicleSelectionPrefab;
    public RectTransform? SelectSprite;
    public GameObject? UnlockPannel;
    public Text? UnlockLineKey, UnlockLineValue;
    public Image? UnlockImg;
    public Sprite? imgStar, imgCash, imgAds, imgTime;
    public GameObject? UnlockCashBT, UnlockAdsBT;
    public Text? txtCashMenu, txtStarMenu, txtGoMission;
    public AudioSource? audioLink, audioGo;
    /// <summary>
    /// Unit direction from the target to the camera before the orbit is applied: behind it and just
    /// under 12 degrees up.
    /// </summary>
    public Vector3 backwardUp = Vector3.Normalize(new Vector3(0f, 0.2079117f, -1f));
    public Vector3 rotateView = new(0f, 45f, 0f);
    public Vector2 minAngle = new(-10f, 15f);
    public float TOUCH_SCALE_FACTOR = 0.1f;
    /// <summary>
    /// Progress of the camera ease as an angle from 0 to pi; starting at pi means no move is
    /// pending.
    /// </summary>
    public float countViewMove = MathF.PI;
    public float SpeedCamMove = 6f;
    public Vector3 viewStartPos;
    public Quaternion viewStartRot = Quaternion.Identity;
    public Vector3 normalCam;
    public Quaternion currentRotation = Quaternion.Identity;
    public readonly List<RectTransform> allRectSelection = [];
    public double TimeNow, TimeLeft;
    public bool CalculUnlockTime;
    /// <summary>
    /// Fraction of a second gathered since TimeLeft last dropped by one.
    /// </summary>
    public float tmpCountSec;
    public double TimeFirstLaunch;
    public int vehicleIdAds;
    public bool CharacterCannotControl;

    /// <summary>The camera's move ends at 0.95 pi, where the ease has all but arrived.</summary>
    public const float MoveEnd = 2.984513f;

    protected override void Start() => TimeFirstLaunch = VehicleUnlock.FirstLaunch();

    /// <summary>The selection is offered for an aircraft parked at its mission spot and a car parked at its road spot; other vehicles are boarded as they stand.</summary>
    public static bool Offers(InteractiveObject? interaction)
        => interaction is InteractionAirplane { thisAircraft.CurrentMission: not null } or InteractionCar { thisCar.CurrentSpawn: not null };

    /// <summary>
    /// Opens or closes the selection. Opening clears the previous spot and vehicle first, because
    /// the branches below fill in only those of the kind being chosen, and Place and BuildList rely
    /// on the others being null.
    /// </summary>
    public void showSelection(bool yes)
    {
        if (!yes)
        {
            Close();
            return;
        }
        isShow = true;
        CharacterCannotControl = false;
        CurrentAircraftSpawn = null;
        CurrentAircraft = null;
        CurrentCar = null;
        CurrentCarSpawn = null;
        TakeTheView();
        // The selection moves the game's camera itself while it is open.
        if (Config.MyCamera is { } game)
        {
            // A camera assigned beforehand is kept; otherwise the game's own is moved, and its
            // behaviour is disabled so that the two do not both steer it.
            myCamera ??= game.Transform;
            game.Enabled = false;
        }
        Config.MyControl?.ChangeControl(Config.PlayerControlEnum.None, false, null, null);
        // The orbit starts at the pilot's heading, with level pitch.
        rotateView = new Vector3(0f, Config.MyCharacter?.Transform.EulerAngles.Y ?? 0f, 0f);
        Step = 0;

        var interaction = Config.MyCharacter?.interaction?.currentInteractiveObject;
        if (interaction is InteractionCar { thisCar: { } car })
        {
            CurrentCar = car;
            CurrentCarSpawn = car.CurrentSpawn;
            VehcileType = Config.VehicleTypeEnum.Car;
            // Aims 0.6 above the ground point; a car without a road spot is viewed where it
            // stands.
            targetCam = (CurrentCarSpawn?.Transform.Position ?? car.Transform.Position) + Vector3.UnitY * 0.6f;
        }
        else
        {
            CurrentAircraft = (interaction as InteractionAirplane)?.thisAircraft;
            // Without an aircraft at hand, the map's first mission serves as the spot and its
            // parked model as the aircraft. With no mission either, the list stays empty and the
            // camera looks at the world origin.
            CurrentAircraftSpawn = CurrentAircraft?.CurrentMission ?? Config.MyAirplaneMaps?.AllMissions.FirstOrDefault();
            CurrentAircraft ??= CurrentAircraftSpawn?.ParkedModel;
            CurrentAircraftSpawn?.AllUI?.SetActive(false);
            VehcileType = Config.VehicleTypeEnum.Airplane;
            targetCam = CurrentAircraftSpawn?.Transform.Position ?? Vector3.Zero;
        }
        CameraSetNewTarget();
        // CameraSetNewTarget has just taken its start from myCamera; this replaces it with the
        // game camera's view, so that a separate selection camera also sets off from what the
        // player was seeing.
        TakeTheView();
        Config.MyCharacter?.InputReset();
        // The models must be chosen before RefreshList, which creates one item for each of them.
        BuildList();
        RefreshList();
        UnlockPannel?.SetActive(false);
        if (txtGoMission != null)
            txtGoMission.Content = SelectionIsMission && CurrentAircraftSpawn != null
                ? "任务 #" + CurrentAircraftSpawn.Id.ToString(CultureInfo.InvariantCulture)
                : VehcileType == Config.VehicleTypeEnum.Car ? "自由漫游" : "自由飞行";
    }

    private void TakeTheView()
    {
        if (Config.MyCamera is not { } game) return;
        viewStartPos = game.Transform.Position;
        viewStartRot = game.Transform.Rotation;
    }

    /// <summary>
    /// Fills the list in display order, each model once. The spot's own vehicle comes first, so it
    /// is the one selected on opening, and it is listed even if the blacklist names it. Without a
    /// catalogue, or without a spot for aircraft, the list stays empty.
    /// </summary>
    private void BuildList()
    {
        VehicleListSorted.Clear();
        var catalogue = Config.MyVehicleManager;
        if (catalogue == null) return;
        if (VehcileType == Config.VehicleTypeEnum.Car)
        {
            int parked = CurrentCarSpawn != null ? (int)CurrentCarSpawn.CarID : CurrentCar?.Id ?? 0;
            if (catalogue.GetCarFromID(parked) is { } own) Add(own, false);
            var blackList = CurrentCarSpawn?.BlackListCar ?? [];
            foreach (var car in catalogue.AllCars)
                if (!VehicleListSorted.Contains(car) && !blackList.Contains(car.Id)) Add(car, false);
            return;
        }
        var spawn = CurrentAircraftSpawn;
        if (spawn == null) return;
        if (catalogue.GetAirplaneFromID((int)spawn.AircraftID) is { } first) Add(first, false);
        // Recommended aircraft bypass the blacklist and water checks that the rest must pass. With
        // own model A and recommendations B and A, the list begins A, B.
        foreach (var id in spawn.RecommendedAircraft)
            if (catalogue.GetAirplaneFromID((int)id) is { } recommended && !VehicleListSorted.Contains(recommended)) Add(recommended, true);
        foreach (var aircraft in catalogue.AllAircrafts)
            if (!VehicleListSorted.Contains(aircraft) && !spawn.BlackListAircraft.Contains(aircraft.Id) && aircraft.isWater == spawn.IsWaterMission) Add(aircraft, false);
    }

    private void Add(VehicleOne model, bool recommended)
    {
        // The flag is written on the model itself, so false must be set too, to clear a
        // recommendation from another spot.
        model.IsRecommended = recommended;
        VehicleListSorted.Add(model);
    }

    public void RefreshList()
    {
        if (!isShow) return;
        RefreshUICoins(Config.COINS);
        if (ScrollContent != null)
        {
            // Iterates over a copy, because destroying a child at once changes the collection
            // being walked.
            foreach (var child in ScrollContent.Transform.Children.ToArray()) DestroyImmediate(child.GameObject);
        }
        allRectSelection.Clear();
        if (ScrollContentSize != null)
        {
            // Three models need 751 and get the minimum of 1280; six get 1462.
            ScrollContentSize.SizeDelta = new Vector2(ListWidth(VehicleListSorted.Count), ScrollContentSize.SizeDelta.Y);
            ScrollContentSize.AnchoredPosition = Vector2.Zero;
        }
        for (int i = 0; i < VehicleListSorted.Count; i++)
        {
            if (VehicleSelectionPrefab == null || ScrollContent == null) break;
            var item = Instantiate(VehicleSelectionPrefab, ScrollContent.Transform);
            item.SetActive(true);
            var ui = item.GetComponent<VehicleSelectionPrefabUI>();
            ui?.Setup(i, VehicleListSorted[i], this, TimeFirstLaunch);
            ui?.RefreshUI();
            allRectSelection.Add(RectTransform.Of(item));
        }
        // Selection waits a frame because showSelection still hides the lock panel after this
        // call; selecting at once would lose the panel of a locked first model.
        StartCoroutine(SelectFirstNextFrame());
    }

    private System.Collections.IEnumerator SelectFirstNextFrame()
    {
        yield return null;
        SetCurrentSelecton(0, false);
    }

    /// <summary>Scrolls the list so that the item at <paramref name="item"/> shows in the strip; returns where it then stands in the strip.</summary>
    private Vector2 ScrollTo(Vector2 item)
    {
        if (ScrollContent == null) return item;
        // The parent's width is the visible strip. In a strip of 1280, an item at 1500 with no
        // scroll yet exceeds 1280 - 118.5 = 1161.5, so the list scrolls to -338.5 and the item
        // stands at 1161.5.
        float visible = RectTransform.Of(ScrollContent.Transform.Parent!.GameObject).SizeDelta.X;
        float offset = ScrollContent.AnchoredPosition.X;
        if (item.X + offset > visible - ItemWidth / 2f) offset = visible - ItemWidth / 2f - item.X;
        if (item.X + offset < ItemWidth / 2f) offset = ItemWidth / 2f - item.X;
        // The scroll never goes above 0, which would open a gap before the first item.
        ScrollContent.AnchoredPosition = new Vector2(MathF.Min(0f, offset), ScrollContent.AnchoredPosition.Y);
        return item + new Vector2(ScrollContent.AnchoredPosition.X, 0f);
    }

    /// <summary>The list's width: one item each and a margin, never narrower than the reference screen.</summary>
    public static float ListWidth(int models) => MathF.Max(ItemWidth * models + ListMargin, MinListWidth);

    /// <summary>
    /// An index outside the list counts as locked. The position is passed on as well as the model,
    /// so reordering the list can affect the answer.
    /// </summary>
    public bool IsUnlocked(int index) => index >= 0 && index < VehicleListSorted.Count && VehicleUnlock.IsUnlocked(VehicleListSorted[index], index, TimeFirstLaunch);

    /// <summary>
    /// Moves the cursor to an item; indexes outside the list are ignored, which is what stops the
    /// arrow keys at both ends. With fromUser the click sounds and a repeated choice is dropped;
    /// without it the same item is evaluated again, as payments need.
    /// </summary>
    public void SetCurrentSelecton(int id, bool fromUser)
    {
        if (id < 0 || id >= VehicleListSorted.Count) return;
        if (fromUser)
        {
            if (id == CurrentVehiclePosUi && CurrentVehicle != null) return;
            Config.MyAudioClic?.Play();
        }
        if (SelectSprite != null && id < allRectSelection.Count) SelectSprite.AnchoredPosition = ScrollTo(allRectSelection[id].AnchoredPosition);
        CurrentVehicle = VehicleListSorted[id];
        CurrentVehiclePosUi = id;
        // Everything about the lock is reset first, so that nothing of the previous model's icon,
        // buttons or countdown remains; ShowLock then turns on only what this model needs.
        UnlockPannel?.SetActive(true);
        UnlockImg?.GameObject.SetActive(false);
        UnlockAdsBT?.SetActive(false);
        UnlockCashBT?.SetActive(false);
        CalculUnlockTime = false;
        if (IsUnlocked(id))
        {
            UnlockPannel?.SetActive(false);
            CurrentVehicleValid = CurrentVehicle;
        }
        else ShowLock(CurrentVehicle);
        // Locked models are placed too, as a preview. This comes before the camera call, which
        // takes its distance from the aircraft now standing there.
        Place(CurrentVehicle);
        CameraSetNewTarget();
    }

    private void ShowLock(VehicleOne model)
    {
        if (UnlockImg != null)
        {
            UnlockImg.GameObject.SetActive(true);
            UnlockImg.Sprite = Icon(model.UnlockType);
        }
        var (key, value) = VehicleUnlock.PanelLines(model, TimeFirstLaunch);
        if (UnlockLineKey != null) UnlockLineKey.Content = key;
        if (UnlockLineValue != null) UnlockLineValue.Content = value;
        UnlockCashBT?.SetActive(model.UnlockType == Config.UnlockTypeEnum.Cash);
        UnlockAdsBT?.SetActive(model.UnlockType == Config.UnlockTypeEnum.AdsReward);
        // Only a time lock needs the running countdown; Update then lowers TimeLeft each second,
        // beginning with a full one.
        if (model.UnlockType != Config.UnlockTypeEnum.Time) return;
        TimeNow = VehicleUnlock.NowSeconds();
        TimeLeft = VehicleUnlock.TimeLeft(model, TimeFirstLaunch);
        CalculUnlockTime = true;
        tmpCountSec = 0f;
    }

    public Sprite? Icon(Config.UnlockTypeEnum type) => type switch
    {
        Config.UnlockTypeEnum.Star => imgStar,
        Config.UnlockTypeEnum.Cash => imgCash,
        Config.UnlockTypeEnum.Time => imgTime,
        Config.UnlockTypeEnum.AdsReward => imgAds,
        _ => null,
    };

    /// <summary>
    /// Takes a float because the animated count passes intermediate totals; the star total is
    /// rewritten along with the coins.
    /// </summary>
    public void RefreshUICoins(float c)
    {
        if (txtStarMenu != null) txtStarMenu.Content = Config.STARS.ToString(CultureInfo.InvariantCulture) + " / " + Config.NbStars.ToString(CultureInfo.InvariantCulture);
        if (txtCashMenu != null) txtCashMenu.Content = Utils.FormatSpaceNumber((int)MathF.Floor(c));
    }
}
