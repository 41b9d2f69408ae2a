using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Traffic;

/// <summary>
/// A road spot on flat ground with the world's car catalogue, watched by a camera that the tests move: which
/// distance shows, hides or re-parks the spot, how a car driven away frees it, and what a fresh car clears away.
/// </summary>
public class CarSpotTests : GameFixture
{
    private readonly CarSpawnOne spot;
    private readonly GameObject camera;

    public CarSpotTests()
    {
        var ground = new GameObject("Ground") { Layer = WorldScene.GroundLayer };
        ground.AddComponent<BoxCollider>().Size = new Vector3(6000f, 1f, 6000f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        RoadTraffic.BuildCatalogue(new GameObject("World"));
        var place = new GameObject("Car spot");
        place.Transform.Rotation = Maths.FromEuler(0f, 90f, 0f);
        new GameObject("Pilot spawn").Transform.SetParent(place.Transform, false);
        spot = RoadTraffic.Equip(place);
        camera = new GameObject("Camera") { Tag = Skyhop.Engine.Camera.MainCameraTag };
        camera.AddComponent<Skyhop.Engine.Camera>();
        Config.ObjectDistance = 2000f;
        Host.Run(1);
    }

    /// <summary>Puts the camera that far from the spot (along x) and lets the spot look once.</summary>
    private void LookFrom(float distance)
    {
        camera.Transform.Position = new Vector3(distance, 30f, 0f);
        spot.forceRefresh = true;
        Host.Run(1);
    }

    [Theory]
    // distance from the camera, display state, spot shown, car parked
    [InlineData(2500f, 0, false, false)]
    [InlineData(2000f, 1, true, true)]
    [InlineData(41f, 1, true, true)]
    [InlineData(40f, 2, true, false)]
    [InlineData(5f, 2, true, false)]
    public void TheCameraDistanceDecidesWhatTheSpotShows(float distance, int step, bool shown, bool parked)
    {
        LookFrom(distance);
        Assert.Equal(step, spot.Step);
        Assert.Equal(shown, spot.AllGO!.ActiveSelf);
        Assert.Equal(parked, spot.CurrentCar != null);
    }

    [Fact]
    public void WithoutATickOrAForcedRefreshTheSpotKeepsItsState()
    {
        camera.Transform.Position = new Vector3(500f, 30f, 0f);
        Host.Run(3);
        Assert.Equal(0, spot.Step);
        Assert.Null(spot.CurrentCar);

        Config.refreshObjectQuality = true;
        Host.Run(1);
        Assert.Equal(1, spot.Step);
    }

    [Fact]
    public void AResetParksOneOfTheFirstTwoCatalogueCarsOnTheSpot()
    {
        spot.Transform.Position = new Vector3(10f, 0f, 20f);
        spot.Reset();
        Host.Run(1);
        var car = spot.CurrentCar!.GetComponentInChildren<CarPhysics>()!;
        Assert.Contains(spot.CarID, new[] { Config.CarEnum.Zubra, Config.CarEnum.Sky });
        Assert.Equal((int)spot.CarID, car.Id);
        Assert.Equal(CarCatalogue.ById(spot.CarID).Name, car.Name);
        Assert.Same(spot, car.CurrentSpawn);
        Assert.True(Vector3.Distance(spot.Transform.Position + Vector3.UnitY * car.SpawnYOffset, car.Transform.Position) < 0.01f, $"parked at {car.Transform.Position}");
        Assert.Equal(90f, car.Transform.EulerAngles.Y, 0.01f);
        // Parked cars are inert from the first step: no ground probe, no wheels feeling for the road, a kinematic body.
        Assert.False(car.Enabled);
        Assert.True(car.thisRigidbody!.IsKinematic);
        Assert.False(car.carController!.RearLeft!.Enabled);
    }

    [Fact]
    public void ACarDrivenAwayLeavesTheSpotWhichParksAFreshOneOnceThePlayerIsFar()
    {
        LookFrom(5f);
        spot.Reset();
        Host.Run(2);
        var taken = spot.CurrentCar!;
        var car = taken.GetComponentInChildren<CarPhysics>()!;

        Config.PlayerControl = Config.PlayerControlEnum.Car;
        Config.MyPlayer = car;
        car.InputChangeControl(true);
        Assert.Null(spot.CurrentCar);
        Assert.Null(car.CurrentSpawn);
        Assert.True(car.isDetached);
        Assert.True(car.carController!.FrontLeft!.Enabled && car.carController.RearRight!.Enabled);
        Assert.False(taken.Transform.IsChildOf(spot.Transform));
        Assert.False(spot.AllGO!.ActiveSelf);

        // Still near: nothing changes. Out beyond 40 m the spot turns far and parks another car beside the one driven.
        LookFrom(30f);
        Assert.Null(spot.CurrentCar);
        LookFrom(120f);
        Assert.NotNull(spot.CurrentCar);
        Assert.NotSame(taken, spot.CurrentCar);
        Assert.True(spot.AllGO.ActiveSelf);
        Assert.True(taken.IsAlive);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFreshCarClearsACarLeftOnTheSpotUnlessThePlayerDrivesIt(bool driving, bool cleared)
    {
        var left = CarDriving.Build(Config.CarEnum.Muscle);
        left.Transform.Position = new Vector3(1.5f, 0.6f, 0f);
        Host.Run(1);
        if (driving)
        {
            Config.PlayerControl = Config.PlayerControlEnum.Car;
            Config.MyPlayer = left;
        }
        spot.Reset();
        Host.Run(1);
        Assert.Equal(cleared, !left.GameObject.IsAlive);
        Assert.NotNull(spot.CurrentCar);
        Assert.True(spot.CurrentCar!.IsAlive);
    }
}
