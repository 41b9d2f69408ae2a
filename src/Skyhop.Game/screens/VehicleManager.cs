using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The catalogue of airplanes and cars the player can take, with their unlock rules.</summary>
public partial class VehicleManager : Behaviour
{
    /// <summary>The car models in catalogue order; road spots park one of the first two.</summary>
    public VehicleOneCar[] AllCars = [];

    protected override void Awake() => Config.MyVehicleManager = this;
}
