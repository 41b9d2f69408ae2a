using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The engine failure flown from City: the failure at its time, and the stop that wins or loses.</summary>
public class EmergencyEngineTests : GameFixture
{
    private CourseRig rig = null!;
    private EmergencyEngine main = null!;
    private Runway runway = null!;

    private void Start()
    {
        var template = EmergencyTemplates.BuildEngine(WorldLayout.Default);
        runway = EmergencyTemplates.EmergencyStrip(WorldLayout.Default);
        rig = CourseRig.Build(Host, Compass.OnGround(runway.Centre, runway.Elevation), Config.MissionTypeEnum.ChecklistStar, a => a.hasAnimGear = false);
        rig.Plane.Engine.SetEngine(true, true);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<EmergencyEngine>()!;
        Host.Run(2);
    }

    private AircraftPhysics Plane => rig.Plane.Aircraft;

    /// <summary>In the air 300 m over the runway, held there level at cruise for the given time.</summary>
    private void Cruise(float seconds)
    {
        if (Plane.Status != AircraftPhysics.StatusEnum.Fly) Plane.SwitchFly();
        var at = Compass.OnGround(runway.Centre, runway.Elevation + 300f);
        Host.Run((int)(seconds * 50f), (_, _) =>
        {
            rig.Plane.Body.Transform.SetPositionAndRotation(at, Maths.FromEuler(0f, runway.Heading, 0f));
            rig.Plane.Body.Velocity = Compass.OnGround(Compass.Forward(runway.Heading), 0f) * 40f;
        });
    }

    /// <summary>The airplane set down at rest on its wheels at a point of the ground, as after a landing.</summary>
    private void StopAt(Vector2 ground)
    {
        Plane.SwitchGround(true);
        rig.Plane.Body.Transform.SetPositionAndRotation(Compass.OnGround(ground, runway.Elevation + 0.6f), Maths.FromEuler(0f, runway.Heading, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void TheEngineFailsAtItsTimeAfterTakeOffAndCannotBeRestartedUntilTheWinDialog()
    {
        Start();
        Assert.Equal(-1, main.stepWarning);
        Assert.Equal(EmergencyTemplates.EngineGoal, rig.Gui.msgInstruction);
        Assert.True(main.DestinationPos1!.GameObject.ActiveSelf);
        Assert.False(main.DestinationPos2!.GameObject.ActiveSelf);

        Cruise(main.TimeleftFailure - 0.5f);
        Assert.Equal(0, main.stepWarning);
        Assert.True(rig.Plane.Engine.EngineOn);
        Cruise(1.5f);
        Assert.Equal(1, main.stepWarning);
        Assert.False(rig.Plane.Engine.EngineOn);
        Assert.True(rig.Plane.Engine.isFailure);
        Assert.Equal(EmergencyEngine.FailedMaxSpeed, Plane.THRUST_MAXSPEED_REALMAX);
        Assert.True(main.SmokeEffect!.GameObject.ActiveSelf);
        Assert.True(main.audioWarning!.IsPlaying);
        Assert.Equal(main.msgWarning, rig.Gui.msgInstruction);
        Assert.True(Vector3.Distance(main.SmokeEffect.Position, rig.Plane.Body.Position) < 1f);

        // Cranking the engine through its whole start does nothing now, and its hint does not claim it started.
        var tool = rig.Control.myEngineTool!;
        tool.OnClickStartEngine(true);
        Cruise(4f);
        Assert.NotEqual(EngineTuto.ReadyText, tool.myEngineTuto!.TutoHoldText!.Content);
        tool.OnClickStartEngine(false);
        Assert.False(rig.Plane.Engine.EngineOn);

        // The order to land on 14L comes after the restart attempt, with its beacon.
        Cruise(EmergencyEngine.WarningSeconds + EmergencyEngine.RestartSeconds);
        Assert.Equal(main.msgWarning2, rig.Gui.msgInstruction);
        Assert.True(main.DestinationPos2.GameObject.ActiveSelf);
        Assert.False(main.DestinationPos1.GameObject.ActiveSelf);

        StopAt(runway.Centre);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 2));
        Assert.False(main.audioWarning.IsPlaying);
        Assert.True(rig.Plane.Engine.isFailure);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 4));
        Assert.False(rig.Plane.Engine.isFailure);
        Assert.False(rig.Maps.MissionMustRepawn);
        Assert.Equal(1, rig.Maps.winFinalStar);
    }

    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(-20f, 1150f, true, true)]
    [InlineData(30f, -1150f, true, true)]
    // The parallel runway 14R, 380 m to the right, is not the emergency runway; nor is the grass past its end.
    [InlineData(380f, 0f, true, false)]
    [InlineData(0f, 1300f, true, false)]
    // A flight that may end anywhere wins there, and places the pilot back at a spot afterwards.
    [InlineData(380f, 0f, false, true)]
    public void AfterTheFailureAStopInsideTheZoneWinsAndOutsideLoses(float across, float along, bool specificRunway, bool wins)
    {
        Start();
        main.LandSpecificRunway = specificRunway;
        Cruise(main.TimeleftFailure + 0.5f);
        Assert.Equal(1, main.stepWarning);
        StopAt(runway.Footprint.ToWorld(across, along));
        Host.Run(50 * 2);
        Assert.Equal(wins ? PlayStep.Won : PlayStep.Lost, Config.Step);
        if (!wins) Assert.Equal(EmergencyEngine.WrongPlaceText, rig.Maps.LostExplication);
        Assert.Equal(!specificRunway, rig.Maps.MissionMustRepawn);
        Assert.True(main.isFinnished);
    }

    [Fact]
    public void AStopBeforeTheFailureNeitherWinsNorLosesAndTheCountdownGoesOn()
    {
        Start();
        Cruise(2f);
        StopAt(runway.Footprint.ToWorld(380f, 0f));
        Host.Run(50 * 4);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(0, main.stepWarning);
        Assert.False(main.isFinnished);
        // The landing did not cancel the failure: it comes on the ground, and the stop outside the zone then loses.
        Assert.True(Host.RunUntil(() => main.stepWarning == 1, 50 * 12));
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Lost, 50 * 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashSilencesTheAlarmAndACrashBeforeTheFailureLeavesTheEngineAlone(bool afterTheFailure)
    {
        Start();
        Cruise(afterTheFailure ? main.TimeleftFailure + 1.5f : 2f);
        Assert.Equal(afterTheFailure, main.audioWarning!.IsPlaying);
        Plane.FailedCrash(1f);
        Host.Run((int)(main.TimeleftFailure * 50f));
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.False(main.audioWarning.IsPlaying);
        Assert.Equal(afterTheFailure ? 1 : 0, main.stepWarning);
        Assert.Equal(afterTheFailure, rig.Plane.Engine.isFailure);
        Assert.Equal(afterTheFailure, main.SmokeEffect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AtTheLowestQualityTheSmokeIsNotShown()
    {
        Start();
        Cruise(main.TimeleftFailure + 0.5f);
        Assert.True(main.SmokeEffect!.GameObject.ActiveSelf);
        Config.Quality = -1;
        Cruise(0.1f);
        Assert.False(main.SmokeEffect.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStarOnTheApproachCountsForTheThirdStar()
    {
        Start();
        var star = main.GetComponentInChildren<OneStar>(true)!;
        Assert.Same(star.Transform, Config.MyManageDialog!.myMap!.Star1);
        rig.FlyThrough(star.Transform.Position, Compass.OnGround(Compass.Forward(runway.Heading), 0f));
        Assert.Equal(1, main.NbStars);
        Assert.Equal(CheckMain.StarsAll, rig.Gui.scoreTexte!.Content);
        Cruise(main.TimeleftFailure);
        StopAt(runway.Centre);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 5));
        Assert.Equal(2, rig.Maps.winFinalStar);
        Assert.Equal(1, rig.Maps.winGetStar);
    }
}
