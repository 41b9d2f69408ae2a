namespace Skyhop.Game;

/// <summary>The physics layers whose meaning the airplane relies on.</summary>
public static class AirplaneLayers
{
    /// <summary>Water: a probe hit or contact on it counts as water.</summary>
    public const int Water = 4;

    /// <summary>The player's vehicles and the parts that break off cars.</summary>
    public const int PlayerVehicle = 8;

    /// <summary>
    /// The pieces of a crashed airplane. They meet the world but neither each other nor the wreck: piled on each
    /// other they rocked for a minute instead of coming to rest, and as player vehicles they took rings and stars.
    /// </summary>
    public const int Debris = 10;

    /// <summary>The pilot on foot: airplane collisions with it are ignored.</summary>
    public const int Pilot = 12;
}
