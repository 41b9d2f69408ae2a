namespace Skyhop.Game;

/// <summary>An airplane model of the selection; <see cref="isWater"/> marks a seaplane.</summary>
public class VehicleOneAirplane : VehicleOne
{
    public Config.AircraftEnum Id;

    public bool isWater;

    public override int GetID() => (int)Id;
}
