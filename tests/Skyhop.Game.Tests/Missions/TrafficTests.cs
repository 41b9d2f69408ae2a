/*
 * Plays the arrival at a runway that closes as the airplane comes near. StepMission goes from
 * NotFlown to Flying in the air, to Holding near the runway and to Cleared when the waiting time
 * has run out; a stop on the runway wins only after that, and loses while Flying or Holding. Start
 * sets up the rig and the mission, FlyAt pins the airplane at a distance long enough for a step to
 * change, and StopOnTheRunway provides the landing. Times in seconds are turned into frames at 50
 * a second.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;
using TrafficScript = Skyhop.Game.Traffic;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The arrival at the busy City airport: the runway closed on the approach, the hold, the clearance and the landing.</summary>
public class TrafficTests : GameFixture
{
    private CourseRig rig = null!;
    private TrafficScript main = null!;
    /// <summary>
    /// Taken from the mission record's destination in Start; the placing helpers measure from its
    /// centre and axes, so they need Start first.
    /// </summary>
    private Runway runway = null!;

    private void Start()
    {
        var record = MissionTable.All.First(m => m.Script == MissionScript.Traffic);
        var template = TrafficTemplate.Build(record, WorldLayout.Default);
        runway = PassengerFlightPieces.DestinationAirport(WorldLayout.Default, record.Destination).MainRunway;
        // On the apron side of the runway, off its end zone.
        var ground = Compass.OnGround(runway.Centre - runway.Footprint.Right * 150f, runway.Elevation);
        rig = CourseRig.Build(Host, ground, Config.MissionTypeEnum.Stars, a => a.hasAnimGear = false);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<TrafficScript>()!;
        Host.Run(2);
    }

    /// <summary>Holds the airplane in level flight at a distance from the runway's centre for some seconds.</summary>
    private void FlyAt(float distance, float seconds)
    {
        // Switched only when needed, since several tests call FlyAt again while already in the
        // air.
        if (rig.Plane.Aircraft.Status != AircraftPhysics.StatusEnum.Fly) rig.Plane.Aircraft.SwitchFly();
        var at = Compass.OnGround(runway.Centre + runway.Footprint.Right * distance, runway.Elevation + 250f);
        // The airplane is put back in place in each frame, so its distance stays exact although it
        // carries a flying speed. Rounding up keeps part of a frame from shortening the time: 28.5
        // seconds make 1425 frames.
        Host.Run((int)MathF.Ceiling(seconds * 50), (frame, input) =>
        {
            rig.Plane.Body.Transform.SetPositionAndRotation(at, Quaternion.Identity);
            rig.Plane.Body.Velocity = Vector3.UnitZ * 40f;
            rig.Plane.Body.AngularVelocity = Vector3.Zero;
        });
    }

    private void StopOnTheRunway()
    {
        rig.Plane.Aircraft.SwitchGround(true);
        // Stops 300 along the runway from its centre, lined up with the heading.
        var along = runway.Footprint.Forward * 300f;
        rig.Plane.Body.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre + along, runway.Elevation + 0.6f), Maths.FromEuler(0f, runway.Heading, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    private void Collect(OneStar star)
    {
        rig.FlyThrough(star.Transform.Position, Vector3.UnitX);
        // A star that has been picked up switches itself off, which proves that the pass really
        // touched it.
        Assert.False(star.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LandingBeforeTheClearanceLoses(bool holding)
    {
        Start();
        // At 200 the runway is already closed and the hold has begun; at 3000 the airplane is
        // merely flying. Landing loses in both cases.
        FlyAt(holding ? 200f : 3000f, 2f);
        Assert.Equal(holding ? TrafficScript.Holding : TrafficScript.Flying, main.StepMission);
        StopOnTheRunway();
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Lost, 50 * 3), $"step {Config.Step}, in zone {main.IsInEndTrigger}");
        Assert.Equal("你未经允许就着陆了...", rig.Maps.LostExplication);
        Assert.True(main.isFinnished);
    }

    [Fact]
    public void AStopOnTheRunwayBeforeTheFirstTakeOffIsNoLanding()
    {
        Start();
        StopOnTheRunway();
        Host.Run(50 * 3);
        // The airplane does stand in the end zone, so it is the NotFlown step alone that keeps
        // this from counting as a landing.
        Assert.True(main.IsInEndTrigger);
        Assert.Equal(TrafficScript.NotFlown, main.StepMission);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void HoldingInTheAirUntilTheClearanceThenLandingWins(int starsFound, int stars)
    {
        Start();
        var pickups = main.GetComponentsInChildren<OneStar>(true);
        var marker = main.RunwayUnvailable!;
        Assert.False(marker.ActiveSelf);
        Assert.Equal(TrafficScript.StarsNone, rig.Gui.scoreTexte!.Content);
        Assert.Equal(TrafficScript.NoHold, rig.Gui.scoreTexte2!.Content);
        // Collected before the hold, so the count also has to survive the later steps up to the
        // win.
        for (int i = 0; i < starsFound; i++) Collect(pickups[i]);

        FlyAt(3000f, 1f);
        Assert.Equal(TrafficScript.Flying, main.StepMission);
        // Ten seconds of holding leave 28, so the wait is about 38 seconds in full. The value is
        // compared rounded to a whole number.
        FlyAt(600f, 10f);
        Assert.Equal(TrafficScript.Holding, main.StepMission);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(28f, main.TimeLeft, 0);
        Assert.Equal("等待：<color=orange>28 秒</color>", rig.Gui.scoreTexte2.Content);

        // On the ground the hold does not count down.
        rig.Plane.Aircraft.SwitchGround(true);
        // Five seconds on the apron, beside the runway and out of its end zone, so the stop is
        // neither a landing nor a loss.
        Host.Run(50 * 5, (frame, input) =>
        {
            rig.Plane.Body.Transform.Position = Compass.OnGround(runway.Centre - runway.Footprint.Right * 150f, runway.Elevation + 0.6f);
            rig.Plane.Body.Velocity = Vector3.Zero;
        });
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(28f, main.TimeLeft, 0);

        // Half a second more than the 28 left. The remaining time must then be exactly 0 and not
        // run below it.
        FlyAt(600f, 28.5f);
        Assert.Equal(TrafficScript.Cleared, main.StepMission);
        Assert.Equal(0f, main.TimeLeft);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(TrafficScript.RunwayFree, rig.Gui.scoreTexte2.Content);

        StopOnTheRunway();
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 3), $"step {Config.Step}, lost {rig.Maps.LostExplication}");
        // The win is followed by a closing phase; the final stars are read once that has ended.
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 5));
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(starsFound, rig.Maps.winGetStar);
    }

    [Fact]
    public void TheAirlinersFlyTheirPathsWhileTheRunwayIsClosed()
    {
        Start();
        var airliners = new[] { main.myAi1!, main.myAi2!, main.myAi3! };
        // ToArray reads the positions now. Without it the query would run again at each comparison
        // and return the places the airliners have moved to.
        var before = airliners.Select(a => a.Transform.Position).ToArray();
        FlyAt(400f, 10f);
        Assert.Equal(TrafficScript.Holding, main.StepMission);
        // The first two left as the mission began; the third waits at its holding point.
        Assert.True(Vector3.Distance(airliners[0].Transform.Position, before[0]) > 100f);
        Assert.True(Vector3.Distance(airliners[1].Transform.Position, before[1]) > 100f);
        // Exact equality: the third airliner may not have moved at all, while the other two must
        // be more than 100 away.
        Assert.Equal(before[2], airliners[2].Transform.Position);

        // Outlasts the third airliner's delay by 40 seconds, time enough to roll and climb more
        // than 20 above the runway.
        FlyAt(400f, TrafficScript.Ai3Delay + 40f);
        // The third has taken off from the closed runway; later the first has landed on the other one and stands off it.
        Assert.True(airliners[2].Transform.Position.Y > runway.Elevation + 20f, $"the third airliner is at {airliners[2].Transform.Position}");
        FlyAt(3000f, 90f);
        var parallel = WorldLayout.Default.Airport(Config.AirportEnum.City).Runways[1];
        var first = Compass.Ground(airliners[0].Transform.Position);
        // Within 1 of the parallel runway's elevation counts as being down; the next check makes
        // sure it has also cleared both runways.
        Assert.True(airliners[0].Transform.Position.Y < parallel.Elevation + 1f);
        Assert.False(parallel.Footprint.Contains(first) || runway.Footprint.Contains(first), $"the first airliner stands on a runway at {first}");
        Assert.All(airliners, a => Assert.True(a.GameObject.ActiveSelf));
    }
}
