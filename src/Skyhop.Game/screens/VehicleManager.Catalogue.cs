namespace Skyhop.Game;

public partial class VehicleManager
{
    /// <summary>The airplane models in catalogue order; the mission spots park them.</summary>
    public VehicleOneAirplane[] AllAircrafts = [];

    /// <summary>The first airplane model of that identifier; when none has it, the first model.</summary>
    public VehicleOneAirplane? GetAirplaneFromID(int id) => Array.Find(AllAircrafts, a => (int)a.Id == id) ?? AllAircrafts.FirstOrDefault();

    /// <summary>The first car model of that identifier; when none has it, the first model.</summary>
    public VehicleOneCar? GetCarFromID(int id) => Array.Find(AllCars, c => (int)c.Id == id) ?? AllCars.FirstOrDefault();
}
