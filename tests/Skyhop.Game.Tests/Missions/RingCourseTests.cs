/*
 * Flies the City ring course by carrying the airplane through each ring, setting it down in the
 * landing zone and checking stars, loss and the passenger's walk. Start builds the scene and must
 * run first, since it fills the rig, script and zone fields the helpers share. Rings are reached
 * by following the links from the first one, and the script wins only when the last has been
 * passed and the airplane is stopped in the zone. Results are read from Config and the rig's Maps.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The City ring course flown by moving the airplane from ring to ring, and landed in its zone.</summary>
public class RingCourseTests : GameFixture
{
    private CourseRig rig = null!;
    private CheckMain main = null!;
    private EndMission zone = null!;

    private void Start(Config.MissionTypeEnum type)
    {
        var template = CheckMainTemplate.Build(RingCourses.City, WorldLayout.Default);
        // The template's zone is needed early, to place the airplane before the course exists; the
        // field is pointed at the live copy's zone further down, which is the one that detects the
        // landing.
        zone = template.GetComponentInChildren<EndMission>(true)!;
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        var ground = zone.Transform.Position with { Y = runway.Elevation };
        rig = CourseRig.Build(Host, ground, type, a => a.hasAnimGear = false);
        var course = EngineObject.Instantiate(template);
        course.SetActive(true);
        main = course.GetComponent<CheckMain>()!;
        zone = course.GetComponentInChildren<EndMission>(true)!;
        // Two frames let the course start, so that the first ring is active and the score text is
        // set before a test looks.
        Host.Run(2);
    }

    /// <summary>
    /// Collects the rings in flying order by following nextCheck. The list is complete before any
    /// flight, so switching passed rings off does not disturb a loop over it.
    /// </summary>
    private List<CheckOne> Rings()
    {
        var rings = new List<CheckOne>();
        for (var ring = main.FirstCheck; ring != null; ring = ring.nextCheck) rings.Add(ring);
        return rings;
    }

    private void DoChecklist()
    {
        foreach (var key in new[] { Key.O, Key.U, Key.L, Key.J, Key.T }) rig.Press(key);
        // The checklist finishes some time after the keys are pressed, so up to 12 seconds of
        // frames are allowed for it.
        Assert.True(Host.RunUntil(() => main.myCheckList!.ChecklistOK, 50 * 12));
    }

    private void FlyTheCourse(bool star, bool brushFrames)
    {
        foreach (var ring in Rings())
        {
            var facing = ring.Transform.Forward;
            // Seven metres up and to the side: the fuselage goes through the opening, the wing tip brushes the frame.
            var offset = brushFrames ? ring.Transform.Up * 7f + ring.Transform.Right * 7f : Vector3.Zero;
            rig.FlyThrough(ring.Transform.Position + offset, facing);
            // A passed ring switches itself off, and this holds for a brushed one too: touching
            // the frame costs a star but does not block the course.
            Assert.False(ring.GameObject.ActiveSelf);
        }
        if (star)
        {
            // The star is fetched after the rings, which shows that it can still be taken once the
            // last ring is behind.
            var pickup = main.GetComponentInChildren<OneStar>(true)!;
            rig.FlyThrough(pickup.Transform.Position, Vector3.UnitX);
        }
    }

    /// <summary>The airplane set down at rest on its wheels in the middle of the landing zone, as after a landing.</summary>
    private void LandInTheZone()
    {
        rig.Plane.Aircraft.SwitchGround(true);
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        // Only the height comes from the runway, 0.6 m over its elevation; the zone's own centre
        // lies at another height. Heading follows the runway, and the velocities are cleared so
        // the airplane is at rest.
        rig.Plane.Body.Transform.SetPositionAndRotation(zone.Transform.Position with { Y = runway.Elevation + 0.6f }, Maths.FromEuler(0f, runway.Heading, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// A win is worth one star and the checklist adds one. The third depends on the type:
    /// ChecklistStar wants the pickup, ChecklistRings wants no frame touched. In the last row the
    /// pickup does not make up for the brushed frames, so the result is 2.
    /// </summary>
    [Theory]
    [InlineData(Config.MissionTypeEnum.ChecklistStar, true, true, false, 3)]
    [InlineData(Config.MissionTypeEnum.ChecklistStar, false, true, false, 2)]
    [InlineData(Config.MissionTypeEnum.ChecklistStar, true, false, false, 2)]
    [InlineData(Config.MissionTypeEnum.ChecklistStar, false, false, false, 1)]
    [InlineData(Config.MissionTypeEnum.ChecklistRings, true, false, false, 3)]
    [InlineData(Config.MissionTypeEnum.ChecklistRings, true, true, true, 2)]
    public void TheCourseFlownAndLandedIsWonWithItsStars(Config.MissionTypeEnum type, bool checklist, bool star, bool brushFrames, int stars)
    {
        Start(type);
        Assert.True(main.FirstCheck!.isActive);
        Assert.Equal(CheckMain.StarsNone, rig.Gui.scoreTexte!.Content);
        if (checklist) DoChecklist();
        FlyTheCourse(star, brushFrames);
        // The course counts as done from the last ring on, before the landing; the win itself
        // still waits for the stop in the zone.
        Assert.True(main.isMissionOK);
        Assert.Equal(brushFrames, main.isRingTouched);
        Assert.Equal(star ? CheckMain.StarsAll : CheckMain.StarsNone, rig.Gui.scoreTexte.Content);

        LandInTheZone();
        bool won = Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 5);
        Assert.True(won, $"step {Config.Step} lost {rig.Maps.LostExplication} status {rig.Plane.Aircraft.Status} speed {rig.Plane.Aircraft.vitesseSpeed} zone {main.IsInEndTrigger} {zone.nbEndTrigger} at {rig.Plane.Body.Position} zone {zone.Transform.Position}");
        Assert.True(main.isFinnished);
        // Checked on the very frame the win is seen, as the phase moves to Ended only some time
        // later.
        Assert.Equal(MissionPhase.Running, Config.MissionStep);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 5));
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(star ? 1 : 0, rig.Maps.winGetStar);
        Assert.Equal(checklist, rig.Maps.winChecklist);
        // This flag reports untouched rings in both mission types, even where they do not count
        // toward the stars.
        Assert.Equal(!brushFrames, rig.Maps.winProgressbar);
    }

    [Fact]
    public void FlyingThroughTheSecondRingBeforeTheFirstLosesTheMission()
    {
        Start(Config.MissionTypeEnum.ChecklistRings);
        var rings = Rings();
        // The second ring notices being flown through although it is not its turn, and that loses
        // the mission at once.
        rig.FlyThrough(rings[1].Transform.Position, rings[1].Transform.Forward);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal(CheckMain.MissedText, rig.Maps.LostExplication);
        Assert.True(main.isFinnished);
        // The skipped ring stays on, as it was never passed.
        Assert.True(rings[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void LandingInTheZoneBeforeTheLastRingDoesNotEndTheMission()
    {
        Start(Config.MissionTypeEnum.ChecklistStar);
        var rings = Rings();
        // Stops one ring short, so that only the last ring stands between the airplane and the
        // win.
        for (int i = 0; i < rings.Count - 1; i++) rig.FlyThrough(rings[i].Transform.Position, rings[i].Transform.Forward);
        LandInTheZone();
        Host.Run(50 * 4);
        // The zone has registered the airplane, so the missing win comes from the unfinished
        // course and not from a landing that went unnoticed.
        Assert.True(main.IsInEndTrigger);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.False(main.isFinnished);
        // The last ring passed, the airplane still stopped in the zone: the mission ends on the next frame.
        rig.FlyThrough(rings[^1].Transform.Position, rings[^1].Transform.Forward);
        // Flying through the ring carried the airplane away from the zone, so it has to be set
        // down there again.
        LandInTheZone();
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 3));
    }

    [Fact]
    public void ThePassengerWalksToTheDoorAndBoardsThenWalksAwayAfterTheLanding()
    {
        Start(Config.MissionTypeEnum.ChecklistStar);
        var passenger = main.myPassanger!;
        // The door is the last point of the boarding path, found by following the chain from its
        // first point.
        var door = main.ManGetIn!.Chain().Last().Transform.Position;
        Assert.True(passenger.CharModel!.ActiveSelf);
        // Boarding shows as the passenger's model being switched off; the object itself remains
        // and its position can still be read.
        Assert.True(Host.RunUntil(() => !passenger.CharModel.ActiveSelf, 50 * 60), "the passenger never boarded");
        // Measured on the ground plane only, so a difference in height between path and passenger
        // does not matter.
        Assert.True(Vector2.Distance(new(passenger.Transform.Position.X, passenger.Transform.Position.Z), new(door.X, door.Z)) < 0.1f);

        foreach (var ring in Rings()) rig.FlyThrough(ring.Transform.Position, ring.Transform.Forward);
        LandInTheZone();
        // After the landing the same model is switched on again, which marks the passenger getting
        // out.
        Assert.True(Host.RunUntil(() => passenger.CharModel.ActiveSelf, 50 * 5));
        var start = passenger.Transform.Position;
        // He gets out under the airplane, where it stopped.
        Assert.True(Vector3.Distance(start, rig.Plane.Body.Position) < 8f);
        Host.Run(50 * 10);
        // He appears within 8 m of the airplane and must then be more than 8 m from that spot
        // after 10 seconds, still visible, which shows he really walks off.
        Assert.True(Vector3.Distance(passenger.Transform.Position, start) > 8f);
        Assert.True(passenger.CharModel.ActiveSelf);
    }
}
