namespace Skyhop.Game;

public static partial class Config
{
    /// <summary>Which body the player controls.</summary>
    public enum PlayerControlEnum { Car = 0, Character = 1, Ragdoll = 2, Airplane = 3, None = 4 }

    /// <summary>The surface under a wheel or a hull.</summary>
    public enum GroundEnum { None = 0, Ground = 1, Water = 2 }

    /// <summary>Airplane identifiers; they share one number space with <see cref="CarEnum"/>.</summary>
    public enum AircraftEnum
    {
        Cesna = 1, B600 = 2, B777 = 3, CanadairWater = 4, Pipper = 5, Aero = 6, P180 = 7, PLZ104 = 8, CL415 = 9,
        CesnaWater = 10, A6M2Water = 11, PipperWater = 12, A380 = 13, B747 = 14, KingB200 = 15, G100 = 16, Hawk = 17, F14 = 18,
    }

    /// <summary>Car identifiers, from 101 so that they never clash with airplane identifiers.</summary>
    public enum CarEnum { Zubra = 101, Sky = 102, A8 = 103, Muscle = 104, RockPickup = 105, Van = 106, Rock = 107, Comet = 108, L12 = 109 }

    public enum AirportEnum { City = 0, Nuclear = 1, Campaign = 2, Desert = 3, Port = 4, Island = 5, Church = 6, Lake = 7, Japan = 8, Middle = 9, Track = 10 }

    public enum MissionTypeEnum { Timeleft = 0, Stars = 1, ChecklistStar = 2, ChecklistSatisfaction = 3, ChecklistFollow = 4, ChecklistRings = 5, RazmotteStar = 6 }

    public enum VehicleTypeEnum { Airplane = 0, Car = 1, Heli = 2 }

    public enum UnlockTypeEnum { PreUnlocked = 0, Star = 1, Cash = 2, Time = 3, AdsReward = 4 }

    public enum WeatherEnum { Foggy = 0, LightRain = 1, LightSnow = 2, PartlyCloudy = 3, MostlyCloudy = 4, Sunny = 5, MostlyClear = 6, PartlyCloudy2 = 7 }

    public enum SceneEnum { Game = 0, Garage = 1 }
}
