/*
 * Flies an aircraft along short chains of waypoints and watches its position, throttle, landing
 * gear, engine sound and bank. Each test builds the chain and the aircraft with TrafficPaths,
 * calls SetGoalAndGo with the first waypoint and runs frames. CurrentGoal is the waypoint being
 * flown to and turns null at the end of the path, which the longer tests use as their stop
 * condition. Values that matter only on the way are gathered inside the RunUntil condition.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Traffic;

public class AircraftAITests : GameFixture
{
    [Fact]
    public void APathOfOneWaypointPlacesTheAircraftAndLeavesItStanding()
    {
        var start = TrafficPaths.Chain(new Vector3(5f, 2f, 7f))[0];
        // The aircraft must take over the waypoint's heading as well as its place, hence a turn
        // that differs from the default.
        start.Transform.Rotation = Maths.FromEuler(0f, 90f, 0f);
        var ai = TrafficPaths.Aircraft(out _);
        ai.SetGoalAndGo(start);
        Host.Run(50);
        Assert.Null(ai.CurrentGoal);
        Assert.Equal(new Vector3(5f, 2f, 7f), ai.Transform.Position);
        Assert.Equal(90f, ai.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ThrottlesDownNearTheLastWaypointAndStopsWithinHalfAUnitOfIt()
    {
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 120f));
        var ai = TrafficPaths.Aircraft(out _);
        ai.SetGoalAndGo(chain[0]);

        // -1 means that the 10-unit mark has not been passed yet, since a real throttle reading is
        // not negative here.
        float throttleAtTen = -1f, peak = 0f;
        bool easedAtTheMiddle = false;
        Assert.True(Host.RunUntil(() =>
        {
            // The distance ignores height and is taken to the last waypoint, even while the
            // aircraft is still heading for the middle one.
            float left = TrafficPaths.Horizontal(ai.Transform.Position, chain[2].Transform.Position);
            // Only the last waypoint slows it: on the way to the middle one the throttle never falls.
            if (ai.CurrentGoal == chain[1] && ai.speedForward01 < peak) easedAtTheMiddle = true;
            peak = MathF.Max(peak, ai.speedForward01);
            // Keeps only the first reading under 10 units, to be compared with the throttle at the
            // end.
            if (left < 10f && throttleAtTen < 0f) throttleAtTen = ai.speedForward01;
            return ai.CurrentGoal == null;
        }, 10_000));

        Assert.False(ai.Enabled);
        Assert.True(TrafficPaths.Horizontal(ai.Transform.Position, chain[2].Transform.Position) < 0.5f);
        // Full throttle on the way, falling from the 10-unit mark on.
        Assert.True(peak > 0.9f);
        Assert.False(easedAtTheMiddle);
        Assert.True(ai.speedForward01 < throttleAtTen);
        // A further 50 frames must not move it, which shows that it has really stopped and is not
        // just slow.
        var resting = ai.Transform.Position;
        Host.Run(50);
        Assert.Equal(resting, ai.Transform.Position);
    }

    [Fact]
    public void WaypointsRaiseAndLowerTheGearOnce()
    {
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 40f),
            new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 80f), new Vector3(0f, 0f, 100f));
        // Going by the checks below, 2 raises the gear and 1 lowers it. A waypoint's setting shows
        // once the aircraft heads for the next one, so chain[1] is judged while chain[2] is the
        // goal. The second 2 repeats the first and must leave the gear up.
        chain[1].LandingGear = 2;
        chain[2].LandingGear = 2;
        chain[3].LandingGear = 1;
        chain[4].FollowStop = true;
        foreach (var point in chain) point.DistanceOK = 2f;
        var ai = TrafficPaths.Aircraft(out _);
        var animator = ai.GameObject.AddComponent<Animator>();
        animator.Controller = Skyhop.Content.GearAnimation.Controller;
        ai.AnimGear = animator;
        int stops = 0;
        ai.SetStopFollowEvent.AddListener(() => stops++);
        ai.SetGoalAndGo(chain[0]);

        var gear = new List<(CheckPoint? goal, bool down, float speed)>();
        Host.RunUntil(() =>
        {
            // Records goal, gear and animator speed together in each pass, so the checks can pick
            // out single legs of the flight afterwards.
            gear.Add((ai.CurrentGoal, ai.GearON, animator.GetFloat(GearMotion.SpeedParameter)));
            return ai.CurrentGoal == null;
        }, 10_000);

        // Raising plays the gear animation backwards, at speed -1; lowering plays it forwards, at
        // 1.
        Assert.True(gear.Where(g => g.goal == chain[2]).All(g => !g.down && g.speed == -1f));
        Assert.True(gear.Where(g => g.goal == chain[3]).All(g => !g.down));
        Assert.True(gear.Where(g => g.goal == chain[4]).All(g => g.down && g.speed == 1f));
        // Only chain[4] has FollowStop set, so the event must fire a single time over the whole
        // path.
        Assert.Equal(1, stops);
    }

    [Theory]
    [InlineData(MissionPhase.Running, true)]
    [InlineData(MissionPhase.Ended, false)]
    [InlineData(MissionPhase.None, false)]
    public void TheEngineSoundStopsOnceTheMissionIsNoLongerRunning(int missionStep, bool stillPlaying)
    {
        // The second waypoint is 500 units off, so the flight is not over within these few frames
        // and the sound can stop only because of the mission.
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(0f, 0f, 500f));
        var ai = TrafficPaths.Aircraft(out var engine);
        // The engine has to be started in a running mission first; only then does the test switch
        // to the phase under test, and one frame must be enough to react.
        Config.MissionStep = MissionPhase.Running;
        ai.SetGoalAndGo(chain[0]);
        ai.StartMission();
        Host.Run(5);
        Assert.True(engine.IsPlaying);
        Config.MissionStep = missionStep;
        Host.Run(1);
        Assert.Equal(stillPlaying, engine.IsPlaying);
    }

    [Fact]
    public void ClimbsByPointingItsNoseAtTheNextWaypointAndBanksIntoTurns()
    {
        // The second leg is level, the third climbs 40 over a distance of 200, about 11 degrees,
        // and the last turns 45 degrees to the right.
        var chain = TrafficPaths.Chain(Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(0f, 40f, 300f), new Vector3(200f, 40f, 500f));
        foreach (var point in chain) point.DistanceOK = 8f;
        var ai = TrafficPaths.Aircraft(out _);
        ai.SetGoalAndGo(chain[0]);
        float maxBankRight = 0f, maxHeight = 0f;
        Host.RunUntil(() =>
        {
            // A bank to the right shows as a negative roll, read back in 0..360.
            float roll = Utils.Angle180(ai.Transform.EulerAngles.Z);
            // The sign is turned round, so a roll read as 340, which is -20, counts as a bank of
            // 20 to the right.
            maxBankRight = MathF.Max(maxBankRight, -roll);
            maxHeight = MathF.Max(maxHeight, ai.Transform.Position.Y);
            return ai.CurrentGoal == null;
        }, 20_000);
        Assert.Null(ai.CurrentGoal);
        // The highest waypoints lie at 40, so the aircraft may miss that height by 5 either way.
        Assert.InRange(maxHeight, 35f, 45f);
        Assert.InRange(maxBankRight, 5f, 30f);
        Assert.True(TrafficPaths.Horizontal(ai.Transform.Position, chain[3].Transform.Position) < 0.5f);
    }
}
