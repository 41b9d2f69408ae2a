using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class FreeFlightStart
{
    /// <summary>The car to start in (the --start-car option); null starts without one.</summary>
    public static Config.CarEnum? Car { get; set; }

    /// <summary>The road of the developer's car start: it runs north out of the big city's centre.</summary>
    public const string StartRoad = "Coast road";
    public const string StartTown = "Big city";
    /// <summary>Metres along the road from the town centre to the car, and sideways from the centre line to its lane.</summary>
    public const float FromTownCentre = 15f;
    public const float LaneOffset = 2.2f;

    /// <summary>
    /// The chosen car waits on a big-city road, in its lane, and the map director seats the pilot behind its
    /// wheel: the engine comes up from cold and the parking brake holds it until the first throttle.
    /// </summary>
    public static CarPhysics BuildCar(WorldLayout world, WorldScene.Built built, AirplaneMaps director, Config.CarEnum id)
    {
        var car = CarDriving.Build(id);
        var root = car.GameObject;
        root.SetActive(false);
        var (position, heading) = RoadStart(world, built.Grid);
        root.Transform.Position = position + Vector3.UnitY * car.SpawnYOffset;
        root.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        // The ground under the car is there from the first physics step.
        built.Colliders.Focus = position;
        built.Colliders.Refresh();
        root.SetActive(true);
        director.InitPlayerControl = Config.PlayerControlEnum.Car;
        director.initCar = car;
        director.initSpawn = Beside(root.Transform);
        return car;
    }

    /// <summary>Where the start road leaves the town centre: the ground point in the right-hand lane, and the road's heading.</summary>
    public static (Vector3 Position, float Heading) RoadStart(WorldLayout world, TerrainGrid grid)
    {
        var road = world.Roads.First(r => r.Name == StartRoad);
        var centre = world.Towns.First(t => t.Name == StartTown).Centre;
        float along = 0f, best = float.MaxValue, atCentre = 0f;
        for (int i = 0; i < road.Points.Count; i++)
        {
            if (i > 0) along += Vector2.Distance(road.Points[i - 1], road.Points[i]);
            float d = Vector2.Distance(road.Points[i], centre);
            if (d < best)
            {
                best = d;
                atCentre = along;
            }
        }
        var (point, direction) = road.At(atCentre + FromTownCentre);
        var lane = point + new Vector2(direction.Y, -direction.X) * LaneOffset;
        return (Compass.OnGround(lane, grid.SurfaceHeight(lane.X, lane.Y)), Compass.HeadingOf(direction));
    }
}
