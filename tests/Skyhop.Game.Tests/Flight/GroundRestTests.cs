using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>Catalogue airplanes standing on a flat runway: where they rest, that they stay there, and how touch-downs end.</summary>
public class GroundRestTests : GameFixture
{
    private const int FramesPerSecond = 50;

    private AircraftPhysics OnRunway(Config.AircraftEnum id, StatusEnum start = StatusEnum.Ground, float height = 0.5f)
    {
        GameContent.Register();
        TestAirplane.BuildSurface(water: false);
        var a = AirplaneFlight.Build(id);
        a.StatusInit = start;
        a.InitEngineOn = false;
        a.Transform.Position = new Vector3(0f, height + a.SpawnYOffset, -1500f);
        Config.MyAircraft = a;
        Config.Step = PlayStep.InPlay;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        a.InputChangeControl(true);
        return a;
    }

    [Theory]
    [InlineData(Config.AircraftEnum.Cesna)]
    [InlineData(Config.AircraftEnum.Pipper)]
    [InlineData(Config.AircraftEnum.B777)]
    public void AParkedAirplaneWithTheEngineOffStaysStill(Config.AircraftEnum id)
    {
        var a = OnRunway(id);
        Host.Run(3 * FramesPerSecond);
        Assert.True(a.AutoHandBrake, "taking control starts with the parking brake on");
        Assert.False(a.MyEngine!.EngineOn);
        var position = a.Transform.Position;
        var rotation = a.Transform.Rotation;
        Host.Run(60 * FramesPerSecond);
        float moved = Vector3.Distance(position, a.Transform.Position);
        float turned = Maths.Rad2Deg * 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rotation, a.Transform.Rotation)), 0f, 1f));
        Assert.True(moved < 0.01f, $"{id} crept {moved} m in a minute");
        Assert.True(turned < 0.05f, $"{id} turned {turned} degrees in a minute");
    }
}
