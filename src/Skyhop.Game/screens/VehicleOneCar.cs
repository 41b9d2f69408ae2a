namespace Skyhop.Game;

/// <summary>A car model of the selection.</summary>
public class VehicleOneCar : VehicleOne
{
    public Config.CarEnum Id;

    public override int GetID() => (int)Id;
}
