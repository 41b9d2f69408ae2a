namespace Skyhop.Game;

/// <summary>The physics layers whose meaning the airplane relies on.</summary>
public static class AirplaneLayers
{
    /// <summary>Water: a probe hit or contact on it counts as water.</summary>
    public const int Water = 4;

    /// <summary>The player's vehicles and the parts that break off them.</summary>
    public const int PlayerVehicle = 8;

    /// <summary>The pilot on foot: airplane collisions with it are ignored.</summary>
    public const int Pilot = 12;
}
