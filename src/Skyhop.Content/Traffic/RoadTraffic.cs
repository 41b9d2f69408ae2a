using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The world's parked cars: the car catalogue with a driving template per model, a parking component on every
/// car spot, and the distance tick that shows and hides spots.
/// </summary>
public static class RoadTraffic
{
    public const string CatalogueName = "Vehicle catalogue";
    public const string SpotContentName = "Parked car";

    /// <summary>
    /// The catalogue object: one record per car model with an inactive template (a holder whose first child is
    /// the car, fitted for driving), in catalogue order.
    /// </summary>
    public static VehicleManager BuildCatalogue(GameObject parent)
    {
        var catalogue = Child(parent, CatalogueName);
        var templates = Child(catalogue, VehicleCatalogue.CarContainerName);
        // Templates neither run nor draw: they are only copied.
        templates.SetActive(false);
        var cars = CarCatalogue.All.Select(record =>
        {
            var holder = Child(templates, record.Key);
            var entry = holder.AddComponent<VehicleOneCar>();
            entry.Id = record.Id;
            entry.Name = record.Name;
            entry.UnlockType = record.Unlock.Type;
            entry.UnlockValue = record.Unlock.Value;
            // An inactive template: a copy wakes only once the spot has placed it.
            var template = Child(holder, record.Key + "Prefab");
            template.SetActive(false);
            var model = CarBuilder.Build(record);
            model.Root.SetActive(false);
            model.Root.Transform.SetParent(template.Transform, false);
            CarDriving.Fit(model, record);
            model.Root.SetActive(true);
            entry.PrefabGO = template;
            return entry;
        }).ToArray();
        var manager = catalogue.AddComponent<VehicleManager>();
        manager.AllCars = cars;
        return manager;
    }

    /// <summary>Makes a car spot park cars: its content holder and where the pilot respawns. Every car fits every spot.</summary>
    public static CarSpawnOne Equip(GameObject spot)
    {
        var content = Child(spot, SpotContentName);
        content.SetActive(false);
        var spawn = spot.AddComponent<CarSpawnOne>();
        spawn.AllGO = content;
        spawn.SpawnCharacter = spot.Transform.Find("Pilot spawn");
        return spawn;
    }

    /// <summary>
    /// The distance tick at the quality's object distance, and the first parking of every spot, one spot a frame,
    /// as the map director does after each mission.
    /// </summary>
    public static void BuildTick(GameObject parent, IReadOnlyList<CarSpawnOne> spots)
    {
        Config.ObjectDistance = QualityDistances.For(Config.Quality).Objects;
        var tick = Child(parent, "Distance tick");
        tick.AddComponent<ManageObject>();
        tick.AddComponent<ParkAtStart>().Spots = spots;
    }

    private sealed class ParkAtStart : Behaviour
    {
        public IReadOnlyList<CarSpawnOne> Spots = [];

        protected override void Start() => StartCoroutine(Park());

        private System.Collections.IEnumerator Park()
        {
            foreach (var spot in Spots)
            {
                yield return null;
                spot.Reset();
            }
            Destroy(this);
        }
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
