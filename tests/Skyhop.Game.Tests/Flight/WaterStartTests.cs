/*
 * Loads the free-flight scene with a chosen water airplane and follows it from its mooring into
 * the air. Start passes the choice through a static field and returns the airplane that the scene
 * leaves in Config. The test then lets it float for ten seconds, starts the engine by holding the
 * start button, and flies it from a per-frame callback.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>The developer start of the real world in a water airplane: it floats at the port's seaplane dock and takes off from the sea.</summary>
public class WaterStartTests : GameFixture
{
    private const int FramesPerSecond = 50;

    private static AircraftPhysics Start(HeadlessHost host, Config.AircraftEnum id)
    {
        GameContent.Register();
        FreeFlightStart.Aircraft = id;
        // The first frame runs while the choice is still set. Clearing it in the finally block
        // keeps a failed load from leaking the static value into later tests.
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
            host.Run(1);
        }
        finally
        {
            FreeFlightStart.Aircraft = null;
        }
        return Config.MyAircraft!;
    }

    [Theory]
    [InlineData(Config.AircraftEnum.CanadairWater)]
    [InlineData(Config.AircraftEnum.CesnaWater)]
    [InlineData(Config.AircraftEnum.A6M2Water)]
    [InlineData(Config.AircraftEnum.PipperWater)]
    public void AWaterAirplaneFloatsAtTheSeaplaneDockAndTakesOffFromTheWater(Config.AircraftEnum id)
    {
        var a = Start(Host, id);
        Assert.True(a.hasWaterLanding);
        var dock = WorldLayout.Default.Airport(Config.AirportEnum.Port).WaterSpots[0];
        Host.Run(10 * FramesPerSecond);
        Assert.False(a.IsCrashed, $"{id}: {a.LossText}");
        Assert.Equal(StatusEnum.Water, a.Status);
        Assert.Equal(Config.GroundEnum.Water, a.GroundType);
        // Height is measured against the dock spot, not zero: 10 cm either way, with up to 2 m of
        // total drift.
        Assert.InRange(a.Transform.Position.Y - dock.Position.Y, -0.1f, 0.1f);
        Assert.True(Vector3.Distance(a.Transform.Position, dock.Position) < 2f, $"{id} drifted to {a.Transform.Position}");

        // The start button is pressed, held for 150 frames (3 s) and released; only then must the
        // engine be running.
        a.MyEngine!.OnClickStartEngine(true);
        Host.Run(3 * FramesPerSecond);
        a.MyEngine.OnClickStartEngine(false);
        Assert.True(a.MyEngine.EngineOn);
        bool flew = Host.RunUntil(() =>
        {
            a.Thrust = 1f;
            a.AutoHandBrake = false;
            a.Pitch = a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? -0.7f : 0f;
            return a.Status == StatusEnum.Fly || a.IsCrashed;
        }, 60 * FramesPerSecond);
        Assert.True(flew && !a.IsCrashed, $"{id} did not take off: {a.vitesseSpeed} m/s, {a.LossText}");
        float height = a.Transform.Position.Y;
        Host.Run(5 * FramesPerSecond, (_, _) => { a.Thrust = 1f; a.Pitch = -0.4f; });
        Assert.False(a.IsCrashed, $"{id}: {a.LossText}");
        Assert.True(a.Transform.Position.Y > height + 10f, $"{id} climbed from {height} to {a.Transform.Position.Y}");
    }
}
