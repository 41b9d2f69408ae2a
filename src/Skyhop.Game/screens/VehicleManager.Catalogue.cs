using Skyhop.Engine;

namespace Skyhop.Game;

public partial class VehicleManager
{
    public VehicleOneAirplane[] AllAircrafts = [];
    public VehicleOneCar[] AllCars = [];
    public GameObject? AircraftContainer;
    public GameObject? CarContainer;

    protected override void Awake()
    {
        Config.MyVehicleManager = this;
        if (AircraftContainer != null) AllAircrafts = AircraftContainer.GetComponentsInChildren<VehicleOneAirplane>(includeInactive: true);
        if (CarContainer != null) AllCars = CarContainer.GetComponentsInChildren<VehicleOneCar>(includeInactive: true);
    }

    /// <summary>The first airplane model of that identifier; when none has it, the first model.</summary>
    public VehicleOneAirplane? GetAirplaneFromID(int id) => Array.Find(AllAircrafts, a => (int)a.Id == id) ?? AllAircrafts.FirstOrDefault();

    /// <summary>The first car model of that identifier; when none has it, the first model.</summary>
    public VehicleOneCar? GetCarFromID(int id) => Array.Find(AllCars, c => (int)c.Id == id) ?? AllCars.FirstOrDefault();
}
