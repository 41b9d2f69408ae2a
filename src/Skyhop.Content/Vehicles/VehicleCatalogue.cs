using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The vehicle catalogue of the world scene: one selection record per airplane and car model, each with an
/// inactive template (a holder whose first child is the built vehicle) and the model's unlock rule.
/// </summary>
public static class VehicleCatalogue
{
    public const string AircraftContainerName = "AircraftContainer";
    public const string CarContainerName = "CarContainer";

    public static IReadOnlyList<AirplaneRecord> Airplanes => AirplaneCatalogue.All;

    public static IReadOnlyList<CarRecord> Cars => CarCatalogue.All;

    /// <summary>
    /// Creates the two containers (inactive, so that templates neither run nor draw) with a record and a
    /// template per model, in catalogue order. <paramref name="playable"/> fits the airplane templates with their
    /// flight components and boarding, as the world parks them for the player; without it they are bare models.
    /// </summary>
    public static (VehicleOneAirplane[] Airplanes, VehicleOneCar[] Cars, GameObject AircraftContainer, GameObject CarContainer) Populate(Transform? parent = null, bool playable = false)
    {
        var aircraft = Container(AircraftContainerName, parent);
        var cars = Container(CarContainerName, parent);
        var airplaneRecords = Airplanes.Select(record =>
        {
            var vehicle = playable ? AirplaneFlight.Build(record.Id).GameObject : AirplaneBuilder.Build(record).Root;
            var entry = Entry<VehicleOneAirplane>(aircraft, record.Key, record.Name, record.Unlock, vehicle);
            entry.Id = record.Id;
            entry.isWater = record.IsSeaplane;
            return entry;
        }).ToArray();
        var carRecords = Cars.Select(record =>
        {
            var entry = Entry<VehicleOneCar>(cars, record.Key, record.Name, record.Unlock, CarBuilder.Build(record).Root);
            entry.Id = record.Id;
            return entry;
        }).ToArray();
        return (airplaneRecords, carRecords, aircraft, cars);
    }

    private static GameObject Container(string name, Transform? parent)
    {
        var container = new GameObject(name);
        if (parent != null) container.Transform.SetParent(parent, false);
        container.SetActive(false);
        return container;
    }

    private static T Entry<T>(GameObject container, string key, string name, Unlock unlock, GameObject vehicle) where T : VehicleOne, new()
    {
        var holder = new GameObject(key);
        holder.Transform.SetParent(container.Transform, false);
        var entry = holder.AddComponent<T>();
        entry.Name = name;
        entry.UnlockType = unlock.Type;
        entry.UnlockValue = unlock.Value;
        var template = new GameObject(key + "Prefab");
        template.Transform.SetParent(holder.Transform, false);
        vehicle.Transform.SetParent(template.Transform, false);
        entry.PrefabGO = template;
        return entry;
    }
}
