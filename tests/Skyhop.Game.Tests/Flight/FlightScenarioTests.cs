/*
 * Flies a scripted light airplane through the game's physics and checks take-off, landings,
 * crashes, handling, the start hint, repeatability and the state dump. A scenario builds a surface
 * and an airplane on or above it, then advances the host in short runs while lambdas set throttle
 * and stick between the steps, and finally reads the airplane's state. Simulated time passes only
 * through the host's run calls. A runway take-off needs the engine started first, because the
 * throttle reads zero without it. The scenarios count 50 steps to the second, while the
 * determinism test brings its own host with 60.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>Take-off, flight, landings and crashes of a light airplane on a flat runway or a lake, with scripted controls.</summary>
public class FlightScenarioTests : GameFixture
{
    /// <summary>
    /// Must match the fixture host's step of 0.02 s, since the helpers turn seconds into frames
    /// with it; a different step would stretch or shrink the scripted durations.
    /// </summary>
    private const int FramesPerSecond = 50;

    private TestAirplane OnRunway(Action<AircraftPhysics>? configure = null)
    {
        var runway = TestAirplane.BuildSurface(water: false);
        var plane = TestAirplane.Build(runway, new Vector3(0f, 1.5f, -1500f), configure);
        // One second lets the airplane drop from 1.5 m and settle on its wheels before a test
        // reads its height or status.
        Host.Run(FramesPerSecond);
        return plane;
    }

    /// <summary>Level flight at a height, full throttle, over a runway or a lake.</summary>
    private TestAirplane InFlight(float height, bool water = false, Action<AircraftPhysics>? configure = null)
    {
        var surface = TestAirplane.BuildSurface(water);
        var plane = TestAirplane.Build(surface, new Vector3(0f, height, -1500f), a =>
        {
            // Set before the caller's own configuration runs, so that configuration could still
            // override it.
            a.StatusInit = StatusEnum.Fly;
            configure?.Invoke(a);
        });
        // The airplane is built at rest; without this push it would begin the flight with no air
        // speed and simply fall.
        plane.Body.Velocity = new Vector3(0f, 0f, 26f);
        return plane;
    }

    private void Seconds(float seconds, Action? eachFrame = null)
    {
        // Rounded rather than cut off, so that a duration such as 0.1 s gives 5 frames even if the
        // float product lands just below it.
        int frames = (int)MathF.Round(seconds * FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            // The controls are set before the step, so the step that follows already flies with
            // them.
            eachFrame?.Invoke();
            Host.Run(1);
        }
    }

    /// <summary>
    /// Callers also set the controls inside the condition, so evaluating it steers the airplane as
    /// well as testing it. The result is false when the time runs out first.
    /// </summary>
    private bool Until(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, (int)(maxSeconds * FramesPerSecond));

    private void StartEngine(TestAirplane plane)
    {
        plane.Engine.OnClickStartEngine(true);
        // Comfortably long enough: EngineStartTests shows a hold of 2.2 s starting the engine and
        // one of 1.4 s failing.
        Seconds(2.5f);
        plane.Engine.OnClickStartEngine(false);
        Seconds(0.1f);
        Assert.True(plane.Engine.EngineOn);
    }

    [Fact]
    public void TakesOffFromTheRunwayAndRetractsTheGear()
    {
        var plane = OnRunway();
        var a = plane.Aircraft;
        Assert.Equal(StatusEnum.Ground, a.Status);
        Assert.Equal(18.2f, a.GROUND_TAKEOFF_SPEED, 4);
        Assert.InRange(plane.Height, 0.5f, 2f);

        // No engine, no thrust.
        a.Thrust = 1f;
        // With the brake released, the airplane standing still can only come from the missing
        // thrust: the full throttle set above reads 0 again after two seconds.
        a.AutoHandBrake = false;
        Seconds(2f);
        Assert.Equal(0f, a.Thrust);
        Assert.True(a.vitesseSpeed < 0.5f);

        StartEngine(plane);
        // The wait ends half a metre per second above the take-off speed, at 18.7 m/s, with the
        // stick untouched. The status check that follows thus shows that speed alone does not lift
        // the airplane off.
        Assert.True(Until(() => { a.Thrust = 1f; return a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED + 0.5f; }, 40f), "the airplane never reached take-off speed");
        Assert.Equal(StatusEnum.Ground, a.Status);
        // Negative pitch pulls the nose up, which frees the nose wheel from the runway; the
        // take-off rule refuses to fly while that wheel is down.
        Assert.True(Until(() => { a.Thrust = 1f; a.Pitch = -1f; return a.Status == StatusEnum.Fly; }, 10f), "the airplane never left the ground");
        Assert.False(a.IsCrashed);

        Seconds(5f, () => { a.Thrust = 1f; a.Pitch = -0.5f; });
        Assert.True(plane.Height > 15f, $"climbed only to {plane.Height}");
        a.GearOnOff(false);
        Assert.False(a.GearON);
        Assert.False(a.FrontWheel!.Enabled);
        Seconds(3f, () => a.Thrust = 1f);
        Assert.False(a.IsCrashed);
        Assert.Equal(StatusEnum.Fly, a.Status);
    }

    [Fact]
    public void PullingDuringTheLockAfterATouchDownDoesNotRotate()
    {
        var plane = OnRunway();
        var a = plane.Aircraft;
        StartEngine(plane);
        Assert.True(Until(() => { a.Thrust = 1f; a.AutoHandBrake = false; return a.vitesseSpeed > 19f; }, 40f));
        // Puts the airplane through the touch-down switch while it is still rolling above take-off
        // speed, so only the lock can stop the rotation.
        a.SwitchGround(false);
        // This second has to stay within the lock; once the lock had run out, the same pull would
        // build up take-off pitch.
        Seconds(1f, () => { a.Thrust = 1f; a.Pitch = -1f; });
        Assert.Equal(0f, a.takeoffPitch);
        Assert.Equal(StatusEnum.Ground, a.Status);
    }

    [Fact]
    public void BrakingDownToWalkingPaceEngagesTheParkingBrake()
    {
        var plane = OnRunway();
        var a = plane.Aircraft;
        StartEngine(plane);
        Assert.True(Until(() => { a.Thrust = 0.6f; a.AutoHandBrake = false; return a.vitesseSpeed > 9f; }, 30f));
        a.Thrust = 0f;
        a.BreaksOnOff(true);
        bool engagedAbove = false;
        Assert.True(Until(() =>
        {
            // Evaluated in the same call that ends the wait, so it sees the speed at which the
            // brake was found engaged. The 4.2 is the 4 m/s threshold plus a margin of 0.2.
            if (a.AutoHandBrake && a.vitesseSpeed > 4.2f) engagedAbove = true;
            return a.AutoHandBrake;
        }, 30f), "the parking brake never engaged");
        Assert.False(engagedAbove);
        Assert.True(a.vitesseSpeed <= 4f + 0.2f);
        // The parking brake drags the airplane to a stop.
        a.BreaksOnOff(false);
        Seconds(5f);
        Assert.True(a.vitesseSpeed < 0.5f, $"still rolling at {a.vitesseSpeed}");
    }

    /// <summary>A gentle descent with the throttle closed until the nose wheel touches.</summary>
    private static void Descend(AircraftPhysics a, float noseDown)
    {
        // Only sets the controls, with positive pitch pushing the nose down; the caller repeats it
        // and decides when the descent ends.
        a.Thrust = 0f;
        a.Pitch = noseDown;
    }

    [Theory]
    // lake, seaplane -> status after the touch-down, or the loss text
    [InlineData(false, false, StatusEnum.Ground, null)]
    [InlineData(true, true, StatusEnum.Water, null)]
    [InlineData(true, false, StatusEnum.Fly, WaterCrashText)]
    [InlineData(false, true, StatusEnum.Fly, CrashText)]
    public void SoftTouchDownsLandOnTheAirplanesOwnSurfaceOnly(bool lake, bool seaplane, StatusEnum expected, string? lossText)
    {
        // The seaplane flag is set independently of the surface, which gives the four pairings of
        // airplane and ground.
        var plane = InFlight(12f, lake, c => c.hasWaterLanding = seaplane);
        var a = plane.Aircraft;
        var flow = RecordingMissionFlow.Register();
        Seconds(2f);
        // A crash must end the wait too, because a crashed airplane may keep the status Fly.
        Assert.True(Until(() => { Descend(a, 0.25f); return a.Status != StatusEnum.Fly || a.IsCrashed; }, 30f), "no touch-down");
        // Proves the descent was gentle enough to survive, so a crash in the mismatched cases
        // comes from the surface and not from the impact.
        Assert.True(a.colisionSpeedDown < a.GROUND_LAND_SPEEDDOWN_BEFORECRASH);
        Assert.Equal(lossText, a.LossText);
        Assert.Equal(lossText != null, a.IsCrashed);
        // A crash must be reported to the mission once, not again for later contacts.
        Assert.Equal(lossText != null ? 1 : 0, flow.Losses);
        if (lossText == null) Assert.Equal(expected, a.Status);
        if (lake && !seaplane) Assert.True(plane.Surface.IsTrigger, "the airplane sinks through the water it hit");
    }

    [Fact]
    public void AHardTouchDownBreaksTheAirplane()
    {
        var plane = InFlight(40f);
        var a = plane.Aircraft;
        Seconds(1.5f);
        Assert.True(Until(() => { a.Thrust = 1f; a.Pitch = 1f; return a.IsCrashed || a.Status != StatusEnum.Fly; }, 20f));
        Assert.True(a.IsCrashed);
        Assert.Equal(CrashText, a.LossText);
        // Reaching either limit is enough to break the airplane, and a value exactly on the limit
        // already counts, as in the touch-down rule.
        Assert.True(a.colisionSpeedDown >= a.GROUND_LAND_SPEEDDOWN_BEFORECRASH || a.colisionSpeedFwd >= a.GROUND_LAND_SPEEDFWD_BEFORECRASH);
    }

    [Fact]
    public void LandingWithTheGearUpCrashesWithTheGearMessage()
    {
        var plane = InFlight(12f);
        var a = plane.Aircraft;
        // Raising the gear in the air does no harm by itself; the loss comes at the contact and
        // must carry the gear text instead of the general crash text.
        a.GearOnOff(false);
        Seconds(2f);
        // Nose down: the nose, no longer held by its wheel, meets the runway first.
        Assert.True(Until(() => { Descend(a, 1f); return a.IsCrashed || a.Status != StatusEnum.Fly; }, 30f));
        Assert.True(a.IsCrashed);
        Assert.Equal(GearUpCrashText, a.LossText);
    }

    /// <summary>
    /// The two rows bracket the delay: one second with the gear up is forgiven, 1.7 s is not.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.7f, true)]
    public void GearRaisedOnTheGroundCrashesUnlessLoweredWithinTheDelay(float raisedFor, bool crashed)
    {
        var plane = OnRunway();
        var a = plane.Aircraft;
        a.GearOnOff(false);
        Seconds(raisedFor);
        a.GearOnOff(true);
        // Waiting on after the gear is lowered shows that the pending crash was really cancelled
        // and does not arrive late.
        Seconds(2f);
        Assert.Equal(crashed, a.IsCrashed);
        if (crashed) Assert.Equal(GearUpCrashText, a.LossText);
        Assert.True(a.GearON);
    }

    [Fact]
    public void WithTheEngineOffTheAirplaneGlidesAtTheMinimumSpeed()
    {
        // High enough that the airplane cannot reach the runway during the 15 s of flight and
        // glide.
        var plane = InFlight(800f);
        var a = plane.Aircraft;
        Seconds(3f);
        plane.Engine.SetEngine(false, false);
        Seconds(12f, () => { a.Thrust = 1f; a.Pitch = -1f; });
        Assert.Equal(StatusEnum.Fly, a.Status);
        Assert.Equal(0f, a.Thrust);
        // No steep climb without power.
        Assert.Equal(-0.65f, a.Pitch);
        // With no throttle the limit falls to its minimum share: 26 x 0.53 = 13.78 m/s, compared
        // to one decimal.
        Assert.Equal(26f * 0.53f, a.THRUST_MAXSPEED_CURRENT, 1);
        // The limit is applied before the step's push, so the speed ends each step at most one push above it.
        Assert.InRange(a.vitesseSpeed, 26f * 0.53f - 0.5f, 26f * 0.53f + a.THRUST_FORCE * 0.02f);
    }

    [Fact]
    public void ANegativeThrottleInFlightIsIgnoredAndCleared()
    {
        var plane = InFlight(300f);
        var a = plane.Aircraft;
        Seconds(1f);
        a.Thrust = -0.5f;
        // Five steps are enough for the command to be cleared; the smaller check below makes sure
        // the current command never ended up negative either.
        Seconds(0.1f);
        Assert.Equal(0f, a.Thrust);
        Assert.True(a.currentThrustCmd >= 0f);
    }

    [Theory]
    [InlineData(PlayStep.Paused, false)]
    [InlineData(PlayStep.Lost, false)]
    [InlineData(PlayStep.Ready, true)]
    [InlineData(PlayStep.InPlay, true)]
    public void CollisionsCountOnlyInPlayOrWhileReady(int step, bool crashed)
    {
        var plane = InFlight(30f);
        var a = plane.Aircraft;
        var wall = new GameObject("Wall") { Layer = 9 };
        wall.AddComponent<BoxCollider>().Size = new Vector3(100f, 100f, 2f);
        // The wall is 2 m thick, so its near face stands at -1461, 39 m ahead of the start: about
        // 1.5 s at 26 m/s.
        wall.Transform.Position = new Vector3(0f, 30f, -1460f);
        Config.Step = step;
        // Long enough to reach the wall, not so long that the stopped airplane sinks along it onto its nose wheel.
        Seconds(2.5f, () => a.Thrust = 1f);
        Assert.Equal(crashed, a.IsCrashed);
        Assert.Equal(crashed ? CrashText : null, a.LossText);
    }
}

/// <summary>Turns and wing levelling of both flight models, in the air over the runway.</summary>
public class FlightHandlingTests : GameFixture
{
    /// <summary>
    /// The two switches are separate: one picks the easy or the hard pitch model, the other the
    /// automatic levelling of the wings.
    /// </summary>
    private TestAirplane Flying(bool easy, bool levelling = true)
    {
        var runway = TestAirplane.BuildSurface(water: false);
        var plane = TestAirplane.Build(runway, new Vector3(0f, 300f, -1500f), a =>
        {
            a.StatusInit = StatusEnum.Fly;
            a.EasyPitch = easy;
            a.EasyRoll = levelling;
        });
        plane.Body.Velocity = new Vector3(0f, 0f, 26f);
        Host.Run(50);
        return plane;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    [InlineData(false, -1f)]
    public void RollingBanksAndTurnsTheSameWay(bool easy, float roll)
    {
        // The hard model keeps the bank it was given once the wings are not levelled.
        var plane = Flying(easy, levelling: false);
        var a = plane.Aircraft;
        float heading = plane.Body.Transform.EulerAngles.Y;
        for (int i = 0; i < 200; i++)
        {
            a.Thrust = 1f;
            // The easy model needs the stick held for the whole 4 s, while the hard one gets half
            // a second of roll and then has to keep that bank by itself.
            a.Roll = easy ? roll : (i < 25 ? roll : 0f);
            Host.Run(1);
        }
        var euler = plane.Body.Transform.EulerAngles;
        float bank = FlightRules.Bank180(euler.Z);
        // Takes the signed short way round, so a left turn from heading 0 to 340 counts as -20 and
        // not as 340.
        float turned = Maths.DeltaAngle(heading, euler.Y);
        // A right roll puts the right wing down (negative bank) and turns the nose right (heading grows).
        Assert.True(MathF.Sign(bank) == -MathF.Sign(roll), $"bank {bank}");
        Assert.True(MathF.Sign(turned) == MathF.Sign(roll) && MathF.Abs(turned) > 10f, $"turned {turned}");
        Assert.False(a.IsCrashed);
    }

    [Fact]
    public void TheHardModelLevelsTheWingsWhenTheStickIsCentred()
    {
        var plane = Flying(easy: false);
        var a = plane.Aircraft;
        for (int i = 0; i < 30; i++) { a.Thrust = 1f; a.Roll = 1f; Host.Run(1); }
        Assert.True(MathF.Abs(FlightRules.Bank180(plane.Body.Transform.EulerAngles.Z)) > 15f);
        // Eight seconds with the stick centred, levelling being on by default here, bring a bank
        // of more than 15 degrees back to within 2.
        for (int i = 0; i < 400; i++) { a.Thrust = 1f; a.Roll = 0f; Host.Run(1); }
        Assert.InRange(FlightRules.Bank180(plane.Body.Transform.EulerAngles.Z), -2f, 2f);
    }

    [Fact]
    public void AReleasedAirplaneParksAndSwitchesOffAfterTheDelay()
    {
        var plane = Flying(easy: true);
        var a = plane.Aircraft;
        a.InputChangeControl(false);
        Assert.True(plane.Body.IsKinematic);
        Assert.True(a.AutoHandBrake);
        Assert.False(plane.Engine.EngineOn);
        // Together with the next run this brackets the delay: still enabled after 70 frames (1.4
        // s), switched off after 80 (1.6 s).
        Host.Run(70);
        Assert.True(a.Enabled);
        Host.Run(10);
        Assert.False(a.Enabled);
        Assert.False(plane.Engine.Enabled);

        // Taking control again wakes everything, and a pending switch-off is forgotten.
        a.InputChangeControl(false);
        Host.Run(10);
        a.InputChangeControl(true);
        // Runs past the 80 frames at which the first release had switched the airplane off, so a
        // switch-off still pending would show.
        Host.Run(100);
        Assert.True(a.Enabled);
        Assert.False(plane.Body.IsKinematic);
        Assert.True(plane.Engine.EngineOn);
    }
}

/// <summary>The engine-start hint shown on taking an airplane, for the first three entries of an installation.</summary>
public class StartHintTests : GameFixture
{
    [Theory]
    // entries counted so far -> hint shown, count afterwards
    [InlineData(0, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(3, false, 3)]
    public void TheHintShowsWhileTheCountIsAtMostTwo(int counted, bool shown, int after)
    {
        var controls = new GameObject("Controls").AddComponent<ControlManager>();
        controls.TutoStart = new GameObject("Start hint");
        // Starts the hint in the opposite state, so the test passes only if taking the airplane
        // really changes it.
        controls.TutoStart.SetActive(!shown);
        // The count has to be stored before the airplane is built, because building it is what
        // triggers the hint and the counting.
        Preferences.SetInt(Config.Keys.TutoStart, counted);
        TestAirplane.Build(TestAirplane.BuildSurface(water: false), new Vector3(0f, 1.5f, 0f));
        Assert.Equal(shown, controls.TutoStart.ActiveSelf);
        Assert.Equal(after, Preferences.GetInt(Config.Keys.TutoStart));
    }
}

/// <summary>
/// Compares two complete runs made from scratch, so it sets up its own runtime and host for each
/// flight instead of sharing the fixture's.
/// </summary>
public class FlightDeterminismTests
{
    /// <summary>A scripted take-off and turning climb in a fresh runtime; returns where the airplane ends up.</summary>
    private static (Vector3 Position, Vector3 Velocity, Quaternion Rotation) Fly()
    {
        var runtime = new Runtime { RethrowExceptions = true };
        var host = new HeadlessHost(runtime, 1f / 60f);
        // Settings and the random source are shared static state; both are reset before the
        // airplane is built, or the second flight would begin from what the first one left.
        Config.RestoreInitialValues();
        RandomSource.Seed(42);
        var plane = TestAirplane.Build(TestAirplane.BuildSurface(water: false), new Vector3(0f, 1.5f, -1500f));
        var a = plane.Aircraft;
        host.Run(60);
        plane.Engine.OnClickStartEngine(true);
        host.Run(150);
        plane.Engine.OnClickStartEngine(false);
        host.Run(1500, (frame, _) =>
        {
            a.Thrust = 1f;
            a.AutoHandBrake = false;
            a.Pitch = a.vitesseSpeed > a.GROUND_TAKEOFF_SPEED ? -0.6f : 0f;
            // Driven by the frame number and not by a clock, so both flights get identical input;
            // one full swing left and right takes about 565 frames, or 9.4 s.
            a.Roll = a.Status == StatusEnum.Fly ? 0.4f * MathF.Sin(frame / 90f) : 0f;
        });
        // Guards against an empty result: two airplanes that never left the runway could also
        // compare equal.
        Assert.Equal(StatusEnum.Fly, a.Status);
        return (plane.Body.Position, plane.Body.Velocity, plane.Body.Rotation);
    }

    [Fact]
    public void TheSameInputsGiveTheSameFlightBitForBit()
    {
        var first = Fly();
        var second = Fly();
        // Exact equality without a tolerance, so a difference in the last bit of a single
        // component fails the test.
        Assert.Equal(first, second);
    }
}

public class AirplaneSnapshotTests : GameFixture
{
    [Fact]
    public void TheStateDumpCarriesTheAirplanesStatusCrashGearEngineAndLossText()
    {
        var plane = TestAirplane.Build(TestAirplane.BuildSurface(water: false), new Vector3(0f, 1.5f, 0f));
        Host.Run(10);
        plane.Aircraft.GearOnOff(false);
        // Two seconds with the gear up exceed the delay, so the airplane is lost while standing;
        // its status stays Ground and the gear stays up in the dump.
        Host.Run(100);
        using var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        var aircraft = System.Text.Json.JsonDocument.Parse(stream.ToArray()).RootElement.GetProperty("aircraft");
        Assert.Equal("Ground", aircraft.GetProperty("status").GetString());
        Assert.True(aircraft.GetProperty("isCrashed").GetBoolean());
        Assert.False(aircraft.GetProperty("gearDown").GetBoolean());
        Assert.False(aircraft.GetProperty("engineOn").GetBoolean());
        Assert.Equal(GearUpCrashText, aircraft.GetProperty("lossText").GetString());
    }
}
