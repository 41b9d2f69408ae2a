using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>Cars in the real world, driven by keys through the input router: along a big-city road, into a wall, on the roof.</summary>
public class CarRoadTests : GameFixture
{
    private static void Hold(HeadlessHost host, int frames, params Key[] keys) => host.Run(frames, (_, input) => CarWorld.Keys(input, keys));

    [Fact]
    public void DrivesTwoHundredMetresAlongTheRoadAndBrakesToAStop()
    {
        var world = new CarWorld(Config.CarEnum.Zubra);
        Host.Run(2);
        // Waiting for the first input: the engine has come up from cold and the parking brake holds the car.
        Host.Run(60);
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.True(world.Kit.EngineRunning);
        Assert.Equal(1f, world.Kit.HandBrakeInput);
        Assert.True(world.Kmh < 0.5f, $"{world.Kmh} km/h while parked");

        var start = world.Position;
        var road = WorldLayout.Default.Roads.First(r => r.Name == FreeFlightStart.StartRoad);
        float worstOffRoad = 0f;
        bool far = Host.RunUntil(() =>
        {
            Hold(Host, 1, Key.W);
            worstOffRoad = MathF.Max(worstOffRoad, road.DistanceTo(new Vector2(world.Position.X, world.Position.Z)));
            return Flat(world.Position - start) >= 200f || world.Car.IsCrashed;
        }, 60 * 50);
        Assert.True(far && !world.Car.IsCrashed, $"only {Flat(world.Position - start)} m");
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.True(worstOffRoad < road.Width / 2f, $"left the road by {worstOffRoad} m");
        float cruise = world.Kmh;
        Assert.InRange(cruise, 60f, 121f);
        // The game camera chases the car from behind and above.
        var camera = Config.MyCamera!;
        Assert.Same(world.Car.GameObject, camera.target);
        var offset = camera.Transform.Position - world.Position;
        Assert.InRange(offset.Length(), 3f, 10f);
        Assert.True(Vector3.Dot(offset, world.Car.Transform.Forward) < -2f && offset.Y > 0.5f, $"camera at {offset} from the car");

        var braking = world.Position;
        Assert.True(Host.RunUntil(() =>
        {
            Hold(Host, 1, Key.S);
            return world.Car.Speed < CarController.StopSpeed;
        }, 60 * 10), "the brakes did not stop the car");
        Hold(Host, 120);
        Assert.True(world.Kmh < 1f, $"still {world.Kmh} km/h after braking");
        float stoppingDistance = Flat(world.Position - braking);
        Assert.InRange(stoppingDistance, 5f, 70f);
        Assert.False(world.Car.IsCrashed);
        Assert.Equal(Config.GroundEnum.Ground, world.Car.GroundType);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void AHardHitOnAWallBreaksAPartOffButReversingIntoItBreaksNothing()
    {
        // Each hit breaks a part only by chance: the same draws every run.
        RandomSource.Seed(5);
        var world = new CarWorld(Config.CarEnum.Zubra);
        Host.Run(2);
        Hold(Host, 60, Key.W);
        var car = world.Car;
        var start = world.Position;
        var rotation = car.Transform.Rotation;
        var wall = world.WallAhead(25f);
        var parts = car.destructLeft.Concat(car.destructRight).ToArray();

        // Head on at 100 km/h, each hit has its chance; a part flies off within a few.
        int hits = 0;
        while (!parts.Any(p => p.isDestroyed) && hits < 8)
        {
            Launch(world, start, rotation, 100f / 3.6f);
            Assert.True(Host.RunUntil(() =>
            {
                Hold(Host, 1, Key.W);
                return car.WaitUntilNextDestruct > 0f;
            }, 100), $"no qualifying hit: {world.Position} from {start}, {car.Speed} m/s, wall {wall.Transform.Position}");
            hits++;
            // Two breaks are at least the wait apart: the next hit counts only once it has run out.
            Assert.InRange(car.WaitUntilNextDestruct, car.TimeBwt2Destruct - 0.05f, car.TimeBwt2Destruct);
            Hold(Host, 110);
        }
        var broken = Assert.Single(parts, p => p.isDestroyed);
        Assert.NotNull(broken.GetComponent<Rigidbody>());
        Assert.Equal(AirplaneLayers.PlayerVehicle, broken.GameObject.Layer);
        Assert.NotEqual(car.Transform, broken.Transform.Parent);

        // Backing into the wall is never a break, however fast; the bang says the hit was felt.
        Launch(world, start, rotation * Maths.FromEuler(0f, 180f, 0f), 0f);
        car.thisRigidbody!.Velocity = -car.Transform.Forward * 25f;
        Assert.True(Host.RunUntil(() =>
        {
            Hold(Host, 1, Key.S);
            return world.Kit.ImpactSound!.IsPlaying;
        }, 120), "the car never reached the wall");
        Host.Run(10);
        Assert.Single(parts, p => p.isDestroyed);
        Assert.True(car.WaitUntilNextDestruct <= 0f);
    }

    /// <summary>The car back at the start, turned, moving forward at a speed (m/s) through the kit's own frame.</summary>
    private void Launch(CarWorld world, Vector3 at, Quaternion rotation, float speed)
    {
        var body = world.Car.thisRigidbody!;
        body.Position = at;
        body.Rotation = rotation;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = world.Car.Transform.Forward * speed;
        Hold(Host, 1, Key.W);
    }

    [Fact]
    public void ACarOnItsRoofIsRightedByTheFlipHelpAfterFiveSeconds()
    {
        var world = new CarWorld(Config.CarEnum.A8);
        Host.Run(2);
        Hold(Host, 30, Key.W);
        var car = world.Car;
        float heading = car.Transform.EulerAngles.Y;
        car.thisRigidbody!.Velocity = Vector3.Zero;
        car.Transform.Rotation = Maths.FromEuler(0f, heading, 180f);
        car.Transform.Position += Vector3.UnitY * 2f;
        Host.Run(200);
        Assert.True(car.Transform.Up.Y < 0f, "the car should still lie on its roof");
        Host.Run(150);
        Assert.True(car.Transform.Up.Y > 0.95f, $"up is {car.Transform.Up}");
        Assert.InRange(Maths.DeltaAngle(heading, car.Transform.EulerAngles.Y), -3f, 3f);
        Hold(Host, 100, Key.W);
        Assert.True(car.Transform.Up.Y > 0.9f && world.Car.Speed > 1f, "the righted car drives on");
        Assert.InRange(world.Position.Y - FreeFlightStart.RoadStart(WorldLayout.Default, world.World.Grid).Position.Y, -3f, 3f);
    }
}
