using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The comfort flight to the island airport: the passenger's satisfaction through the flight, and the landing.</summary>
public class TransportTrafficTests : GameFixture
{
    private CourseRig rig = null!;
    private TransportTraffic main = null!;
    private Runway runway = null!;

    private void Start()
    {
        // Steered with the on-screen pad, which the keys move.
        Config.PadMode = 1;
        var record = MissionTable.All.First(m => m.Id == 4);
        var template = TransportTemplate.Build(record, WorldLayout.Default);
        runway = PassengerFlightPieces.DestinationAirport(WorldLayout.Default, record.Destination).MainRunway;
        // Beside the destination runway, off its end zone.
        var ground = Compass.OnGround(runway.Centre + runway.Footprint.Right * 200f, runway.Elevation);
        rig = CourseRig.Build(Host, ground, Config.MissionTypeEnum.ChecklistSatisfaction, a => a.hasAnimGear = false);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<TransportTraffic>()!;
        Host.Run(2);
    }

    private AircraftPhysics Aircraft => rig.Plane.Aircraft;

    /// <summary>Holds the airplane level in the air well away from the field for some seconds, pulling the stick fully back or not.</summary>
    private void Fly(float seconds, bool pull = false)
    {
        if (Aircraft.Status != AircraftPhysics.StatusEnum.Fly) Aircraft.SwitchFly();
        var at = rig.Plane.Body.Position with { Y = runway.Elevation + 300f };
        Host.Run((int)(seconds * 50), (frame, input) =>
        {
            rig.Plane.Body.Transform.SetPositionAndRotation(at, Quaternion.Identity);
            rig.Plane.Body.Velocity = Vector3.UnitZ * 30f;
            rig.Plane.Body.AngularVelocity = Vector3.Zero;
            input.SetKey(Key.Up, pull);
        });
    }

    private void LandInTheZone()
    {
        Aircraft.SwitchGround(true);
        rig.Plane.Body.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre, runway.Elevation + 0.6f), Maths.FromEuler(0f, runway.Heading, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void AHardManoeuvreCostsTwoPointsAndTheNextCountsOnlyAfterThreeSeconds()
    {
        Start();
        Assert.Equal(1f, rig.Gui.progressBar!.FillAmount);
        Fly(1f);
        Assert.Equal(10, main.IsSatisfied);

        // A full pull held: counted at once, then once more only when the three seconds are over.
        Fly(2.5f, true);
        Assert.Equal(8, main.IsSatisfied);
        Assert.Equal(0.8f, rig.Gui.progressBar.FillAmount, 3);
        Fly(1f, true);
        Assert.Equal(6, main.IsSatisfied);
        Assert.True(main.WinSatisfied);

        // A gentle hand (the axis let go) costs nothing.
        Fly(4f);
        Assert.Equal(6, main.IsSatisfied);
    }

    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(3.9f, false)]
    public void AHardTouchDownCostsTwoPointsEvenOnTheGround(float sinkSpeed, bool counted)
    {
        Start();
        Aircraft.colisionSpeedDown = sinkSpeed;
        Host.Run(2);
        Assert.Equal(counted ? 8 : 10, main.IsSatisfied);
        // The counted knock is cleared: it is not counted again once the pause is over.
        Host.Run(50 * 4);
        Assert.Equal(counted ? 8 : 10, main.IsSatisfied);
        Assert.Equal(counted ? 0f : sinkSpeed, Aircraft.colisionSpeedDown);
    }

    [Fact]
    public void TheFourthDiscomfortLeavesThePassengerUnhappyAndTheGaugeAtItsLowestFill()
    {
        Start();
        Fly(13f, true);
        Assert.Equal(2, main.IsSatisfied);
        Assert.False(main.WinSatisfied);
        Assert.Equal(0.2f, rig.Gui.progressBar!.FillAmount, 3);
        Assert.Same(rig.Gui.spritePasContent, rig.Gui.progressBarLabel!.Sprite);
        Fly(8f, true);
        Assert.Equal(2, main.IsSatisfied);
    }

    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 3)]
    public void StoppingOnTheDestinationRunwayWinsAndTheGaugeDecidesAStar(bool unhappy, bool checklist, int stars)
    {
        Start();
        if (checklist)
        {
            foreach (var key in new[] { Key.O, Key.U, Key.L, Key.J, Key.T }) rig.Press(key);
            Assert.True(Host.RunUntil(() => main.myCheckList!.ChecklistOK, 50 * 12));
        }
        if (unhappy) Fly(13f, true);
        else Fly(2f);
        LandInTheZone();
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 5), $"step {Config.Step}, in zone {main.IsInEndTrigger}");
        Assert.Equal(main.msgOK, rig.Gui.msgInstruction);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 5));
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(!unhappy, rig.Maps.winProgressbar);
        Assert.Equal(checklist, rig.Maps.winChecklist);
        // The passenger gets out under the airplane.
        Assert.True(main.myPassanger!.CharModel!.ActiveSelf);
        Assert.True(Vector3.Distance(main.myPassanger.Transform.Position, rig.Plane.Body.Position) < 10f);
    }
}
