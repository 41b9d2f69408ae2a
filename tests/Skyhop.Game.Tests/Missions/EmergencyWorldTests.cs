using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The two emergency flights in the real world, from the spot's aircraft to the pay.</summary>
public sealed class EmergencyWorldTests : GameFixture
{
    /// <summary>The player's first touch of the throttle starts the play, and the aircraft rolls off its stand.</summary>
    private static void OpenThrottle(MissionWorld world, AircraftPhysics aircraft)
    {
        int frames = 3 * MissionWorld.FramesPerSecond;
        world.Host.Run(frames, (frame, input) => input.SetKey(Key.LeftShift, frame < frames - 1));
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.True(aircraft.vitesseSpeed > 1f, $"the aircraft stood still at {aircraft.vitesseSpeed} m/s");
    }

    /// <summary>Holds the aircraft in level flight at a point for a while, as a player cruising there would.</summary>
    private static void Cruise(MissionWorld world, AircraftPhysics aircraft, Vector3 at, float seconds)
    {
        if (aircraft.Status != AircraftPhysics.StatusEnum.Fly) aircraft.SwitchFly();
        var body = aircraft.thisRigidbody!;
        world.Host.Run((int)(seconds * MissionWorld.FramesPerSecond), (_, _) =>
        {
            body.Transform.SetPositionAndRotation(at, Quaternion.Identity);
            body.Velocity = Vector3.UnitZ * 50f;
        });
    }

    /// <summary>
    /// From a point 40 m over the surface, throttle closed, the player noses down to sink at about 4 m/s, at
    /// about 1 m/s near the surface, and brakes once down, as long as play lasts: the surface and the aircraft
    /// decide how it ends.
    /// </summary>
    private static void LandFrom(MissionWorld world, AircraftPhysics aircraft, Vector3 start, float heading, float surface)
    {
        var body = aircraft.thisRigidbody!;
        body.Transform.SetPositionAndRotation(start, Maths.FromEuler(0f, heading, 0f));
        body.Velocity = body.Transform.Forward * 30f;
        for (int frame = 0; frame < 60 * MissionWorld.FramesPerSecond && Config.Step == PlayStep.InPlay; frame++)
        {
            bool down = aircraft.Status != AircraftPhysics.StatusEnum.Fly;
            float sink = body.Position.Y - surface > 8f ? -4f : -1f;
            world.Host.Run(1, (_, input) =>
            {
                input.SetKey(Key.LeftControl, true);
                input.SetKey(Key.Up, !down && body.Velocity.Y > sink);
                input.SetKey(Key.Space, down);
            });
        }
        world.Host.Run(1, (_, input) =>
        {
            foreach (var key in new[] { Key.LeftControl, Key.Up, Key.Space }) input.SetKey(key, false);
        });
    }

    private static void WinAndContinue(MissionWorld world, int coins)
    {
        Assert.True(world.Host.RunUntil(() => world.Dialog.WinUI!.ActiveSelf, MissionWorld.FramesPerSecond * 5));
        Assert.Equal(coins, Config.COINS);
        world.Dialog.myWinGui!.OnClickContinue();
        world.Host.Run(MissionTable.All.Count + 2);
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
        Assert.Null(world.Director.CurrentMissionPrefab);
    }

    [Fact]
    public void TheAirlinersEngineFailsOverCityAndAStopOnRunway14LIsPaid()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(9);
        OpenThrottle(world, aircraft);
        Assert.Equal((int)Config.AircraftEnum.B747, aircraft.Id);
        var main = world.Director.CurrentMissionPrefab!.GetComponent<EmergencyEngine>()!;
        Assert.Same(main.DestinationPos1, world.Dialog.myMap!.Destination);

        var runway = EmergencyTemplates.EmergencyStrip(WorldLayout.Default);
        Cruise(world, aircraft, Compass.OnGround(runway.Centre, runway.Elevation + 400f), main.TimeleftFailure + 1f);
        Assert.Equal(1, main.stepWarning);
        Assert.False(aircraft.MyEngine!.EngineOn);
        Assert.True(aircraft.MyEngine.isFailure);

        // Lined up with 14L, 40 m up, short of its threshold.
        var start = runway.FirstThreshold - Compass.OnGround(Compass.Forward(runway.Heading), 0f) * 300f + Vector3.UnitY * 40f;
        LandFrom(world, aircraft, start, runway.Heading, runway.Elevation);
        Assert.True(main.IsInEndTrigger, $"{aircraft.Status} step {Config.Step} lost {world.Director.LostExplication} at {aircraft.Transform.Position} runway {runway.Centre} speed {aircraft.vitesseSpeed}");
        WinAndContinue(world, 90);
        Assert.False(aircraft.MyEngine.isFailure);
    }

    [Fact]
    public void TheJetsGearFallsAwayAndAStopOnTheLakeIsPaid()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(13);
        OpenThrottle(world, aircraft);
        Assert.Equal((int)Config.AircraftEnum.G100, aircraft.Id);
        Assert.True(aircraft.hasWaterLanding);
        var main = world.Director.CurrentMissionPrefab!.GetComponent<EmergencyLanding>()!;
        var parts = aircraft.allDestructibleGears;
        Assert.NotEmpty(parts);

        var lake = WorldLayout.Default.Point(EmergencyTemplates.WaterArea).Position;
        Assert.True(WorldLayout.Default.IsWater(new Vector2(lake.X, lake.Z), 2f));
        Cruise(world, aircraft, lake + Vector3.UnitY * 300f, EmergencyLanding.TimeleftFailure + 2f);
        Assert.Equal(1, main.stepWarning);
        Assert.All(parts, p => Assert.NotSame(aircraft.Transform, p.Transform.Root));
        Assert.Same(main.DestinationPos2, world.Dialog.myMap!.Destination);

        // Heading east from the lake's western shore, 40 m up.
        LandFrom(world, aircraft, lake + new Vector3(-420f, 40f, 0f), 90f, lake.Y);
        Assert.True(aircraft.Status == AircraftPhysics.StatusEnum.Water, $"{aircraft.Status} step {Config.Step} lost {world.Director.LostExplication} at {aircraft.Transform.Position - lake}");
        WinAndContinue(world, 80);
        // The fallen gear went with the aircraft when the pilot was placed back at a spot.
        Assert.All(parts, p => Assert.False(p.IsAlive));
    }
}
