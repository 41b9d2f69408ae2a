using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A road spot that keeps one car parked for the pilot on foot. The spot shows its content only when the
/// camera's target is near enough and parks a fresh car once the player has driven the last one away and the
/// spot turns from hidden or near to far (or is reset by the map director).
/// </summary>
public class CarSpawnOne : Behaviour
{
    /// <summary>Within this distance the spot counts as near and parks no car.</summary>
    public const float NearDistance = 40f;
    /// <summary>Vehicles left within this radius of the spot are cleared away before a fresh car is parked.</summary>
    public const float ClearRadius = 3f;

    /// <summary>The parked car (its first child carries the car model); null once the player has taken it.</summary>
    public GameObject? CurrentCar;
    /// <summary>Approximate distance from the camera's target to the spot, refreshed on each display tick.</summary>
    public float FastDistance;
    public Config.CarEnum CarID;
    /// <summary>Display state: -1 not yet computed, 0 hidden, 1 far, 2 near.</summary>
    public int Step;
    /// <summary>Where the pilot appears when respawned at this spot.</summary>
    public Transform? SpawnCharacter;
    public Config.CarEnum[] RecommendedCar = [];
    /// <summary>Cars the selection never offers for this spot.</summary>
    public Config.CarEnum[] BlackListCar = [];
    /// <summary>The spot's content; the car is created inside it.</summary>
    public GameObject? AllGO;
    public bool forceRefresh;

    /// <summary>Recomputes the display on the next frame and parks a car if none is there.</summary>
    public void Reset()
    {
        Step = -1;
        if (CurrentCar == null) CreateNewCar();
        forceRefresh = true;
    }

    protected override void Update()
    {
        if (!Config.refreshObjectQuality && !forceRefresh) return;
        forceRefresh = false;
        FastDistance = Utils.DistanceFast(Transform.Position, ViewTarget());
        if (FastDistance > Config.ObjectDistance)
        {
            if (Step == 0) return;
            Step = 0;
            AllGO?.SetActive(false);
        }
        else if (FastDistance > NearDistance)
        {
            if (Step == 1) return;
            Step = 1;
            AllGO?.SetActive(true);
            if (CurrentCar == null) CreateNewCar();
        }
        else if (Step != 2)
        {
            Step = 2;
            AllGO?.SetActive(true);
        }
    }

    /// <summary>Clears the spot of vehicles left on it and parks one of the first two cars of the catalogue.</summary>
    public void CreateNewCar()
    {
        // The pilot may have been in reach of a vehicle just cleared away: its boarding is looked for afresh.
        // A spot with nothing to clear leaves it alone, so that a pilot standing by a vehicle elsewhere can still board.
        if (ClearSpot()) Config.MyCharacter?.interaction?.ResetInterraction();
        var cars = Config.MyVehicleManager?.AllCars;
        if (cars == null || cars.Length == 0) return;
        Place(cars[RandomSource.Range(0, Math.Min(2, cars.Length))]);
    }

    /// <summary>
    /// Parks a chosen model in place of the car standing here (the selection's preview): the old car goes at once,
    /// with whatever else was left on the spot, and the pilot's boarding is looked for afresh.
    /// </summary>
    public void Park(VehicleOneCar entry)
    {
        if (CurrentCar != null) DestroyImmediate(CurrentCar);
        CurrentCar = null;
        ClearSpot();
        Config.MyCharacter?.interaction?.ResetInterraction();
        Place(entry);
    }

    /// <summary>The car parked here now, its model on the spot.</summary>
    public CarPhysics? ParkedModel => CurrentCar?.GetComponentInChildren<CarPhysics>(true);

    private void Place(VehicleOneCar entry)
    {
        if (entry.PrefabGO == null || AllGO == null) return;
        CarID = entry.Id;

        var car = Instantiate(entry.PrefabGO, AllGO.Transform);
        if (car.Transform.ChildCount == 0) return;
        var model = car.Transform.GetChild(0);
        var physics = model.GameObject.GetComponent<CarPhysics>();
        float lift = physics?.SpawnYOffset ?? 0f;
        model.Position = Transform.Position + Vector3.UnitY * lift;
        model.Rotation = Transform.Rotation;
        CurrentCar = car;
        if (physics != null)
        {
            physics.Name = entry.Name;
            physics.Id = (int)entry.Id;
            physics.CurrentSpawn = this;
        }
        // Woken in place, so that its body never passes through where the template stands, and inert at once:
        // a parked car probes no ground (far from the camera there is none to find, only the sea below it).
        car.SetActive(true);
        physics?.DisableAllDelayed();
        // Nor do its wheels feel for the road until the player takes it.
        SetWheels(physics, false);
    }

    private static void SetWheels(CarPhysics? car, bool on)
    {
        if (car?.GetComponent<CarController>() is not { } kit) return;
        foreach (var wheel in new[] { kit.FrontLeft, kit.FrontRight, kit.RearLeft, kit.RearRight })
            if (wheel != null) wheel.Enabled = on;
    }

    /// <summary>The player took the parked car: it leaves the spot, which hides until its next change of state.</summary>
    public void DetachCar()
    {
        if (CurrentCar == null) return;
        var model = CurrentCar.GetComponentInChildren<CarPhysics>(true);
        if (model != null) model.CurrentSpawn = null;
        SetWheels(model, true);
        CurrentCar.Transform.SetParent(Config.MyAirplaneMaps?.DetachedVehicleContainer, true);
        CurrentCar = null;
        AllGO?.SetActive(false);
    }

    /// <summary>
    /// Removes the aircraft and cars standing on the spot, except the one the player is in. Each body's vehicle
    /// goes, with the holder it was created in when it holds nothing else. Tells whether any went.
    /// </summary>
    private bool ClearSpot()
    {
        bool cleared = false;
        var bodies = new HashSet<Rigidbody>();
        foreach (var collider in Physics.OverlapSphere(Transform.Position, ClearRadius))
            if (collider.AttachedRigidbody is { } body) bodies.Add(body);
        foreach (var body in bodies)
        {
            var vehicle = body.GameObject;
            if (vehicle.GetComponent<AircraftPhysics>() is { } aircraft)
            {
                if (Config.PlayerControl == Config.PlayerControlEnum.Airplane && aircraft == Config.MyAircraft) continue;
            }
            else if (vehicle.GetComponent<CarPhysics>() is { } car)
            {
                if (Config.PlayerControl == Config.PlayerControlEnum.Car && car == Config.MyPlayer) continue;
            }
            else continue;
            if (CurrentCar != null && vehicle.Transform.IsChildOf(CurrentCar.Transform)) CurrentCar = null;
            var holder = vehicle.Transform.Parent;
            bool wrapped = holder != null && holder.ChildCount == 1 && holder.GameObject.Components.Count == 1 && holder != AllGO?.Transform;
            Destroy(wrapped ? holder!.GameObject : vehicle);
            cleared = true;
        }
        return cleared;
    }

    /// <summary>The game camera's target, or the main camera itself while no game camera follows anything.</summary>
    private static Vector3 ViewTarget()
    {
        if (Config.MyCamera?.target is { } target) return target.Transform.Position;
        return Camera.Main?.Transform.Position ?? Vector3.Zero;
    }
}
