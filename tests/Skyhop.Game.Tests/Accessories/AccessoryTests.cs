/*
 * Tests vehicle and map accessories one at a time, in small scenes built from bare objects. Ball,
 * Trigger, Winch, Missile and Explosion set up the bodies, zones and templates; a test then
 * advances the host by frames and reads back positions, speeds, flags and which objects are still
 * alive. Templates such as shards, ladder segments and explosions are kept inactive, so an active
 * object with such a name is a copy the accessory made. Some helpers run a frame themselves, and
 * their callers rely on that setup being done.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Accessories;

/// <summary>The small accessories of vehicles and maps, each on its own against its rules.</summary>
public class AccessoryTests : GameFixture
{
    /// <summary>
    /// Frames last 0.02 s, so 50 of them make a second; the frame counts and speeds below are
    /// matched to this.
    /// </summary>
    public AccessoryTests() : base(0.02f) { }

    /// <summary>
    /// Gravity is off, so a ball changes speed only through a collision or through the accessory
    /// under test.
    /// </summary>
    private static Rigidbody Ball(string name, Vector3 at, int layer, bool kinematic = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        return body;
    }

    private static BoxCollider Trigger(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    [Fact]
    public void AGlassBreaksOnceOnlyPushingWhatIsNearAndIsGoneAfterItsTime()
    {
        var pane = Trigger("Glass", Vector3.Zero, new Vector3(4f, 4f, 0.2f));
        var renderer = pane.GameObject.AddComponent<MeshRenderer>();
        renderer.Material = new Material(ShaderKind.Transparent, Color.White) { Name = "pane" };
        pane.GameObject.AddComponent<AudioSource>();
        var glass = pane.GameObject.AddComponent<BreakableGlass>();
        var shards = new GameObject("Shards");
        // Inactive, the shards serve as a template: breaking the pane must produce an active copy,
        // which is what the name and ActiveSelf filters below pick out.
        shards.SetActive(false);
        shards.AddComponent<MeshRenderer>();
        glass.Replacements = [shards];
        glass.ShatterSoundClips = [new AudioClip("shatter", new float[4800], 1, 48000)];
        // The crate is about 3.6 m from the centre of the pane and 2 m to the side of the balls'
        // path. With radii of 0.5 they pass without touching it, so its later speed comes from the
        // shattering.
        var near = Ball("Crate", new Vector3(2f, 0f, 3f), 0);
        Host.Run(1);

        // Same path and speed as the car, but on layer 0. In 30 frames it covers 6 m, from z = -3
        // to 3, right through the pane, so the layer is what keeps the glass whole.
        var wrongLayer = Ball("Bird", new Vector3(0f, 0f, -3f), 0);
        wrongLayer.Velocity = new Vector3(0f, 0f, 10f);
        Host.Run(30);
        Assert.False(glass.isBroken);

        var car = Ball("Car", new Vector3(0f, 0f, -3f), AirplaneLayers.PlayerVehicle);
        car.Velocity = new Vector3(0f, 0f, 10f);
        Assert.True(Host.RunUntil(() => glass.isBroken, 60));
        Host.Run(1);
        var broken = GameObject.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Shards", StringComparison.Ordinal) && r.GameObject.ActiveSelf).ToArray();
        Assert.Single(broken);
        // The shards must take over the pane's own material, so that one set of replacements fits
        // differently coloured glass.
        Assert.Same(renderer.Material, broken[0].Material);
        Assert.False(renderer.Enabled);
        Assert.False(pane.Enabled);
        Assert.True(near.Velocity.Length() > 0f, "the crate beside the pane was not pushed");
        Assert.Equal(BreakableGlass.ShatterVolume, glass.AttachedAudioSource!.Volume);

        // A second break must do nothing: the count of active shards stays at one.
        glass.Break(Vector3.Zero);
        Assert.Single(GameObject.FindObjectsOfType<MeshRenderer>(), r => r.GameObject.Name.StartsWith("Shards", StringComparison.Ordinal) && r.GameObject.ActiveSelf);
        // 160 frames are 3.2 s, by which time both the pane and its shards must have been
        // destroyed.
        Host.Run(160);
        Assert.False(pane.GameObject.IsAlive);
        Assert.False(broken[0].GameObject.IsAlive);
    }

    /// <summary>
    /// Builds a ladder under an anchor at height 20 and returns it after one frame, when the first
    /// segment is already out. Tests count from that one segment.
    /// </summary>
    private Ladder Winch(int maxLadders = 4)
    {
        var anchor = new GameObject(Ladder.AnchorName);
        anchor.Transform.Position = new Vector3(0f, 20f, 0f);
        var segment = new GameObject("Segment") { Layer = AirplaneLayers.PlayerVehicle };
        segment.SetActive(false);
        var box = segment.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.06f, 0.45f, 0.4f);
        // Half the 0.45 height downwards, which puts the segment's origin at its top edge, where
        // it hangs.
        box.Center = new Vector3(0f, -0.225f, 0f);
        segment.AddComponent<Rigidbody>().Mass = 4f;
        // The joint starts disabled; the ladder turns it on for segments that swing free, as the
        // pay-out test checks.
        segment.AddComponent<HingeJoint>().Enabled = false;
        var winch = new GameObject("Winch");
        winch.AddComponent<AudioSource>();
        var ladder = winch.AddComponent<Ladder>();
        ladder.LadderRigged = segment;
        ladder.MaxLadders = maxLadders;
        ladder.treuilDebut = new AudioClip("winch", new float[4800], 1, 48000);
        ladder.treuilFin = new AudioClip("clunk", new float[480], 1, 48000);
        Host.Run(1);
        return ladder;
    }

    [Fact]
    public void AWinchPaysOutSegmentsUntilFullThenOnlyReportsReady()
    {
        var ladder = Winch(maxLadders: 4);
        Assert.Single(ladder.allLadder);
        ladder.ExtandRope();
        Assert.True(ladder.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(Host.RunUntil(() => ladder.isLadderReady, 2000), "the ladder never came fully out");
        // With MaxLadders at 4 the winch stops at three segments, so the limit itself is not
        // reached.
        Assert.Equal(3, ladder.allLadder.Count);
        Assert.Equal(0f, ladder.WinchSpeed);
        // The hanging segments swing free on their hinges; only the top one is held.
        Assert.All(ladder.allLadder.Take(2), s => Assert.False(s.GetComponent<Rigidbody>()!.IsKinematic));
        // The newest segment is last in the list and sits at the winch. It is held kinematic, and
        // the earlier ones hang from it.
        Assert.True(ladder.allLadder[^1].GetComponent<Rigidbody>()!.IsKinematic);
        Assert.All(ladder.allLadder.Take(2), s => Assert.True(s.GetComponent<HingeJoint>()!.Enabled));

        // Asking a full ladder for more must neither start the winch again nor clear the ready
        // flag.
        ladder.ExtandRope();
        Assert.True(ladder.isLadderReady);
        Assert.Equal(0f, ladder.WinchSpeed);
    }

    [Fact]
    public void AWinchWindsInToOneSegmentAndWillNotStartWithOnlyOneOut()
    {
        var ladder = Winch(maxLadders: 4);
        // With a single segment out there is nothing to wind in, so the speed stays at zero.
        ladder.RetractRope();
        Assert.Equal(0f, ladder.WinchSpeed);

        ladder.ExtandRope();
        Host.RunUntil(() => ladder.allLadder.Count == 3, 2000);
        ladder.StopRope();
        Host.Run(100);
        ladder.RetractRope();
        // A negative speed means winding in. The winch sets it back to zero by itself once one
        // segment is left, which the next wait depends on.
        Assert.True(ladder.WinchSpeed < 0f);
        Assert.True(Host.RunUntil(() => ladder.WinchSpeed == 0f, 3000), "the winch never stopped winding in");
        Assert.Single(ladder.allLadder);
        Assert.Equal(0f, ladder.ladderOneLength);
        Assert.True(ladder.allLadder[0].GetComponent<Rigidbody>()!.IsKinematic);
        // Fully wound in, the remaining segment is back at the anchor's height of 20, with no part
        // length left over.
        Assert.Equal(20f, ladder.allLadder[0].Transform.Position.Y, 2);
    }

    /// <summary>
    /// A ring falls by Speed times the frame time. From 5 it drops 20 * 0.1 = 2 to 3; from 1 it
    /// would reach -1, below minY, so the range of 10 is added and it ends at 9; from 0.5 a short
    /// frame takes 0.4 and leaves 0.1, with no wrap.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.1f, 5f - 2f)]
    [InlineData(1f, 0.1f, 1f - 2f + 10f)]
    [InlineData(0.5f, 0.02f, 0.5f - 0.4f)]
    public void BeaconRingsFallAndWrapBackUp(float startY, float frameTime, float expectedY)
    {
        // Replaces the fixture's frame time before the single frame runs, so the fall can be
        // worked out from the row's own value.
        Host.FrameTime = frameTime;
        var beacon = new GameObject("Beacon").AddComponent<Beacon>();
        beacon.Speed = 20f;
        beacon.minY = 0f;
        beacon.maxY = 10f;
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(beacon.Transform, false);
        ring.Transform.LocalPosition = new Vector3(0f, startY, 0f);
        ring.AddComponent<BeaconRing>();
        Host.Run(1);
        Assert.Equal(expectedY, ring.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Places a rocket without gravity, facing the given yaw, and gives it a starting speed of 20.
    /// SetInit comes after the first frame, so that the rocket has been through a frame before it
    /// is launched.
    /// </summary>
    private Rocket Missile(Vector3 at, float yaw, GameObject explosion)
    {
        var go = new GameObject("Rocket");
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        go.AddComponent<Rigidbody>().UseGravity = false;
        var rocket = go.AddComponent<Rocket>();
        rocket.rocketExplosion = explosion;
        Host.Run(1);
        rocket.SetInit(20f);
        return rocket;
    }

    private static GameObject Explosion()
    {
        var boom = new GameObject("Boom");
        boom.SetActive(false);
        return boom;
    }

    [Fact]
    public void ARocketHomesOnItsTargetAndExplodesAtTheEndOfItsLife()
    {
        var target = new GameObject("Target");
        // The target is 45 degrees to the right and over 420 m away, too far to be reached at
        // about 50 m/s in the 210 frames flown, so the end comes from the rocket's life running
        // out.
        target.Transform.Position = new Vector3(300f, 0f, 300f);
        var boom = Explosion();
        var rocket = Missile(Vector3.Zero, 0f, boom);
        Assert.Equal(50f, rocket.MAX_VITESSE);
        rocket.isTeteChercheuse = true;
        rocket.currentTarget = target.Transform;
        Host.Run(60);
        // It turns right, towards the target, a little more each step as it speeds up.
        float heading = rocket.Transform.EulerAngles.Y;
        Assert.InRange(heading, 2f, 10f);
        // The speed must have grown from 20, and the upper bound leaves 0.6 above the MAX_VITESSE
        // of 50.
        Assert.True(rocket.vitesseZ > 20f && rocket.vitesseZ <= 50.6f);
        var flying = rocket.GameObject;
        Host.Run(150);
        Assert.False(flying.IsAlive);
        // Matching active objects by the start of their name leaves out the inactive template and
        // counts the one explosion made from it.
        Assert.Single(GameObject.FindObjectsOfType<Transform>(), t => t.GameObject.Name.StartsWith("Boom", StringComparison.Ordinal) && t.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARocketExplodesOnAHit()
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 1f);
        // The near face is at z = 14.5, which a rocket doing at least 20 m/s reaches in under 0.8
        // s; 60 frames give it 1.2 s.
        wall.Transform.Position = new Vector3(0f, 0f, 15f);
        var rocket = Missile(Vector3.Zero, 0f, Explosion());
        var flying = rocket.GameObject;
        Host.Run(60);
        Assert.False(flying.IsAlive);
        // More than 2 of its life left shows that the hit ended the flight, not old age.
        Assert.True(rocket.Life > 2f, "it flew on until its life ran out");
    }

    [Theory]
    [InlineData(AirplaneLayers.PlayerVehicle, true)]
    [InlineData(0, false)]
    public void ABoundaryPushesThePlayersVehicleBack(int layer, bool pushed)
    {
        var zone = Trigger("Boundary", Vector3.Zero, new Vector3(20f, 20f, 20f));
        var limit = zone.GameObject.AddComponent<RepousseLimite>();
        // The push follows the sign of X, so -1 drives the vehicle towards negative x and leaves
        // its z speed at zero.
        limit.X = -1;
        limit.force = 10f;
        var vehicle = Ball("Vehicle", Vector3.Zero, layer);
        Host.Run(20);
        Assert.Equal(pushed, vehicle.Velocity.X < -1f);
        Assert.Equal(0f, vehicle.Velocity.Z, 4);
        // Out of the boundary: after the push of the last step inside, nothing more.
        vehicle.Transform.Position = new Vector3(0f, 0f, 100f);
        Host.Run(2);
        // Speed gained inside is cleared once the vehicle is out, so any x speed found ten frames
        // later would be a new push.
        vehicle.Velocity = Vector3.Zero;
        Host.Run(10);
        Assert.Equal(0f, vehicle.Velocity.X, 3);
    }

    /// <summary>
    /// The ball's ordinary gravity is off, so the -8 after about one second is the accessory's own
    /// pull of roughly 8 m/s². Zero decimals in the comparison allow for the odd step, and a
    /// kinematic body must not gain any speed.
    /// </summary>
    [Theory]
    [InlineData(false, -8f)]
    [InlineData(true, 0f)]
    public void ExtraGravityPullsOnlyAMovingBody(bool kinematic, float expected)
    {
        var body = Ball("Crate", new Vector3(0f, 50f, 0f), 0, kinematic);
        body.GameObject.AddComponent<AddGravity>();
        Host.Run(51);
        Assert.Equal(expected, body.Velocity.Y, 0);
    }

    [Fact]
    public void ANoticeRemovesItselfAndAFollowerKeepsBelowItsTarget()
    {
        var notice = new GameObject("Notice");
        notice.AddComponent<NoFuel>();
        var cam = new GameObject("Cam");
        cam.Transform.Position = new Vector3(3f, 10f, 4f);
        var follower = new GameObject("Follower").AddComponent<KeepUpright>();
        follower.myCam = cam.Transform;
        follower.normalY = 2.5f;
        // At 80 frames (1.6 s) the notice must still be there and 20 frames later gone. The
        // follower copies the camera's x and z and stays normalY below it: 10 - 2.5 = 7.5.
        Host.Run(80);
        Assert.True(notice.IsAlive);
        Assert.Equal(new Vector3(3f, 7.5f, 4f), follower.Transform.Position);
        Host.Run(20);
        Assert.False(notice.IsAlive);
    }

    /// <summary>
    /// The camera sits at the origin looking along positive z. Targets 500 to the side at depth 50
    /// are far outside the view and go to that side's edge. Behind the camera the side still
    /// follows x: 20 at depth -50 belongs on the right, although a plain perspective division would
    /// mirror it to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, ArrestBeacon.OnScreen, false)]
    [InlineData(-500f, 0f, 50f, ArrestBeacon.LeftEdge, true)]
    [InlineData(500f, 0f, 50f, ArrestBeacon.RightEdge, true)]
    [InlineData(20f, 0f, -50f, ArrestBeacon.RightEdge, true)]
    [InlineData(-20f, 0f, -50f, ArrestBeacon.LeftEdge, true)]
    public void ATargetMarkerSitsOnTheTargetOrOnTheEdgeTowardsIt(float x, float y, float z, int status, bool shown)
    {
        var lens = new GameObject("Main Camera") { Tag = Skyhop.Engine.Camera.MainCameraTag };
        lens.AddComponent<Skyhop.Engine.Camera>();
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var marker = RectTransform.Create("Marker", RectTransform.Of(canvasObject));
        var image = marker.GameObject.AddComponent<Image>();
        var beacon = marker.GameObject.AddComponent<ArrestBeacon>();
        var left = Sprite.FromPixels(1, 1, [255, 0, 0, 255]);
        var right = Sprite.FromPixels(1, 1, [0, 0, 255, 255]);
        // The order is left edge, on screen, right edge. The middle one may be null because the
        // image is switched off while the target is in view.
        beacon.alertSpriteStatus = [left, null, right];
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(x, y, z);
        beacon.InitSetTarget(target.Transform);
        Host.Run(3);
        Assert.Equal(status, beacon.alertStatus);
        Assert.Equal(shown, image.Enabled);
        if (status == ArrestBeacon.LeftEdge) Assert.Same(left, image.Sprite);
        // On the right the marker is held in from the border by sizeUI2, so it is measured from
        // the screen's width.
        if (status == ArrestBeacon.RightEdge) Assert.Equal(Screen.Width - beacon.sizeUI2, marker.Position.X, 2);
    }
}
