/*
 * Checks CameraMove step by step, and the angle arithmetic of ChaseView on its own. The
 * constructor builds one camera; a test then sets Config's player, aircraft and control mode,
 * calls ChangeFocusCam and runs the host in steps of 0.02 s. With true, ChangeFocusCam places the
 * view at once; with false, it glides there. The expected numbers follow from that step length, so
 * another frame time would break many of them.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Camera;

public class CameraMoveTests : GameFixture
{
    private readonly CameraMove camera;

    public CameraMoveTests()
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Skyhop.Engine.Camera>();
        camera = go.AddComponent<CameraMove>();
        // X is the lowest pitch of the look-around and Y the highest; the look-around test relies
        // on -10 and 30.
        camera.CAR_minAngle = new Vector2(-10f, 30f);
    }

    /// <summary>A car at the origin facing north, followed with the view offset already swung back.</summary>
    private GameObject FollowCar()
    {
        var car = new GameObject("Car");
        Config.MyPlayer = car.AddComponent<CarPhysics>();
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        // A leftover offset would turn the view away from straight behind the car, so offset and
        // flag are cleared before the focus is set and the view given 100 steps to settle.
        camera.rotateView = Vector3.Zero;
        camera.isRotation = false;
        camera.ChangeFocusCam(Config.PlayerControlEnum.Car, true);
        Host.Run(100);
        return car;
    }

    /// <summary>
    /// The wall stands across the Z axis. The car looks north, along +Z, so a negative z puts the
    /// wall between the car and the camera behind it.
    /// </summary>
    private static GameObject Wall(float z, int layer)
    {
        var wall = new GameObject("Wall") { Layer = layer };
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 0.2f);
        wall.Transform.Position = new Vector3(0f, 0f, z);
        return wall;
    }

    [Fact]
    public void TheChaseViewSettlesBehindAndAboveTheTarget()
    {
        FollowCar();
        var aim = new Vector3(0f, camera.CAR_VectorUP, 0f);
        // BackwardUp gives the direction from the aim point to the camera; scaled by the default
        // distance it yields the settled place. The aim lies CAR_VectorUP above the car, not at
        // its origin.
        var expected = aim + ChaseView.BackwardUp(camera.CAR_AngleDefault) * camera.CAR_DistanceDefault;
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.01f, camera.Transform.Position.ToString());
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(aim - camera.Transform.Position)) > 0.9999f);
        Assert.Equal(0.4f, camera.thisCam!.NearClipPlane);
    }

    [Fact]
    public void LookAroundTurnsOnlyVehicleViewsWithinThePitchLimits()
    {
        FollowCar();
        camera.setRotate(new Vector3(50f, 20f, 0f));
        // The turn adds to the offset and only pitch is clamped: 50 becomes 30 while yaw stays 20.
        // The next call, 30 - 100 = -70, stops at -10.
        Assert.Equal(new Vector3(30f, 20f, 0f), camera.rotateView);
        camera.setRotate(new Vector3(-100f, 0f, 0f));
        Assert.Equal(-10f, camera.rotateView.X);

        Config.PlayerControl = Config.PlayerControlEnum.Character;
        camera.setRotate(new Vector3(5f, 5f, 0f));
        // On foot the call is ignored, so the offset keeps the values of the calls before: pitch
        // -10 and yaw 20.
        Assert.Equal(new Vector3(-10f, 20f, 0f), camera.rotateView);
    }

    [Fact]
    public void ReleasedOffsetSwingsBackAndSnapsToZero()
    {
        FollowCar();
        // With the return switched off the offset must hold still for ten steps; this shows that
        // the later swing comes from the flag alone.
        camera.isRetourAngleNormal = false;
        camera.setRotate(new Vector3(20f, 90f, 0f));
        Host.Run(10);
        Assert.Equal(new Vector3(20f, 90f, 0f), camera.rotateView);

        camera.isRetourAngleNormal = true;
        Host.Run(1);
        Assert.True(camera.rotateView.Y < 90f);
        // The speed limit of 140 degrees per second holds the swing back.
        Assert.True(camera.rotateView.Y > 90f - 140f * 0.02f - 1e-3f);
        // The comparison with zero is exact. An easing that only came ever closer would fail it,
        // and isRotation must drop once the offset is gone.
        Host.Run(200);
        Assert.Equal(Vector3.Zero, camera.rotateView);
        Assert.False(camera.isRotation);
    }

    [Fact]
    public void AnObstaclePullsTheCameraInAtOnceAndItEasesBackOut()
    {
        FollowCar();
        var wall = Wall(-3f, 9);
        Host.Run(1);
        Assert.True(camera.distance < 3f);
        // Pulling in is not eased: one step after the wall appears, the distance already equals
        // that of the hit.
        Assert.Equal(camera.hit.Distance, camera.distance, 4);
        var aim = new Vector3(0f, camera.CAR_VectorUP, 0f);
        Assert.True(Vector3.Distance(aim + camera.direction * camera.distance, camera.Transform.Position) < 1e-3f);

        EngineObject.Destroy(wall);
        Host.Run(1);
        // Easing out is measured from the second step after the wall is destroyed. A step closes
        // 12 percent of the gap to goalDistance, so a gap of 5 shrinks by 0.6.
        float before = camera.distance;
        Host.Run(1);
        Assert.Equal(before + (camera.goalDistance - before) * 0.12f, camera.distance, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LooseDebrisDoesNotPullTheCameraInButAKinematicBodyDoes(bool kinematic, bool pulledIn)
    {
        FollowCar();
        var wall = Wall(-3f, 8);
        var body = wall.AddComponent<Rigidbody>();
        // Without gravity the loose wall stays in the line of sight, so only IsKinematic differs
        // between the two cases.
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        Host.Run(1);
        Assert.Equal(pulledIn, camera.distance < 3f);
    }

    [Fact]
    public void AnAirplaneViewIsNeverPulledIn()
    {
        var airplane = new GameObject("Airplane");
        // The airplane is inactive, so its own physics does not move it; the camera needs only its
        // transforms and tuning values.
        airplane.SetActive(false);
        var aircraft = airplane.AddComponent<AircraftPhysics>();
        var aim = new GameObject("Aim");
        aim.Transform.SetParent(airplane.Transform);
        aircraft.CameraPostions = [aim.Transform];
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        camera.ChangeFocusCam(Config.PlayerControlEnum.Airplane, true);
        Assert.Same(aim, camera.target);
        Assert.Equal(3f, camera.thisCam!.NearClipPlane);
        Wall(-3f, 9);
        Host.Run(100);
        // A wall at -3 on this layer brings the car's camera under 3; here the distance must stay
        // beyond 10.9 after 100 steps.
        Assert.True(camera.distance > 10.9f);
    }

    /// <summary>An inert airplane at the origin facing north, followed from an initial placement.</summary>
    private AircraftPhysics FollowAirplane()
    {
        var airplane = new GameObject("Airplane");
        airplane.SetActive(false);
        var aircraft = airplane.AddComponent<AircraftPhysics>();
        aircraft.CameraPostions = [airplane.Transform];
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        camera.ChangeFocusCam(Config.PlayerControlEnum.Airplane, true);
        return aircraft;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1f)]
    public void HoldingTheStickPushesTheAirplanesViewOutByUpToThirtyPercent(float pitch)
    {
        var aircraft = FollowAirplane();
        aircraft.Pitch = pitch;
        float goal = aircraft.CAMERA_DistanceDefault;
        // The initial placement starts without any push-out, so the first step below is measured
        // from zero.
        Assert.Equal(0f, camera.currentDist);

        Host.Run(1);
        // The push-out eases in at 0.3 per second of the way.
        Assert.Equal(MathF.Abs(pitch) * goal * 0.3f * 0.3f * 0.02f, camera.currentDist, 5);

        // At 0.6 percent of the remaining way per step, 3000 steps leave practically nothing of
        // it.
        Host.Run(3000);
        Assert.Equal(MathF.Abs(pitch) * goal * 0.3f, camera.currentDist, 3);
        float fromAim = Vector3.Distance(camera.targetPosition, camera.Transform.Position);
        // The push-out is added on top of distance and is not part of it, so the camera's real
        // distance from its aim is the sum of the two.
        Assert.Equal(camera.distance + camera.currentDist, fromAim, 3);
    }

    [Fact]
    public void AFocusChangeGlidesTheAimPointOverTheModesTransitionTime()
    {
        // The source is added before the car is followed, to show that an immediate placement
        // stays silent and only the glide starts the sound.
        var sound = camera.GameObject.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("whoosh", new float[8000], 1, 8000);
        var car = FollowCar();
        Assert.False(sound.IsPlaying);
        var from = camera.targetPosition;

        car.Transform.Position = new Vector3(40f, 0f, 30f);
        camera.CAR_cameraChangeSpeed = 2f;
        camera.ChangeFocusCam(Config.PlayerControlEnum.Car, false);
        // isPlayerTransition counts down from the mode's change time, here 2 seconds; a value of
        // zero or less means the glide is over.
        Assert.Equal(2f, camera.isPlayerTransition);
        Assert.True(sound.IsPlaying);

        var to = new Vector3(40f, camera.CAR_VectorUP, 30f);
        Host.Run(1);
        // Each step goes the share of the remaining way that the elapsed time is of the transition.
        Assert.True(Vector3.Distance(Maths.Slerp(from, to, 0.02f / 2f), camera.targetPosition) < 1e-3f, camera.targetPosition.ToString());
        // The elapsed time grows with each step, so the shares run from 0.01 to 0.10 over ten
        // steps. On a straight line that leaves about 0.56 of the way.
        Host.Run(9);
        float left = Vector3.Distance(to, camera.targetPosition) / Vector3.Distance(to, from);
        Assert.InRange(left, 0.3f, 0.8f);
        Host.Run(90);
        // One hundred steps of 0.02 s have now run and the countdown is still just above zero;
        // step 101 ends it.
        Assert.True(camera.isPlayerTransition > 0f);
        Host.Run(1);
        Assert.True(camera.isPlayerTransition <= 0f);
        // Once the glide is over the aim point sits on the car again, step by step.
        car.Transform.Position = new Vector3(45f, 0f, 30f);
        Host.Run(1);
        Assert.Equal(new Vector3(45f, camera.CAR_VectorUP, 30f), camera.targetPosition);
    }

    [Fact]
    public void TheViewButtonJumpsToFixedViewsAndGlidesBackToTheChase()
    {
        var airplane = new GameObject("Airplane");
        airplane.SetActive(false);
        var aircraft = airplane.AddComponent<AircraftPhysics>();
        var views = new Transform[3];
        // The three points lie at different places along Z, so the camera's position tells which
        // view it took.
        for (int i = 0; i < views.Length; i++)
        {
            var point = new GameObject("View " + i);
            point.Transform.SetParent(airplane.Transform);
            point.Transform.LocalPosition = new Vector3(0f, 1f, i * 2f);
            views[i] = point.Transform;
        }
        aircraft.CameraPostions = views;
        Config.MyAircraft = aircraft;
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        camera.ChangeFocusCam(Config.PlayerControlEnum.Airplane, true);

        var buttonObject = new GameObject("View button");
        var button = buttonObject.AddComponent<CtrlButtonCamera>();
        // The button passes the index of the view to its listeners, so the list records just what
        // the camera was told.
        button.OnClick.AddListener(camera.ChangeCameraPosition);
        var seen = new List<int>();
        button.OnClick.AddListener(seen.Add);

        button.OnPointerDown(new PointerEventData());
        Host.Run(1);
        Assert.Equal(views[1].Position, camera.Transform.Position);
        Assert.Equal(0.25f, camera.thisCam!.NearClipPlane);
        button.OnPointerDown(new PointerEventData());
        Assert.Equal(0.5f, camera.thisCam.NearClipPlane);
        button.OnPointerDown(new PointerEventData());
        // The index moves on by one per press and wraps after the last view: 1, 2, then 0, the
        // chase. Only the chase is glided to, over 1.5 seconds; the fixed views are taken at once
        // with near planes of their own.
        Assert.Equal([1, 2, 0], seen);
        Assert.Equal(1.5f, camera.isPlayerTransition);
        // Forty steps are 0.8 s, which leaves 0.7 of the 1.5; forty more take the countdown below
        // zero.
        Host.Run(40);
        Assert.InRange(camera.isPlayerTransition, 0.6f, 0.8f);
        Host.Run(40);
        Assert.True(camera.isPlayerTransition <= 0f);

        // One camera position: the button always yields the chase view.
        aircraft.CameraPostions = [views[0]];
        button.OnPointerDown(new PointerEventData());
        button.OnPointerDown(new PointerEventData());
        Assert.Equal([1, 2, 0, 0, 0], seen);
    }

    [Fact]
    public void AfterALostMissionTheCameraDriftsBackAndUpForTenSeconds()
    {
        FollowCar();
        Config.Step = PlayStep.Lost;
        var start = camera.Transform.Position;
        Host.Run(100); // 2 s of play: both update paths add to the counter
        Assert.Equal(4f, camera.countWinning, 3);
        Assert.True(camera.Transform.Position.Y > start.Y);
        Assert.True(camera.Transform.Position.Z < start.Z);
        // The counter gains 0.04 per step, so 250 steps in all bring it to 10. The drift ends
        // there, and the 50 steps that follow must not move the camera.
        Host.Run(150);
        var still = camera.Transform.Position;
        Host.Run(50);
        Assert.Equal(still, camera.Transform.Position);
    }

    [Fact]
    public void TheScreenCentreAnchorSitsJustInFrontOfTheLens()
    {
        camera.Transform.Position = new Vector3(10f, 5f, 0f);
        camera.Transform.Rotation = Maths.FromEuler(0f, 90f, 0f);
        camera.thisCam!.NearClipPlane = 0.4f;
        var anchor = new GameObject("Anchor").AddComponent<FollowCamTarget>();
        Host.Run(1);
        // A yaw of 90 degrees turns forward from +Z to +X, so the near plane's 0.4 is added to X:
        // 10 + 0.4. The tolerance of 0.01 leaves room for a small gap in front of that plane.
        var expected = new Vector3(10.4f, 5f, 0f);
        Assert.True(Vector3.Distance(expected, anchor.Transform.Position) < 0.01f, anchor.Transform.Position.ToString());
    }

    /// <summary>
    /// Yaw moves by the damping's share of the shorter turn: 90 * 0.05 = 4.5; from 170 to -170 is
    /// +20, half of it gives 180; from 10 to 350 is -20, taken whole.
    /// </summary>
    [Theory]
    // current yaw, target heading, damping, expected
    [InlineData(0f, 90f, 0.05f, 4.5f)]
    [InlineData(170f, -170f, 0.5f, 180f)]  // the short way round
    [InlineData(10f, 350f, 1.5f, -10f)]    // damping above 1 counts as 1
    public void TrailingYawTable(float current, float heading, float damping, float expected)
        => Assert.Equal(expected, ChaseView.TrailYaw(current, heading, damping), 3);

    [Theory]
    // nose-down angle, bounds (x upper, y lower), expected goal reached at rate 1 per step
    [InlineData(0f, 0f, 20f, -20f, 0f)]
    [InlineData(45f, 0f, 20f, -20f, 20f)]
    [InlineData(-45f, 0f, 20f, -20f, -20f)]
    public void PitchFollowStaysWithinItsBounds(float noseDown, float current, float hi, float lo, float expected)
        => Assert.Equal(expected, ChaseView.FollowPitch(current, noseDown, new Vector2(hi, lo), 50f, 0.02f), 4);

    [Fact]
    public void NoseDownIsMeasuredFromTheHorizon()
    {
        Assert.Equal(0f, ChaseView.NoseDown(Vector3.UnitZ), 3);
        Assert.Equal(45f, ChaseView.NoseDown(new Vector3(0f, -1f, 1f)), 3);
        // A zero vector has no direction, yet the result is fixed at -90 and must not become NaN.
        Assert.Equal(-90f, ChaseView.NoseDown(Vector3.Zero));
    }
}
