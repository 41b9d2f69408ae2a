using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>A flat ground slab and a car of the catalogue parked on it, before anyone takes it.</summary>
internal static class FlatGround
{
    public static CarPhysics ParkedCar(Config.CarEnum id = Config.CarEnum.Zubra)
    {
        var ground = new GameObject("Ground") { Layer = WorldScene.GroundLayer };
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var car = CarDriving.Build(id);
        car.Transform.Position = new Vector3(0f, 0.05f, 0f);
        return car;
    }
}
