/*
 * Carries out the selection's actions and its frame-by-frame work: paying for models with coins or
 * adverts, exchanging the vehicle on the spot and orbiting the camera. A payment is stored first,
 * then the list item is redrawn and selected again so that its lock is judged anew. Place swaps
 * the vehicle, CameraSetNewTarget starts a camera move, and LateUpdate plays that move and then
 * holds the camera on its orbit. Update and LateUpdate do nothing until isShow is set, and
 * dragging and camera movement also need Step to be 1.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class SelectionUI
{
    public const float CountSpeed = 0.6f;

    /// <summary>
    /// The running coin count, kept so that a second purchase can stop it before starting its own;
    /// otherwise two counts would write to the same text in turn.
    /// </summary>
    private Coroutine? counting;

    /// <summary>Pays a coin-priced model: with too few coins the shop opens; otherwise the price goes once and the model stays bought.</summary>
    public void OnClickUnlockCash()
    {
        if (CurrentVehicle is not { } model || IsUnlocked(CurrentVehiclePosUi)) return;
        float price = model.UnlockValue;
        if (price > Config.COINS)
        {
            Config.MyAudioClic?.Play();
            // With a price of 1000 and 400 coins, the toast asks for 600 more.
            int missing = (int)Math.Round(price, MidpointRounding.ToEven) - Config.COINS;
            Config.myToast?.showToast("需要 <color=orange>" + Utils.FormatSpaceNumber(missing) + "更多金币</color>用于购买...");
            Config.MyManageDialog?.OnCickShopBT(true);
            return;
        }
        audioLink?.Play();
        Config.myToast?.showToast((VehcileType == Config.VehicleTypeEnum.Car ? "汽车 <color=orange>" : "飞机 <color=orange>") + model.Name + "</color> 已解锁！");
        // Taken before the deduction, because the animated count needs the old total as its
        // starting point.
        int before = Config.COINS;
        int paid = (int)MathF.Floor(price);
        // The coins and the purchase go to the store in one commit: a purchase is kept whole or not at all.
        Config.COINS -= paid;
        Preferences.SetInt(Config.Keys.Coins, Config.COINS);
        Preferences.SetInt(Config.Keys.VehiclePrefix + model.GetID().ToString(CultureInfo.InvariantCulture), 1);
        Preferences.Commit();
        if (counting != null) StopCoroutine(counting);
        counting = StartCoroutine(GoCoins(before, Config.COINS));
        RefreshItem(CurrentVehiclePosUi);
        // Passing false matters: a user selection of the item already under the cursor returns
        // early, and the lock panel would stay open on a model just bought.
        SetCurrentSelecton(CurrentVehiclePosUi, false);
    }

    /// <summary>Offers the rewarded advert a model asks for; the count grows only when the reward is granted.</summary>
    public void OnClickAdsRewxard()
    {
        if (CurrentVehicle is not { } model) return;
        // The reward callback receives no model, so the id is remembered here before the advert is
        // shown; the cursor may have moved by the time the reward arrives.
        vehicleIdAds = model.GetID();
        if (Config.MyAdmob is { } admob && admob.TryShowRewardAd(CallbackRewardFinish)) return;
        Config.MyAudioClic?.Play();
        Config.myToast?.showToast("<color=orange>奖励广告</color>尚未准备好！请检查连接...");
    }

    /// <summary>
    /// Adds one to the stored advert count of the remembered model. A missing count reads as 0, so
    /// the first reward stores 1; selecting again then decides whether that is enough to unlock.
    /// </summary>
    public void CallbackRewardFinish(AdReward reward)
    {
        string key = Config.Keys.AdsVehiclePrefix + vehicleIdAds.ToString(CultureInfo.InvariantCulture);
        Preferences.SetInt(key, Preferences.GetInt(key, 0) + 1);
        Preferences.Commit();
        Config.myToast?.showToast("你已观看<color=orange>一则广告</color>！");
        audioLink?.Play();
        RefreshItem(CurrentVehiclePosUi);
        SetCurrentSelecton(CurrentVehiclePosUi, false);
    }

    private void RefreshItem(int index)
    {
        // The list may hold models without drawn items, for instance when no item prefab is set,
        // hence the bound check.
        if (index < allRectSelection.Count) allRectSelection[index].GetComponent<VehicleSelectionPrefabUI>()?.RefreshUI();
    }

    /// <summary>Counts the coin display from one total to another in about 1.7 s.</summary>
    public IEnumerator GoCoins(int starCoins, int goalCoins)
    {
        float t = 0f;
        while (t < 1f)
        {
            // Unscaled time keeps the count running even when the game's time scale is 0. From
            // 1000 to 400, the halfway point shows 700.
            t += Time.UnscaledDeltaTime * CountSpeed;
            RefreshUICoins(MathF.Floor(starCoins + Maths.Clamp01(t) * (goalCoins - starCoins)));
            yield return null;
        }
        // Ends on the live total rather than the goal, so coins that changed during the count are
        // shown correctly.
        RefreshUICoins(Config.COINS);
    }

    /// <summary>"Go": a locked model under the cursor gives way to the last unlocked one, and the pilot gets in (with <paramref name="GO"/>).</summary>
    public void OnClickGo(bool GO)
    {
        // A locked model stands on the spot only as a preview; it must be replaced before the
        // pilot can board it.
        if (CurrentVehicle != null && !IsUnlocked(CurrentVehiclePosUi) && CurrentVehicleValid != null) Place(CurrentVehicleValid);
        audioGo?.Play();
        CharacterCannotControl = GO;
        Config.MyManageDialog?.HideSelection(GO);
    }

    /// <summary>
    /// Reverses showSelection(true): clearing isShow and Step stops the camera work before control
    /// returns to the character, the spot's interface reappears and the game's own camera is
    /// enabled again.
    /// </summary>
    private void Close()
    {
        isShow = false;
        Step = 0;
        CalculUnlockTime = false;
        if (Config.MyCharacter != null) Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, false, null, null);
        CurrentAircraftSpawn?.AllUI?.SetActive(true);
        Config.MyManageDialog?.RefreshCoinUI();
        if (Config.MyCamera is { } game) game.Enabled = true;
    }

    /// <summary>Puts the model on the spot in place of what stands there, and makes it the vehicle the pilot walks up to.</summary>
    private void Place(VehicleOne model)
    {
        if (VehcileType == Config.VehicleTypeEnum.Airplane && model is VehicleOneAirplane aircraft && CurrentAircraftSpawn is { } spawn)
        {
            // The same model already standing there is kept, so selecting an item again does not
            // rebuild it; a destroyed one does not count as standing.
            if (CurrentAircraft != null && CurrentAircraft.Id == (int)aircraft.Id && CurrentAircraft.GameObject != null) return;
            spawn.Park(aircraft);
            CurrentAircraft = spawn.ParkedModel;
            Interact(CurrentAircraft?.goCharacterInterractiveCar);
        }
        else if (VehcileType == Config.VehicleTypeEnum.Car && model is VehicleOneCar car)
        {
            if (CurrentCar != null && CurrentCar.Id == (int)car.Id && CurrentCar.GameObject != null) return;
            if (CurrentCarSpawn != null)
            {
                CurrentCarSpawn.Park(car);
                // A car with a road spot is parked by that spot; one without is exchanged directly
                // where it stands.
                CurrentCar = CurrentCarSpawn.ParkedModel;
            }
            else if (CurrentCar != null) CurrentCar = ReplaceCar(CurrentCar, car);
            Interact(CurrentCar?.goCharacterInterractiveCar ?? CurrentCar?.GameObject);
        }
    }

    /// <summary>
    /// Points the pilot's interaction at the new vehicle, since the object it held belonged to the
    /// replaced one. Inactive children are searched too; with no holder the interaction is left as
    /// it was.
    /// </summary>
    private static void Interact(GameObject? holder)
    {
        if (Config.MyCharacter?.interaction is not { } interaction || holder == null) return;
        interaction.currentInteractiveObject = holder.GetComponentInChildren<InteractiveObject>(includeInactive: true);
    }

    /// <summary>A car of another model in the place of one standing in the street.</summary>
    private static CarPhysics? ReplaceCar(CarPhysics standing, VehicleOneCar model)
    {
        if (model.PrefabGO == null) return standing;
        var root = AirplaneMaps.VehicleRoot(standing);
        // Position, rotation and parent are read before the old root is destroyed. The pose is
        // that of the CarPhysics transform, not the root, and is given to the same component of
        // the new car.
        var position = standing.Transform.Position;
        var rotation = standing.Transform.Rotation;
        var parent = root.Transform.Parent;
        Config.MyCharacter?.interaction?.ResetInterraction();
        DestroyImmediate(root);
        var instance = Instantiate(model.PrefabGO, parent);
        instance.SetActive(true);
        var car = instance.GetComponentInChildren<CarPhysics>(includeInactive: true);
        // A prefab without CarPhysics leaves no current car, and Interact then has nothing to
        // point at.
        if (car == null) return null;
        car.Transform.Position = position;
        car.Transform.Rotation = rotation;
        car.Name = model.Name;
        car.Id = (int)model.Id;
        return car;
    }

    /// <summary>
    /// Restarts the camera ease from wherever the camera is now, so changing models in mid-move
    /// causes no jump. Cars are viewed from 6 units; aircraft from 1.1 times their own camera
    /// distance, at most 30: a distance of 20 gives 22, and 40 gives 30.
    /// </summary>
    public void CameraSetNewTarget()
    {
        Step = 1;
        countViewMove = 0f;
        distanceCam = VehcileType == Config.VehicleTypeEnum.Car ? 6f : MathF.Min(1.1f * (CurrentAircraft?.CAMERA_DistanceDefault ?? 10f), 30f);
        if (myCamera == null) return;
        viewStartPos = myCamera.Position;
        viewStartRot = myCamera.Rotation;
    }

    /// <summary>Adds to the orbit's yaw and pitch, the pitch kept within its limits.</summary>
    public void RotateView(float x, float y)
    {
        rotateView.Y += y;
        // X of minAngle is the lower pitch limit and Y the upper one; yaw turns freely.
        rotateView.X = Math.Clamp(rotateView.X + x, minAngle.X, minAngle.Y);
    }

    protected override void Update()
    {
        if (!isShow) return;
        if (CalculUnlockTime) CountDown(Time.DeltaTime);
        if (Step == 1) Drag();
        // The arrow keys move the cursor along the list.
        if (Input.GetKeyDown(Key.Right)) SetCurrentSelecton(CurrentVehiclePosUi + 1, true);
        if (Input.GetKeyDown(Key.Left)) SetCurrentSelecton(CurrentVehiclePosUi - 1, true);
    }

    protected override void LateUpdate()
    {
        if (!isShow || Step != 1 || myCamera == null) return;
        currentRotation = Maths.FromEuler(rotateView.X, rotateView.Y, 0f);
        // The destination is recomputed every frame, so a drag during the ease bends the move
        // towards the new orbit position.
        normalCam = targetCam + Vector3.Transform(backwardUp, currentRotation) * distanceCam;
        if (countViewMove < MoveEnd)
        {
            countViewMove += Time.DeltaTime * SpeedCamMove;
            // Jumping to pi makes k exactly 1, so the last eased frame lands on the orbit and
            // later frames skip this branch. At 6 per second the move takes about half a second;
            // at pi / 2 it is halfway.
            if (countViewMove >= MoveEnd) countViewMove = MathF.PI;
            float k = (1f - MathF.Cos(countViewMove)) / 2f;
            var position = Maths.Slerp(viewStartPos, normalCam, k);
            myCamera.Position = position;
            myCamera.Rotation = Quaternion.Lerp(viewStartRot, Maths.LookRotation(Vector3.Normalize(targetCam - position)), k);
            return;
        }
        myCamera.Position = normalCam;
        myCamera.Rotation = Maths.LookRotation(Vector3.Normalize(targetCam - normalCam));
    }

    private bool dragging;
    private Vector2 lastPointer;

    private void Drag()
    {
        // A press on the interface does not start a drag, so using the buttons or the list leaves
        // the view alone.
        if (Input.PointerPressed && !EventSystem.Current.IsPointerOverUi)
        {
            dragging = true;
            lastPointer = Input.PointerPosition;
        }
        if (!Input.PointerHeld) dragging = false;
        if (!dragging) return;
        var now = Input.PointerPosition;
        var moved = now - lastPointer;
        lastPointer = now;
        // A pointer move of 20 in X turns the yaw by 2 degrees; 20 in Y changes the pitch by -1,
        // half as much and reversed.
        RotateView(moved.Y * TOUCH_SCALE_FACTOR * -0.5f, moved.X * TOUCH_SCALE_FACTOR);
    }

    private void CountDown(float dt)
    {
        tmpCountSec += dt;
        if (tmpCountSec >= 1f)
        {
            TimeLeft -= 1.0;
            // Subtracting 1 instead of clearing keeps the remainder: 0.7 + 0.4 leaves 0.1 towards
            // the next second, so the countdown does not drift.
            tmpCountSec -= 1f;
        }
        if (UnlockLineValue != null) UnlockLineValue.Content = VehicleUnlock.Countdown(TimeLeft);
    }
}
