using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>
/// The real world with a car on the big-city start road under the player's control, as the developer start
/// builds it: the game camera, the on-screen controls and the input router, so that keys drive the car.
/// </summary>
internal sealed class CarWorld
{
    public CarPhysics Car { get; }
    public WorldScene.Built World { get; }
    public CarController Kit => Car.carController!;

    public CarWorld(Config.CarEnum id)
    {
        GameContent.Register();
        World = WorldScene.Build(WorldLayout.Default);
        Car = FreeFlightStart.BuildCar(WorldLayout.Default, World, MissionDirectorScene.BuildForDeveloperStart(World), id);
    }

    public Vector3 Position => Car.Transform.Position;

    private static readonly Key[] DrivingKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.E];

    /// <summary>Holds exactly these of the driving keys this frame and lets go of the others.</summary>
    public static void Keys(InputState input, params Key[] held)
    {
        foreach (var key in DrivingKeys) input.SetKey(key, held.Contains(key));
    }

    public float Kmh => Car.thisRigidbody!.Velocity.Length() * 3.6f;

    /// <summary>Puts the car at a ground point with a heading, at rest, with the ground colliders there switched on.</summary>
    public void MoveTo(Vector2 point, float heading)
    {
        var ground = Compass.OnGround(point, World.Grid.SurfaceHeight(point.X, point.Y));
        World.Colliders.Focus = ground;
        World.Colliders.Refresh();
        var body = Car.thisRigidbody!;
        body.Position = ground + Vector3.UnitY * Car.SpawnYOffset;
        body.Rotation = Maths.FromEuler(0f, heading, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>A solid wall across the road, <paramref name="ahead"/> metres in front of the car.</summary>
    public GameObject WallAhead(float ahead)
    {
        var wall = new GameObject("Test wall") { Layer = DecorationModels.LargeLayer };
        var forward = Car.Transform.Forward;
        wall.Transform.Position = Position + forward * ahead + Vector3.UnitY * 2f;
        wall.Transform.Rotation = Car.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 6f, 1f);
        return wall;
    }
}
