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
        RunwaySlab();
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

    /// <summary>A paved surface as thin as the world's runways (half a metre), with its top at height 0.</summary>
    private static void RunwaySlab()
    {
        var slab = new GameObject("Runway") { Layer = 9 };
        slab.AddComponent<BoxCollider>().Size = new Vector3(4000f, 0.5f, 4000f);
        slab.Transform.Position = new Vector3(0f, -0.25f, 0f);
    }

    [Theory]
    // The Cessna's highest sink for a touch-down is a quarter of its 26 m/s: 6.5 m/s.
    [InlineData(3f, false)]
    [InlineData(6.3f, false)]
    [InlineData(6.7f, true)]
    [InlineData(9f, true)]
    public void ATouchDownCrashesAboveTheSinkLimitAndOtherwiseEndsAtTheRestingHeight(float sink, bool crashes)
    {
        var a = OnRunway(Config.AircraftEnum.Cesna, StatusEnum.Fly, height: 3f);
        Assert.Equal(6.5f, a.GROUND_LAND_SPEEDDOWN_BEFORECRASH, 4);
        Host.Run(FramesPerSecond);
        Assert.True(Host.RunUntil(() =>
        {
            // Held at the sink rate, with the nose wheel first, until it meets the runway.
            if (!a.FrontWheel!.IsGrounded) a.thisRigidbody!.Velocity = new Vector3(0f, -sink, 20f);
            return a.FrontWheel.IsGrounded;
        }, 3 * FramesPerSecond));
        Host.Run(4 * FramesPerSecond, (_, _) => a.Thrust = 0f);
        Assert.Equal(crashes, a.IsCrashed);
        if (crashes)
        {
            Assert.Equal(CrashText, a.LossText);
            return;
        }
        Assert.Equal(StatusEnum.Ground, a.Status);
        Assert.InRange(a.colisionSpeedDown, sink - 0.05f, sink + 0.05f);
        Assert.InRange(a.Transform.Position.Y, -0.02f, 0.02f);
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
