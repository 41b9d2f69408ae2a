/*
 * Plays the gear-failure mission on a test airplane that is held in the air or set down by hand
 * instead of being flown. Start builds the rig with a made-up gear and activates a copy of the
 * mission template; HoldInTheAir then lets the mission's clock run past the failure, and StopOn
 * supplies the landing. Start must come first in each test, because it fills the fields that the
 * other helpers and the checks read.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The gear failure flown from Middle: the gear falling part by part, and the stop on the water.</summary>
public class EmergencyLandingTests : GameFixture
{
    private CourseRig rig = null!;
    private EmergencyLanding main = null!;
    /// <summary>
    /// Filled by the configure callback in Start; the same array is handed to the airplane, so the
    /// tests watch the very legs the mission drops.
    /// </summary>
    private GameObject[] parts = [];
    private Transform gear = null!;
    private static readonly Vector3 Over = new(0f, 300f, 0f);

    private void Start(int gearParts)
    {
        var template = EmergencyTemplates.BuildLanding(WorldLayout.Default);
        rig = CourseRig.Build(Host, Vector3.Zero, Config.MissionTypeEnum.ChecklistStar, a =>
        {
            a.hasAnimGear = false;
            gear = new GameObject("Gear").Transform;
            gear.SetParent(a.Transform, false);
            a.AnimGear = gear.GameObject.AddComponent<Animator>();
            parts = Enumerable.Range(0, gearParts).Select(i =>
            {
                var leg = new GameObject("Leg " + i);
                leg.Transform.SetParent(gear, false);
                return leg;
            }).ToArray();
            a.allDestructibleGears = parts;
        });
        // The copy is activated only once the rig stands, with the airplane and mission state in
        // place, and two frames then let it start up before a test looks at it.
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<EmergencyLanding>()!;
        Host.Run(2);
    }

    private AircraftPhysics Plane => rig.Plane.Aircraft;

    private void HoldInTheAir(Action<int>? eachFrame = null, float seconds = 1f)
    {
        if (Plane.Status != AircraftPhysics.StatusEnum.Fly) Plane.SwitchFly();
        // 50 frames make a second. Rounding, not truncating, keeps a product just under a whole
        // number from losing a frame.
        Host.Run((int)MathF.Round(seconds * 50f), (frame, _) =>
        {
            // Pose and velocity are set again every frame, so the airplane stays on the spot while
            // its body still carries a flying speed of 40 m/s.
            rig.Plane.Body.Transform.SetPositionAndRotation(Over, Quaternion.Identity);
            rig.Plane.Body.Velocity = Vector3.UnitZ * 40f;
            eachFrame?.Invoke(frame);
        });
    }

    private void StopOn(bool water)
    {
        if (water) Plane.SwitchWater();
        else Plane.SwitchGround(true);
        rig.Plane.Body.Transform.SetPositionAndRotation(Vector3.UnitY * 0.6f, Quaternion.Identity);
        rig.Plane.Body.Velocity = Vector3.Zero;
    }

    [Fact]
    public void SixGearPartsFallAtTheirTimesAfterTheFailure()
    {
        Start(6);
        Assert.True(Plane.hasWaterLanding);
        var fell = new float[parts.Length];
        // -1 marks a leg that is still attached, so only the first frame of its fall is recorded.
        Array.Fill(fell, -1f);
        float failedAt = -1f;
        HoldInTheAir(frame =>
        {
            float now = frame * Host.FrameTime;
            // Noted before the legs are looked at, so a leg that drops in the same frame as the
            // failure counts as 0 s after it.
            if (failedAt < 0f && main.stepWarning == 1) failedAt = now;
            for (int i = 0; i < parts.Length; i++)
                if (fell[i] < 0f && parts[i].Transform.Parent != gear) fell[i] = now;
        }, EmergencyLanding.TimeleftFailure + 3f);

        Assert.InRange(failedAt, EmergencyLanding.TimeleftFailure - 0.05f, EmergencyLanding.TimeleftFailure + 0.05f);
        // Seconds after the failure, with shrinking gaps of 0.7, 0.5, 0.3 and 0.1 s; the last leg
        // follows one frame after the fifth.
        float[] expected = [0f, 0.7f, 1.2f, 1.5f, 1.6f, 1.6f + Host.FrameTime];
        // The tolerance is half a frame plus 1 ms for float error, 0.011 s at 0.02 s a frame, so a
        // leg one whole frame early or late fails.
        for (int i = 0; i < parts.Length; i++)
            Assert.True(MathF.Abs(fell[i] - failedAt - expected[i]) < Host.FrameTime * 0.5f + 0.001f, $"part {i} fell {fell[i] - failedAt:0.000} s after the failure, not {expected[i]}");
        Assert.All(parts, p => Assert.NotNull(p.GetComponent<Rigidbody>()));
        Assert.All(parts, p => Assert.Equal(AirplaneLayers.Debris, p.Layer));
        Assert.True(Plane.AnimGear == null);
        Assert.True(main.SmokeEffect!.GameObject.ActiveSelf);
        Assert.True(main.audioWarning!.IsPlaying);
        Assert.True(main.DestinationPos2!.GameObject.ActiveSelf);
        Assert.False(main.DestinationPos1!.GameObject.ActiveSelf);
        Assert.Same(main.DestinationPos2, Config.MyManageDialog!.myMap!.Destination);
    }

    [Fact]
    public void AStopOnTheWaterAfterTheFailureWinsAndTheGroundDoesNot()
    {
        Start(3);
        HoldInTheAir(seconds: EmergencyLanding.TimeleftFailure + EmergencyLanding.WarningSeconds + 1f);
        Assert.Equal(main.msgWarning2, rig.Gui.msgInstruction);
        // The ground stop gets a full second to be judged and must leave the mission open, since
        // the same flight goes on to win on the water.
        StopOn(water: false);
        Host.Run(50);
        Assert.Equal(PlayStep.InPlay, Config.Step);

        StopOn(water: true);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50));
        Assert.False(main.audioWarning!.IsPlaying);
        Assert.Equal(main.msgOK, rig.Gui.msgInstruction);
        Assert.True(rig.Maps.MissionMustRepawn);
        Assert.True(Host.RunUntil(() => Config.MissionStep == MissionPhase.Ended, 50 * 4));
        // No star was collected on this flight, so the win alone gives one.
        Assert.Equal(1, rig.Maps.winFinalStar);
    }

    [Fact]
    public void TheStarOverTheLakeIsMarkedAndCounts()
    {
        Start(3);
        var star = main.GetComponentInChildren<OneStar>(true)!;
        Assert.Same(star.Transform, Config.MyManageDialog!.myMap!.Star1);
        // The pass runs from 24 m before the star to 24 m beyond in 2 m steps, 25 frames, with one
        // of them exactly on its centre.
        rig.FlyThrough(star.Transform.Position, Vector3.UnitX);
        Assert.Equal(1, main.NbStars);
        Assert.Null(Config.MyManageDialog.myMap.Star1);
        Assert.Equal(CheckMain.StarsAll, rig.Gui.scoreTexte!.Content);
    }
}
