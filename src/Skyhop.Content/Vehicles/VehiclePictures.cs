using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The selection pictures taken in this process, by vehicle. A picture stands for the livery the vehicle wore
/// when it was taken: once the player saves another livery in the Garage, the vehicle is photographed again.
/// </summary>
public static class VehiclePictures
{
    private static readonly Dictionary<int, (DateTime Livery, Sprite Picture)> taken = [];

    /// <summary>The picture of the entry's vehicle in its present livery, if one was taken.</summary>
    public static Sprite? Taken(VehicleOne entry)
        => taken.TryGetValue(entry.GetID(), out var kept) && kept.Livery == LiveryStamp(entry.GetID()) ? kept.Picture : null;

    public static void Keep(VehicleOne entry, Sprite picture) => taken[entry.GetID()] = (LiveryStamp(entry.GetID()), picture);

    public static void Forget() => taken.Clear();

    /// <summary>
    /// Photographs the world catalogue's vehicles: bare models of them, built as the hangar shows them, since the
    /// world's templates fly and drive once they wake.
    /// </summary>
    public static VehicleScreenshotStudio ShootCatalogue(VehicleManager catalogue)
        => VehicleScreenshotStudio.Shoot(catalogue.AllAircrafts.Cast<VehicleOne>().Concat(catalogue.AllCars), BareModel);

    public static GameObject? BareModel(VehicleOne entry) => entry switch
    {
        VehicleOneAirplane airplane => AirplaneBuilder.Build(AirplaneCatalogue.ById(airplane.Id)).Root,
        VehicleOneCar car => CarBuilder.Build(CarCatalogue.ById(car.Id)).Root,
        _ => null,
    };

    /// <summary>When the vehicle's saved livery was written; the factory livery has none.</summary>
    private static DateTime LiveryStamp(int id)
    {
        string? key = KeyOf(id);
        if (key == null) return default;
        string path = SavedLiveries.PathFor(key);
        return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
    }

    private static string? KeyOf(int id)
    {
        if (Enum.IsDefined((Config.AircraftEnum)id)) return AirplaneCatalogue.ById((Config.AircraftEnum)id).Key;
        if (Enum.IsDefined((Config.CarEnum)id)) return CarCatalogue.ById((Config.CarEnum)id).Key;
        return null;
    }
}
