using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The vehicle in the Garage: an airplane or a car of the catalogue, built with its saved livery.</summary>
public sealed class GarageVehicle
{
    private GarageVehicle(string key, string name, VehicleModel model, Texture2D factory)
    {
        Key = key;
        Name = name;
        Model = model;
        Factory = factory;
    }

    /// <summary>The catalogue identifier, which also names its livery file.</summary>
    public string Key { get; }

    public string Name { get; }

    public VehicleModel Model { get; }

    /// <summary>The livery as it left the factory, for the paint shop's "back to factory" fill.</summary>
    public Texture2D Factory { get; }

    public static bool Exists(int id) => Enum.IsDefined((Config.AircraftEnum)id) || Enum.IsDefined((Config.CarEnum)id);

    public static GarageVehicle Build(int id)
    {
        if (Enum.IsDefined((Config.AircraftEnum)id))
        {
            var airplane = AirplaneCatalogue.ById((Config.AircraftEnum)id);
            return new GarageVehicle(airplane.Key, airplane.Name, AirplaneBuilder.Build(airplane), AirplaneBuilder.FactoryLivery(airplane));
        }
        var car = CarCatalogue.ById((Config.CarEnum)id);
        return new GarageVehicle(car.Key, car.Name, CarBuilder.Build(car), CarBuilder.FactoryLivery(car));
    }

    /// <summary>
    /// Copies of the opaque meshes as still collision surfaces on their own layer, where the painter's ray finds
    /// them with their texture coordinates (the vehicle's own colliders are boxes for its physics).
    /// </summary>
    public void AddPaintSurfaces(int layer)
    {
        var holder = new GameObject(Key + " paint surfaces") { Layer = layer };
        foreach (var (owner, mesh, transparent) in Model.Meshes)
        {
            if (transparent || !owner.ActiveInHierarchy) continue;
            var surface = new GameObject("Paint surface " + owner.Name) { Layer = layer };
            surface.Transform.SetParent(holder.Transform, false);
            surface.Transform.Position = owner.Transform.Position;
            surface.Transform.Rotation = owner.Transform.Rotation;
            surface.Transform.LocalScale = owner.Transform.LossyScale;
            surface.AddComponent<MeshCollider>().Mesh = mesh;
        }
    }
}
