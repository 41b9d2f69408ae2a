/*
 * Runs the rescue script in a small scene with a clock and star threshold chosen by the test.
 * Start builds the template, stands the airplane 400 m short of the end zone and keeps references
 * to the live copy's script, zone and person, so it must come before the other helpers. The tests
 * then let the clock run, place the airplane in the zone or fly it through the person, and read
 * the outcome from Config and the rig's Maps.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The mountain rescue in a small scene: the clock, its star rule, and the person on the field.</summary>
public class RescueMissionTests : GameFixture
{
    private CourseRig rig = null!;
    private TimeleftMain main = null!;
    private EndMission zone = null!;
    private ManHurt person = null!;
    /// <summary>
    /// Height of the field's surface, worked out in Start and reused to set the airplane down in
    /// the zone.
    /// </summary>
    private float field;

    /// <summary>The rescue with its clock set, the airplane standing on the field short of the end zone.</summary>
    private void Start(float seconds, float palier3Stars)
    {
        var template = RescueTemplate.Build(WorldLayout.Default);
        // The clock is set on the template before it is instantiated, so the copy starts with the
        // test's value.
        template.GetComponent<TimeleftMain>()!.TimeLeft = seconds;
        var end = template.GetComponentInChildren<EndMission>(true)!;
        // Half the zone's height down from its centre gives its bottom, and the field surface is
        // taken as 2 m above that.
        field = end.Transform.Position.Y - MissionPieces.ZoneHeight * 0.5f + 2f;
        var standing = end.Transform.Position with { Y = field } - end.Transform.Forward * 400f;
        rig = CourseRig.Build(Host, standing, Config.MissionTypeEnum.Timeleft, a => a.hasAnimGear = false);
        rig.Maps.CurrentMission!.Palier3Stars = palier3Stars;
        rig.Plane.Aircraft.SwitchGround(true);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<TimeleftMain>()!;
        zone = copy.GetComponentInChildren<EndMission>(true)!;
        person = copy.GetComponentInChildren<ManHurt>(true)!;
        // Two frames let the new copy start up before a test reads its texts or state.
        Host.Run(2);
    }

    private void DoChecklist()
    {
        foreach (var key in new[] { Key.O, Key.U, Key.L, Key.J, Key.T }) rig.Press(key);
        // The checklist is not complete at once after the five keys, so it is polled for up to 12
        // seconds at 50 frames a second.
        Assert.True(Host.RunUntil(() => main.myCheckList!.ChecklistOK, 50 * 12));
    }

    private void StopInTheZone()
    {
        rig.Plane.Aircraft.SwitchGround(true);
        // Off to the side of the field's centre, clear of the person standing on it.
        var at = zone.Transform.Position with { Y = field + 0.6f } - zone.Transform.Right * 30f;
        // Placed 0.6 m above the field and turned with the zone; the velocities are cleared below
        // so that the airplane counts as stopped.
        rig.Plane.Body.Transform.SetPositionAndRotation(at, zone.Transform.Rotation);
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// A win gives one star, the checklist adds one, and having at least the threshold of 20
    /// seconds left adds another: 25 with the checklist gives 3, 15 without it gives 1.
    /// </summary>
    [Theory]
    [InlineData(25f, true, 3)]
    [InlineData(15f, true, 2)]
    [InlineData(25f, false, 2)]
    [InlineData(15f, false, 1)]
    public void TheStarsCountTheChecklistAndTheSecondsLeft(float secondsLeft, bool checklist, int stars)
    {
        Start(60f, 20f);
        if (checklist) DoChecklist();
        // The clock is run down to just above the seconds wanted, then the landing takes a few frames more.
        Assert.True(Host.RunUntil(() => main.TimeLeft <= secondsLeft + 0.3f, 50 * 60));
        StopInTheZone();
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 10), $"step {Config.Step}, in zone {main.IsInEndTrigger}");
        // The wait stops at most 0.3 above the wanted seconds and the win may take 10 frames, or
        // 0.2 seconds, so the score cannot fall below the wanted value.
        Assert.InRange(rig.Maps.winScore, secondsLeft, secondsLeft + 0.4f);
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(checklist, rig.Maps.winChecklist);
        float leftAtWin = main.TimeLeft;
        Host.Run(50);
        // A second more of frames must not change the clock once the mission is won.
        Assert.Equal(leftAtWin, main.TimeLeft);
    }

    [Fact]
    public void TheClockRunsOnTheGroundAndLosesAtZero()
    {
        Start(3f, 1f);
        Assert.Equal("剩余时间：<color=orange>3 秒</color>", rig.Gui.scoreTexte!.Content);
        // After the two frames in Start and these 50, just under 2 seconds remain and the text
        // says 2, so the display does not cut the fraction off.
        Host.Run(50);
        Assert.Equal(AircraftPhysics.StatusEnum.Ground, rig.Plane.Aircraft.Status);
        Assert.Equal("剩余时间：<color=orange>2 秒</color>", rig.Gui.scoreTexte.Content);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Lost, 50 * 3));
        // The clock stops at exactly zero and does not go negative on the losing frame.
        Assert.Equal(0f, main.TimeLeft);
        Assert.Equal("剩余时间：<color=orange>0 秒</color>", rig.Gui.scoreTexte.Content);
        Assert.Equal(TimeleftMain.TooLongText, rig.Maps.LostExplication);
        Assert.False(Config.LostDirectShow);
        Assert.True(main.isFinnished);
    }

    [Fact]
    public void HittingThePersonLosesOnceAndHeFallsAndSinks()
    {
        Start(60f, 20f);
        // The position is kept before the hit, because the person sinks afterwards and both passes
        // and the final depth are measured from it.
        var standing = person.Transform.Position;
        int fired = 0;
        person.SetEvent.AddListener(() => fired++);
        rig.FlyThrough(standing + Vector3.UnitY, zone.Transform.Forward, before: 10f, after: 4f);
        Assert.True(person.isDead);
        Assert.True(person.myAnimator!.GetCurrentStateInfo().IsName(ManHurt.DeathState));
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal(TimeleftMain.ManDeadText, rig.Maps.LostExplication);
        Assert.False(Config.LostDirectShow);

        // A second pass the opposite way over the same spot must not raise the event again, so the
        // count stays at 1.
        rig.FlyThrough(standing + Vector3.UnitY, -zone.Transform.Forward, before: 6f, after: 6f);
        Assert.Equal(1, fired);
        Host.Run(80);
        Assert.Equal(standing.Y - ManHurt.SinkDepth, person.Transform.Position.Y, 1);
    }
}
