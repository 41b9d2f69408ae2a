using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// The first flight's lessons on the City runway: each waits for its action, the hints come and go with their
/// lessons, and a stop in the landing zone after a flight wins at once with its stars.
/// </summary>
public class TutorialTests : GameFixture
{
    private const int Fps = 50;
    private CourseRig rig = null!;
    private Tutorial tutorial = null!;
    private Runway runway = null!;

    private void Start()
    {
        var template = TutorialTemplate.Build(WorldLayout.Default);
        runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        // The map measures from what the camera follows.
        new GameObject("Camera").AddComponent<Skyhop.Engine.Camera>().GameObject.AddComponent<CameraMove>();
        rig = CourseRig.Build(Host, Compass.OnGround(runway.Centre, runway.Elevation), Config.MissionTypeEnum.ChecklistStar, a => a.hasAnimGear = false);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        tutorial = copy.GetComponent<Tutorial>()!;
        Host.Run(2);
    }

    private void Seconds(float seconds) => Host.Run((int)MathF.Ceiling(seconds * Fps));

    private bool Shown(GameObject? hint) => hint is { ActiveSelf: true };

    private void StartEngine()
    {
        Host.Run(Fps * 3, (_, input) => input.SetKey(Key.E, true));
        Host.Run(2, (_, input) => input.SetKey(Key.E, false));
        Assert.True(rig.Plane.Engine.EngineOn);
    }

    /// <summary>Holds the airplane in the air at a point for a while, flying level at a speed.</summary>
    private void FlyAt(Vector3 point, float speed, float seconds)
    {
        var rotation = Maths.FromEuler(0f, runway.Heading, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (rig.Plane.Aircraft.Status != AircraftPhysics.StatusEnum.Fly) rig.Plane.Aircraft.SwitchFly();
        for (int f = 0; f < seconds * Fps; f++)
        {
            rig.Plane.Body.Transform.SetPositionAndRotation(point, rotation);
            rig.Plane.Body.Velocity = forward * speed;
            rig.Plane.Body.AngularVelocity = Vector3.Zero;
            Host.Run(1);
        }
    }

    private Vector3 Along(float along, float height) =>
        Compass.OnGround(runway.Footprint.ToWorld(0f, along), runway.Elevation + height);

    /// <summary>Set down at rest on its wheels on the runway, as after a landing.</summary>
    private void StopOnTheRunway(float along)
    {
        rig.Plane.Aircraft.SwitchGround(true);
        rig.Plane.Body.Transform.SetPositionAndRotation(Along(along, 0.6f), Maths.FromEuler(0f, runway.Heading, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void TheFirstFlightEndsOnTheRunwayItStartsFromWithItsStarOutAlongTheClimb()
    {
        var template = TutorialTemplate.Build(WorldLayout.Default);
        var lessons = template.GetComponent<Tutorial>()!;
        var city = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        var zone = template.GetComponentInChildren<EndMission>(true)!;
        var size = zone.GetComponent<BoxCollider>()!.Size;
        // The zone covers the whole main runway, so that a landing anywhere on it can stop in it.
        Assert.True(MissionWorld.Flat(zone.Transform.Position, Compass.OnGround(city.Centre, 0f)) < 1f);
        Assert.True(size.Z >= city.Length && size.X > city.Width);
        Assert.True(city.Footprint.Contains(Compass.Ground(lessons.DestinationPos!.Position)));
        var star = lessons.Star1Pos!.Position;
        Assert.InRange(city.Footprint.ToLocal(Compass.Ground(star)).Y, city.Length * 0.5f + 1000f, city.Length * 0.5f + 2500f);
        Assert.True(star.Y - LakeCourseTests.Below(star) > 80f, $"the star is {star.Y - LakeCourseTests.Below(star):0} m over what lies below");
    }

    [Fact]
    public void EachLessonWaitsForItsActionAndShowsItsHints()
    {
        Start();
        var control = rig.Control;
        Assert.Equal(0, tutorial.Step);
        Assert.Equal(CheckMain.StarsNone, rig.Gui.scoreTexte!.Content);
        Assert.Same(tutorial.DestinationPos, Config.MyManageDialog!.myMap!.Destination);
        Seconds(Tutorial.GreetingSeconds + 0.1f);
        Assert.Equal(1, tutorial.Step);
        Seconds(Tutorial.PlanSeconds);
        Assert.Equal(2, tutorial.Step);
        Assert.True(Shown(control.TutoStart));

        // The engine lesson waits for the engine however long it takes.
        Seconds(12f);
        Assert.Equal(2, tutorial.Step);
        StartEngine();
        Seconds(Config.ActiveWaitCoroutineHz + 0.1f);
        Assert.False(Shown(control.TutoStart));
        Assert.Equal(tutorial.msg10, rig.Gui.msgInstruction);
        Seconds(Tutorial.PraiseSeconds);
        Assert.Equal(3, tutorial.Step);
        Assert.True(Shown(control.TutoPad) && Shown(control.TutoGaz));

        // Rolling on the runway is no take-off.
        Seconds(8f);
        Assert.Equal(3, tutorial.Step);
        var far = Along(Tutorial.ApproachDistance + TutorialTemplate.DestinationAlong + 1500f, 150f);
        FlyAt(far, 60f, Tutorial.AfterTakeOffSeconds + 0.6f);
        Assert.Equal(4, tutorial.Step);
        Assert.False(Shown(control.TutoPad) || Shown(control.TutoGaz));
        FlyAt(far, 60f, Tutorial.AirborneSeconds + Tutorial.MapSeconds);
        Assert.Equal(6, tutorial.Step);
        Assert.Equal(tutorial.msg6, rig.Gui.msgInstruction);

        // Far from the destination the approach never starts.
        FlyAt(far, 60f, 6f);
        Assert.Equal(6, tutorial.Step);
        var near = Along(TutorialTemplate.DestinationAlong + Tutorial.ApproachDistance - 200f, 80f);
        float fast = rig.Plane.Aircraft.GROUND_LAND_SPEEDFWD_BEFORECRASH + 15f;
        FlyAt(near, fast, 1f);
        Assert.Equal(7, tutorial.Step);
        Assert.True(Shown(control.TutoGazLand));
        FlyAt(near, fast, 4f);
        Assert.True(Shown(control.TutoGazLand));
        FlyAt(near, rig.Plane.Aircraft.GROUND_LAND_SPEEDFWD_BEFORECRASH - 5f, 1f);
        Assert.False(Shown(control.TutoGazLand));
        Assert.Equal(7, tutorial.Step);

        // On the wheels, still rolling down the runway: the brake lesson, and no win before the stop.
        rig.Plane.Aircraft.SwitchGround(true);
        float rolling = MathF.Max(MissionProtocol.StopSpeed + 4f, rig.Plane.Aircraft.GROUND_LAND_SPEEDFWD_BEFORECRASH * 0.5f);
        for (int f = 0; f < Fps; f++)
        {
            rig.Plane.Body.Transform.SetPositionAndRotation(Along(0f, 0.6f), Maths.FromEuler(0f, runway.Heading, 0f));
            rig.Plane.Body.Velocity = Vector3.Transform(Vector3.UnitZ, Maths.FromEuler(0f, runway.Heading, 0f)) * rolling;
            Host.Run(1);
        }
        Assert.True(tutorial.IsInEndTrigger);
        Assert.Equal(8, tutorial.Step);
        Assert.True(Shown(control.TutoBrake));
        Assert.Equal(PlayStep.InPlay, Config.Step);

        StopOnTheRunway(TutorialTemplate.DestinationAlong);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, Fps * 3));
        Assert.False(Shown(control.TutoBrake));
        Assert.Equal(tutorial.msgOK, rig.Gui.msgInstruction);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, Fps * 6));
        Assert.Equal(1, rig.Maps.winFinalStar);
    }

    [Fact]
    public void AnEngineStartedEarlyPassesItsLessonAtOnceAndAnEarlyTakeOffStillWaitsAfterItsMessage()
    {
        Start();
        StartEngine();
        Assert.True(Host.RunUntil(() => tutorial.Step == 2, Fps * 10));
        // The first test of the lesson finds the engine running: the praise follows its message in the same frame.
        Assert.Equal(tutorial.msg10, rig.Gui.msgInstruction);
        Assert.False(Shown(rig.Control.TutoStart));

        var up = Along(0f, 100f);
        FlyAt(up, 50f, 0.5f);
        Assert.Equal(2, tutorial.Step);
        while (tutorial.Step == 2) FlyAt(up, 50f, 1f / Fps);
        Assert.Equal(3, tutorial.Step);
        // Airborne since before the lesson: still five seconds after its message before the praise.
        FlyAt(up, 50f, Tutorial.AfterTakeOffSeconds - 0.2f);
        Assert.Equal(3, tutorial.Step);
        FlyAt(up, 50f, 0.6f);
        Assert.Equal(4, tutorial.Step);
    }

    [Fact]
    public void TheApproachLessonWaitsForTheWayBackNotTheClimbOutNearTheDestination()
    {
        Start();
        StartEngine();
        Assert.True(Host.RunUntil(() => tutorial.Step == 3, Fps * 15));
        // Climbing out over the runway's far end, still within the approach distance of the destination on it.
        var climb = Along(TutorialTemplate.DestinationAlong + Tutorial.ApproachDistance - 400f, 150f);
        FlyAt(climb, 50f, Tutorial.AfterTakeOffSeconds + Tutorial.AirborneSeconds + Tutorial.MapSeconds + 1f);
        Assert.Equal(6, tutorial.Step);
        FlyAt(climb, 50f, 5f);
        Assert.Equal(6, tutorial.Step);
        Assert.False(Shown(rig.Control.TutoGazLand));

        // Out beyond it, then back within it: now the approach.
        FlyAt(Along(TutorialTemplate.DestinationAlong + Tutorial.ApproachDistance + 600f, 150f), 50f, 1f);
        Assert.Equal(6, tutorial.Step);
        FlyAt(climb, 50f, 1f);
        Assert.Equal(7, tutorial.Step);
        Assert.True(Shown(rig.Control.TutoGazLand));
    }

    [Fact]
    public void StandingInTheZoneWinsOnlyAfterAFlight()
    {
        Start();
        // Parked on the runway the flight starts from, engine running, lessons going by: no win.
        StartEngine();
        StopOnTheRunway(0f);
        Seconds(12f);
        Assert.True(tutorial.IsInEndTrigger);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(3, tutorial.Step);

        // A hop off the runway and down again in lesson 3: the mission ends at once and its lessons with it.
        FlyAt(Along(0f, 60f), 50f, 1f);
        StopOnTheRunway(-200f);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, Fps));
        Assert.True(tutorial.isFinnished);
        Seconds(8f);
        Assert.Equal(3, tutorial.Step);
        Assert.False(Shown(rig.Control.TutoPad) || Shown(rig.Control.TutoGaz));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 3)]
    public void TheWinCountsTheStarAndTheChecklist(bool star, bool checklist, int stars)
    {
        Start();
        if (checklist)
        {
            foreach (var key in new[] { Key.O, Key.U, Key.L, Key.J, Key.T }) rig.Press(key);
            Assert.True(Host.RunUntil(() => tutorial.myCheckList!.ChecklistOK, Fps * 12));
        }
        if (star)
        {
            var pickup = tutorial.GetComponentInChildren<OneStar>(true)!;
            FlyAt(pickup.Transform.Position, 50f, 0.2f);
            Assert.False(pickup.GameObject.ActiveSelf);
            Assert.Null(Config.MyManageDialog!.myMap!.Star1);
            Assert.Equal(CheckMain.StarsAll, rig.Gui.scoreTexte!.Content);
        }
        FlyAt(Along(0f, 80f), 50f, 0.5f);
        StopOnTheRunway(300f);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, Fps * 6));
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(star ? 1 : 0, rig.Maps.winGetStar);
        Assert.Equal(checklist, rig.Maps.winChecklist);
    }

    [Fact]
    public void MissionOneInTheWorldRunsTheLessonsInItsCessnaWithTheRealControls()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(1);
        Assert.Equal(Config.AircraftEnum.Cesna, (Config.AircraftEnum)aircraft.Id);
        var lessons = world.Director.CurrentMissionPrefab!.GetComponent<Tutorial>()!;
        // The spot's floating label goes with the spots while the mission runs.
        Assert.False(world.Mission(1).AllUI!.ActiveSelf);
        world.Host.Run(2, (frame, input) => input.SetKey(Key.W, frame == 0));
        Assert.Equal((0, PlayStep.InPlay), (lessons.Step, Config.Step));
        Assert.Equal(lessons.msg1, world.Dialog.myMissionGui!.msgInstruction);
        Assert.NotNull(world.Dialog.myMap!.Destination);
        world.Run(Tutorial.GreetingSeconds + Tutorial.PlanSeconds + 0.2f);
        Assert.Equal(2, lessons.Step);
        Assert.True(Shown(Config.MyControl!.TutoStart));
        Assert.False(aircraft.MyEngine!.EngineOn);
        world.Host.Run(MissionWorld.FramesPerSecond * 3, (_, input) => input.SetKey(Key.E, true));
        world.Host.Run(2, (_, input) => input.SetKey(Key.E, false));
        world.Run(Tutorial.PraiseSeconds + 1f);
        Assert.Equal(3, lessons.Step);
        Assert.True(Shown(Config.MyControl.TutoGaz) && Shown(Config.MyControl.TutoPad));
    }
}
