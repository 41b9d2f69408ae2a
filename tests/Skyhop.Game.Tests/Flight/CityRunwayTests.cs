/*
 * Flies a whole departure in the loaded free-flight scene rather than on a test surface. The one
 * test places the airplane near the threshold, lets it settle, starts the engine, rolls, rotates,
 * climbs and raises the gear. Each stage relies on the state left by the one before, so their
 * order matters.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>A Cessna on the City airport's main runway of the real world: engine start, take-off roll, rotation, climb.</summary>
public class CityRunwayTests : GameFixture
{
    /// <summary>
    /// At this step 60 frames make one second, which the frame counts below rely on.
    /// </summary>
    public CityRunwayTests() : base(1f / 60f) { }

    [Fact]
    public void TakesOffFromTheCityRunway()
    {
        GameContent.Register();
        Scenes.LoadScene(SceneNames.FreeFlight);
        Host.Run(1);
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        var a = AirplaneFlight.Build(Config.AircraftEnum.Cesna);
        var along = Compass.Forward(runway.Heading);
        // The start lies 30 m inside the threshold along the runway heading. The compass vector is
        // flat, so its Y becomes the world's Z.
        var start = runway.FirstThreshold + new Vector3(along.X, 0f, along.Y) * 30f;
        a.Transform.Position = start + new Vector3(0f, 0.3f + a.SpawnYOffset, 0f);
        a.Transform.EulerAngles = new Vector3(0f, runway.Heading, 0f);
        a.InitEngineOn = false;
        Config.MyAircraft = a;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        Config.Step = PlayStep.InPlay;
        a.InputChangeControl(true);
        Host.Run(60);
        Assert.Equal(StatusEnum.Ground, a.Status);
        Assert.Equal(Config.GroundEnum.Ground, a.GroundType);
        Assert.InRange(a.Transform.Position.Y - runway.Elevation, -0.5f, 2f);

        // Hold the engine button until it catches.
        a.MyEngine!.OnClickStartEngine(true);
        Host.Run(150);
        a.MyEngine.OnClickStartEngine(false);
        Host.Run(2);
        Assert.True(a.MyEngine.EngineOn);

        // The controls are set inside the condition so that they are renewed as it is polled. A
        // crash ends the wait too, so the failure message can show the loss text instead of a
        // timeout after 60 simulated seconds.
        bool airborne = Host.RunUntil(() =>
        {
            a.Thrust = 1f;
            a.AutoHandBrake = false;
            a.Pitch = a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? -1f : 0f;
            return a.Status == StatusEnum.Fly || a.IsCrashed;
        }, 60 * 60);
        Assert.True(airborne && !a.IsCrashed, $"no take-off: {a.vitesseSpeed} m/s, {a.LossText}");
        // Measured over the ground from the start point, leaving out height.
        float rolled = Vector2.Distance(new Vector2(a.Transform.Position.X, a.Transform.Position.Z), new Vector2(start.X, start.Z));
        Assert.True(rolled < runway.Length, $"rolled {rolled} m of a {runway.Length} m runway");

        Host.Run(300, (_, _) => { a.Thrust = 1f; a.Pitch = -0.5f; });
        Assert.False(a.IsCrashed);
        Assert.True(a.Transform.Position.Y - runway.Elevation > 15f, $"only {a.Transform.Position.Y - runway.Elevation} m up at {a.vitesseSpeed} m/s");
        a.GearOnOff(false);
        Host.Run(120, (_, _) => a.Thrust = 1f);
        Assert.False(a.IsCrashed);
    }
}
